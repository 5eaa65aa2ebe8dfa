/*
 * Paints flags from a text table that is read on first use. Of looks up a country's design and
 * splits it at spaces; LayersOf turns each piece into shapes and colours through ShapeOf and
 * ColorOf. Layers are painted in the order written, each clipped to the cloth, so later ones cover
 * earlier ones. Shapes are centred on the origin with Y upwards.
 */
using static Daduvu.Art.Blot;
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>
/// Small, simplified flags. A line of the table is a country's code and its layers, each a letter for the shape and then letters for
/// the colours: "hrg *y" is red above green with a yellow star. A flag that these shapes cannot do justice to shows its code instead.
/// </summary>
public static class CountryFlags
{
    /// <summary>
    /// The units that the shapes are drawn in. Their ratio of 3 to 2 matches that of Size, 42 to
    /// 28.
    /// </summary>
    private const float Width = 150, Height = 100;

    /// <summary>
    /// Each line is a code, a tab and a design. A repeated code or a missing tab throws when the
    /// table is first needed, and codes must match in case.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> Designs = new(() => Resources.LoadText("phone/flags")!
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line => line.Split('\t')).ToDictionary(row => row[0], row => row[1]));

    public static Vector2 Size => new(42, 28);

    private static Blot Cloth => Box(0, 0, Width, Height, 12);

    public static Sprite Of(string country) => Painting.SpriteOf($"Country {country}", Size, picture =>
    {
        if (Designs.Value.TryGetValue(country, out var design))
        {
            foreach (var (shape, color) in design.Split(' ').SelectMany(LayersOf))
                picture.Fill(shape & Cloth, color);
        }
        else
        {
            picture.Fill(Cloth, Horizon).Fill(Text(country.ToUpperInvariant(), 68).Moved(0, -24), Slate);
        }
        // Shrinking by 2 and then outlining 4 wide puts the whole border inside the cloth, from
        // its edge to 4 units in.
        picture.Fill(Cloth.Grown(-2).Outline(4), Ink with { A = 0.25f });
    });

    /// <summary>
    /// For "hrg" the red box spans Y from 50 to -50, and the green one starts at 0 and covers its
    /// lower half. Repeating a letter widens a stripe. U and u bring their own colours; any other
    /// shape reads just one colour letter.
    /// </summary>
    private static IEnumerable<(Blot Shape, Color Color)> LayersOf(string layer) => layer[0] switch
    {
        // Each stripe reaches to the far edge, so that no seam shows between two.
        'h' => layer[1..].Select((color, i) => (Box(0, -Height * i / (layer.Length - 1), 2 * Width, Height), ColorOf(color))),
        'v' => layer[1..].Select((color, i) => (Box(Width * i / (layer.Length - 1), 0, Width, 2 * Height), ColorOf(color))),
        'U' => UnionFlag(),
        'u' => UnionFlag().Select(part => ((part.Shape & Cloth).Scaled(0.5f).Moved(-Width / 4, Height / 4), part.Color)),
        _ => [(ShapeOf(layer[0]), ColorOf(layer[1]))],
    };

    /// <summary>
    /// The order matters: white diagonals, narrower red ones on them, then the white cross and the
    /// red one. Each diagonal starts as one arm from the centre, which is mirrored and then turned
    /// by half a circle. The arms overshoot the cloth, so the small version is clipped before it is
    /// scaled.
    /// </summary>
    private static (Blot Shape, Color Color)[] UnionFlag() =>
    [
        (Cloth, ColorOf('n')), (Line(20, 0, 0, 90, 60).Mirrored().Around(2), Snow), (Line(7, 0, 0, 90, 60).Mirrored().Around(2), ColorOf('r')),
        (Cross(0, 0, 200, 32), Snow), (Cross(0, 0, 200, 19), ColorOf('r')),
    ];

    /// <summary>
    /// Sizes that pass 75 across or 50 up are meant to be clipped, so that no gap shows at the
    /// edge. An unknown letter throws only when its flag is painted.
    /// </summary>
    private static Blot ShapeOf(char shape) => shape switch
    {
        'o' => Circle(0, 0, 25),
        'e' => Circle(0, 0, 11),
        'd' => Polygon(-62, 0, 0, 41, 62, 0, 0, -41),
        'D' => Polygon(0, 20, 17, -10, -17, -10).Outline(4).Around(2),
        't' => Polygon(-76, 51, -12, 0, -76, -51),
        'b' => Box(-75, 0, 70, 110),
        'B' => Box(-75, 0, 105, 110),
        'K' => Box(-45, 30, 70, 64),
        '*' => Star(0, 0, 19),
        's' => Star(-43, 24, 16),
        'S' => Star(-51, 0, 13),
        'p' => Star(38, 28, 9) | Star(56, 6, 9) | Star(20, 2, 9) | Star(38, -28, 9),
        'z' => Enumerable.Range(0, 12).Select(i => Circle(i % 4 * 14 - 64, i / 4 * 14 + 10, 3.5f)).Aggregate((all, dot) => all | dot),
        'c' => (Circle(0, 0, 27) - Circle(8, 0, 22)) | Star(22, 0, 12),
        'm' => Circle(0, 0, 16) - Circle(6, 0, 13),
        '+' => Cross(0, 0, 200, 20),
        'n' => Cross(-20, 0, 200, 24),
        'N' => Cross(-20, 0, 200, 12),
        'x' => Cross(-43, 24, 48, 11),
        'X' => Cross(0, 0, 62, 19),
        _ => throw new FormatException($"A flag has no shape '{shape}'."),
    };

    private static Blot Cross(float x, float y, float length, float width) => Box(x, y, length, width) | Box(x, y, width, length);

    /// <summary>
    /// One kite-shaped arm, repeated every 72 degrees. Its tail passes the centre, so the arms
    /// overlap without a hole. Scaling comes before moving, as it would otherwise scale the offset
    /// too.
    /// </summary>
    private static Blot Star(float x, float y, float radius) =>
        Polygon(0, 1, 0.3f, 0.05f, 0, -0.2f, -0.3f, 0.05f).Around(5).Scaled(radius).Moved(x, y);

    /// <summary>
    /// Some letters also name shapes, and their place decides: in "bb" the first is a band at the
    /// left and the second is blue.
    /// </summary>
    private static Color ColorOf(char letter) => letter switch
    {
        'r' => Color.Hex(0xD9282F),
        'm' => Color.Hex(0x8D1B3D),
        'o' => Orange,
        'y' => Sun,
        'g' => Color.Hex(0x14894A),
        'l' => Color.Hex(0x62B5E8),
        'b' => Color.Hex(0x1F5BC0),
        'n' => Color.Hex(0x1B2F73),
        'k' => Color.Hex(0x1E1C2A),
        'w' => Snow,
        _ => throw new FormatException($"A flag has no colour '{letter}'."),
    };
}
