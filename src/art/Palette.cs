namespace Daduvu.Art;

/// <summary>Every colour of the island. Darken with <see cref="Shaded"/>, never with grey or black.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.Hex(0x8FD8FF), Horizon = Color.Hex(0xE8F8FF);
    public static readonly Color Sea = Color.Hex(0x2BB8D9), Shallows = Color.Hex(0x7FE6DC), Sand = Color.Hex(0xFFE7A8);
    public static readonly Color Grass = Color.Hex(0x86D15A), Leaf = Color.Hex(0x5DB548), Pine = Color.Hex(0x2F9A62);
    public static readonly Color Wood = Color.Hex(0xB97A4B), Bark = Color.Hex(0x8A5638), Mud = Color.Hex(0x734A2E);
    public static readonly Color Stone = Color.Hex(0xB9B7D0), Slate = Color.Hex(0x6E6C99), Straw = Color.Hex(0xF2CF6B);
    public static readonly Color Paper = Color.Hex(0xFFF9EC), Snow = Color.White, Ink = Color.Hex(0x33305A);

    public static readonly Color Cherry = Color.Hex(0xF0453F), Coral = Color.Hex(0xFF6F61), Orange = Color.Hex(0xFF9433);
    public static readonly Color Sun = Color.Hex(0xFFC93C), Lemon = Color.Hex(0xFFE45C), Lime = Color.Hex(0xB2E042);
    public static readonly Color Mint = Color.Hex(0x5FDDA8), Teal = Color.Hex(0x1FBDB0), Blue = Color.Hex(0x4A9DF5);
    public static readonly Color Indigo = Color.Hex(0x6470E8), Lilac = Color.Hex(0xC5A8F7), Berry = Color.Hex(0xB86BE0);
    public static readonly Color Rose = Color.Hex(0xFF6FAE), Pink = Color.Hex(0xFFB0C4), Peach = Color.Hex(0xFFCBA0);
    public static readonly Color Caramel = Color.Hex(0xDE9F5C), Cream = Color.Hex(0xFFEFD0);
    public static readonly Color Rust = Color.Hex(0xF8772E), Periwinkle = Color.Hex(0xA3BDFA), Charcoal = Color.Hex(0x4A4770);

    /// <summary>Bright colours that tell apart well, for rows of flowers, flags and balloons.</summary>
    public static readonly IReadOnlyList<Color> Toys = [Coral, Sun, Blue, Rose, Mint, Orange, Berry, Lime];

    private static readonly Color DeepShade = new(0.36f, 0.3f, 0.56f);

    /// <summary>Darker and towards blue-violet; an amount of 1 is the deepest crease.</summary>
    public static Color Shaded(this Color color, float amount = 0.3f) => Color.LerpClamped(color, color * DeepShade, amount);

    /// <summary>Paler and a little warmer; an amount of 1 is paper.</summary>
    public static Color Tinted(this Color color, float amount = 0.3f) => Color.LerpClamped(color, Paper with { A = color.A }, amount);
}
