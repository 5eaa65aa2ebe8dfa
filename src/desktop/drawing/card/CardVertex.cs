using System.Runtime.CompilerServices;

namespace Daduvu.Desktop;

/// <summary>
/// A corner as the graphics card keeps it, in four fifths of the room of a <see cref="Vertex"/>. The normal takes ten bits a part,
/// since the shaders use only its direction; the colour comes in the corner's own half floats.
/// </summary>
internal readonly record struct CardVertex(Vector3 Position, uint Normal, Vector2 Uv, ulong Color)
{
    /// <summary>The largest part of a signed normalised ten bits.</summary>
    private const float NormalSteps = 511;

    private const uint TenBits = 0x3FF;

    // For every corner that a moving figure sends in each frame, from the first ones, before the runtime would have optimised it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CardVertex(in Vertex vertex)
        : this(vertex.Position, PackNormal(vertex.Normal), vertex.Uv, vertex.PackedColor) { }

    /// <summary>Tells the vertex array bound now where the shaders' inputs lie in a buffer of these.</summary>
    public static unsafe void Describe(GL gl)
    {
        ReadOnlySpan<(int Parts, VertexAttribPointerType Type, bool Normalized, int Offset)> inputs =
        [
            (3, VertexAttribPointerType.Float, false, 0),
            (4, VertexAttribPointerType.Int2101010Rev, true, sizeof(Vector3)),
            (2, VertexAttribPointerType.Float, false, sizeof(Vector3) + sizeof(uint)),
            (4, VertexAttribPointerType.HalfFloat, false, sizeof(Vector3) + sizeof(uint) + sizeof(Vector2)),
        ];
        for (var input = 0; input < inputs.Length; input++)
        {
            var (parts, type, normalized, offset) = inputs[input];
            gl.EnableVertexAttribArray((uint)input);
            gl.VertexAttribPointer((uint)input, parts, type, normalized, (uint)sizeof(CardVertex), offset);
        }
    }

    /// <summary>Scaled so that its largest part is whole, which keeps its direction, even where it is not one long, at the finest steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint PackNormal(Vector3 normal)
    {
        var largest = MathF.Max(MathF.Max(MathF.Abs(normal.X), MathF.Abs(normal.Y)), MathF.Abs(normal.Z));
        var steps = Vector3.Round(largest > 0 ? normal * (NormalSteps / largest) : normal);
        return ((uint)(int)steps.X & TenBits) | ((uint)(int)steps.Y & TenBits) << 10 | ((uint)(int)steps.Z & TenBits) << 20;
    }
}
