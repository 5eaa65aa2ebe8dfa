namespace Daduvu.Engine;

/// <summary>The names of the 32 layers, as the game's set-up gives them.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>The layer's index, or -1.</summary>
    public static int Find(string name) => Array.IndexOf(Runtime.Setup.LayerNames, name);

    public static string NameOf(int layer) => Runtime.Setup.LayerNames.ElementAtOrDefault(layer) ?? "";
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(-1);

    /// <summary>A layer of -1, the answer for an unknown name, adds nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= layer < 0 ? 0 : 1 << layer;
        return new LayerMask(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
