/*
 * Gives each capital letter its design: a colour, the strokes that draw it, a few places on the
 * letter and the trait that marks the creature. Of looks up the letter, and Line, Arc and Bowl
 * turn short lists of numbers into the points of a stroke. Letters stand on 0 and reach up to 76,
 * with X counted from near their middle, so a new stroke should keep to those heights to match the
 * rest.
 */
using static Daduvu.Art.LetterTraits;
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>
/// The look of each letter creature. The forms are those of a first reading book, and a trait's name starts with its letter where it can.
/// </summary>
internal static class Alphabet
{
    /// <summary>
    /// Takes capitals only; a small letter or any other sign throws. Each inner list is one stroke.
    /// J, S and U splice arcs and points into a single list so that the line runs on unbroken: in S
    /// the upper arc spans 39 to 76 and the lower 0 to 39, and they meet in the middle. The two
    /// bowls of B likewise share the height 40.
    /// </summary>
    public static LetterDesign Of(char letter) => letter switch
    {
        'A' => new(Cherry, [Line(-35, 0, -3, 76, 3, 76, 35, 0), Line(-24, 19, 24, 19)], new(0, 66), new(0, 76), new(-35, 35), AppleStalk),
        'B' => new(Sun, [Line(-23, 0, -23, 76), Bowl(-23, 2, 40, 76, 19), Bowl(-23, 6, 0, 40, 21)], new(-4, 76), new(-4, 76),
            new(-18, 10), BeeFeelers),
        'C' => new(Orange, [Arc(4, 38, 34, 38, 45, 315)], new(1, 75), new(1, 76), new(-9, 15), CatEars),
        'D' => new(Caramel, [Line(-26, 0, -26, 76), Bowl(-26, -5, 0, 76, 35)], new(-6, 76), new(-6, 76), new(-22, 4), DogEars),
        'E' => new(Blue, [Line(24, 0, -22, 0, -22, 76, 24, 76), Line(-22, 38, 16, 38)], new(1, 76), new(1, 76), new(-15, 16), ElfHat),
        'F' => new(Teal, [Line(-19, 0, -19, 76, 26, 76), Line(-19, 38, 17, 38)], new(3, 76), new(3, 76), new(-28, -10), Flower),
        'G' => new(Lilac, [Arc(2, 38, 34, 38, 55, 315), Line(27, 11, 32, 20, 32, 34, 10, 34)], new(-1, 75), new(-1, 76), new(-11, 13), Glasses),
        'H' => new(Berry, [Line(-30, 0, -30, 76), Line(30, 0, 30, 76), Line(-30, 37, 30, 37)], new(0, 37), new(30, 76), new(-30, 30), TopHat),
        'I' => new(Sea, [Line(0, 0, 0, 76), Line(-26, 76, 26, 76), Line(-26, 0, 26, 0)], new(0, 74), new(0, 76), new(-17, 17), IceCream),
        'J' => new(Sun, [[new(16, 76), .. Arc(-6, 22, 22, 22, 0, -170)], Line(-8, 76, 36, 76)], new(15, 75), new(15, 76), new(-16, 4),
            JesterCap),
        'K' => new(Indigo, [Line(-24, 0, -24, 76), Line(26, 76, -22, 34), Line(-6, 44, 29, 0)], new(-11, 40), new(-24, 76), new(-24, 29),
            KingsCrown),
        'L' => new(Coral, [Line(-19, 76, -19, 0, 26, 0)], new(-19, 66), new(-19, 76), new(-13, 18), LadybirdSpots),
        'M' => new(Lilac, [Line(-41, 0, -36, 76, 0, 24, 36, 76, 41, 0)], new(0, 30), new(36, 76), new(-41, 41), MouseEars),
        'N' => new(Mint, [Line(-31, 0, -31, 76, 31, 0, 31, 76)], new(-26, 66), new(-31, 76), new(-31, 30), Nightcap),
        'O' => new(Orange, [Arc(0, 38, 34, 38, -90, 270)], new(0, 75), new(0, 76), new(-13, 13), OwlTufts),
        'P' => new(Rose, [Line(-21, 0, -21, 76), Bowl(-21, 4, 32, 76, 22)], new(-1, 76), new(-1, 76), new(-30, -12), PartyHat),
        'Q' => new(Berry, [Arc(-2, 38, 34, 38, -90, 270), Line(7, 23, 38, -5)], new(-2, 75), new(-2, 76), new(-17, 7), QueensTiara),
        'R' => new(Cherry, [Line(-23, 0, -23, 76), Bowl(-23, 2, 35, 76, 21), Line(0, 35, 28, 0)], new(-3, 76), new(-3, 76), new(-23, 28),
            RabbitEars),
        'S' => new(Coral, [[.. Arc(0, 57.5f, 23, 18.5f, 30, 255), .. Arc(0, 19.5f, 25, 19.5f, 75, -150)]], new(0, 76), new(0, 76),
            new(-11, 11), SnakeSpots),
        'T' => new(Sun, [Line(0, 0, 0, 76), Line(-32, 76, 32, 76)], new(0, 73), new(0, 76), new(-9, 9), TigerStripes),
        'U' => new(Sea, [[new(-29, 76), .. Arc(0, 28, 29, 28, 180, 360), new(29, 76)]], new(0, 1), new(29, 76), new(-15, 15), Umbrella),
        'V' => new(Coral, [Line(-33, 76, -2, 0, 2, 0, 33, 76)], new(0, 13), new(-33, 76), new(-9, 9), VikingHelmet),
        'W' => new(Indigo, [Line(-48, 76, -27, 0, 0, 58, 27, 0, 48, 76)], new(0, 48), new(0, 58), new(-27, 27), WizardsHat),
        'X' => new(Blue, [Line(-30, 0, 30, 76), Line(30, 0, -30, 76)], new(0, 36), new(30, 76), new(-30, 30), Bow),
        'Y' => new(Lemon, [Line(-31, 76, 0, 35, 31, 76), Line(0, 35, 0, 0)], new(0, 36), new(-31, 76), new(-9, 9), YachtCap),
        'Z' => new(Blue, [Line(-26, 76, 27, 76, -27, 0, 28, 0)], new(0, 76), new(0, 76), new(-17, 17), ZebraStripes),
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "There are creatures for A to Z only."),
    };

    /// <summary>
    /// Numbers go in pairs of X and Y, so their count must be even: the six of L make three points.
    /// </summary>
    private static Vector2[] Line(params float[] pairs) => Outlines.Points(pairs);

    /// <summary>
    /// Width and height are radii: O has 34 and 38 around a middle at 38, and so fills 0 to 76.
    /// Angles start at the right and rise towards the top, and a falling range runs clockwise, as
    /// Bowl's 90 to -90 does. The last argument grows with the sweep to keep curves equally smooth:
    /// the cast comes before the division, so 270 degrees give 20 and 180 give 13. A sweep under 13
    /// degrees would give 0.
    /// </summary>
    private static Vector2[] Arc(float x, float y, float width, float height, float fromDegrees, float toDegrees) =>
        Outlines.Arc(new Vector2(x, y), new Vector2(width, height), fromDegrees, toDegrees, (int)MathF.Abs(toDegrees - fromDegrees) / 13);

    /// <summary>Out from a stem along the top, round, and back along the bottom.</summary>
    private static Vector2[] Bowl(float stem, float turnsAt, float bottom, float top, float bulge) =>
        [new(stem, top), .. Arc(turnsAt, (top + bottom) / 2, bulge, (top - bottom) / 2, 90, -90), new(stem, bottom)];
}
