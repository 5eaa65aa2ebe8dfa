using System.Runtime.InteropServices;

namespace Daduvu.Desktop;

/// <summary>A software renderer keeps its buffers on the C library's heap, which holds on to freed pages until it is told not to.</summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> Trim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address) ? (delegate* unmanaged<nuint, int>)address : null;

    /// <summary>Does nothing where the C library cannot.</summary>
    public static void GiveBackFreePages()
    {
        if (Trim is not null)
            Trim(0);
    }
}
