/*
 * Paints capitals, figures, the game's title and its icon as sprites. Each property or method
 * hands Painting.SpriteOf a name, a size and a painter; the name is the cache key, and the painter
 * may run again later, so it must give the same picture every time. Capitals come from CapitalOf,
 * which the faces and specks also use.
 */
using static Daduvu.Art.Blot;
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

public static partial class Pictures
{
    private const float StrokeWidth = 21, CapitalHeight = 76;

    /// <summary>A capital from A to Z in its creature's form and colour.</summary>
    public static Sprite Letter(char letter) => Painting.SpriteOf($"Letter {letter}", ButtonSquare, picture =>
        picture.Sticker(CapitalOf(letter).Scaled(0.72f), LetterCreatures.ColorOf(letter), rim: 3.5f));

    /// <summary>The same capital, plain and white.</summary>
    public static Sprite PlainLetter(char letter) =>
        Painting.SpriteOf($"Plain {letter}", ButtonSquare, picture => picture.Fill(CapitalOf(letter).Scaled(0.72f), Snow));

    /// <summary>A large figure from 0 to 9.</summary>
    public static Sprite Digit(int digit) => Painting.SpriteOf($"Digit {digit}", new(160), picture =>
        picture.Sticker(Text($"{digit}", 100).Grown(1.5f).Moved(0, -34), Toys[digit % Toys.Count], rim: 4));

    /// <summary>The game's name.</summary>
    public static Sprite Title => Painting.SpriteOf(nameof(Title), new(640, 272), picture =>
    {
        const float Pitch = 35.5f, Arch = 1.3f;
        var ribbon = Box(0, -27, 112, 30, 15);
        picture.Sticker(ribbon, Sea, rim: 2.2f).Fill(Text("Island", 28).Moved(0, -36), Snow);
        foreach (var (i, letter) in "DADUVU".Index())
        {
            // Runs from -2.5 to 2.5 over the six letters, so the word is centred. The first letter
            // lands at x -88.75 and y 12.875, turned by 10 degrees; the two middle ones stand at y
            // 20.675.
            var across = i - 2.5f;
            var shape = CapitalOf(letter).Grown(2).Scaled(0.41f).Turned(-4 * across).Moved(Pitch * across, 21 - Arch * across * across);
            // Toys is indexed without wrapping, so it must hold at least six colours.
            picture.Sticker(shape, Toys[i], rim: 2.4f);
        }
    });

    /// <summary>The window's icon: the D of the name, with a face.</summary>
    public static Sprite Emblem => Painting.SpriteOf(nameof(Emblem), new(64), picture => picture
        .Fill(Box(0, 0, 98, 98, 24), Sky, Sea)
        .Sticker(CapitalOf('D').Grown(3).Scaled(0.68f).Moved(0, -4), Coral)
        .Fill(Circle(11, 26, 13).Mirrored(), Snow).Fill(Circle(10, 25, 7).Mirrored(), Ink));

    /// <summary>
    /// Strokes are joined into one blot, then lowered by 38 to centre the capital, so that callers
    /// can scale and turn it about its middle. Aggregate has no seed and throws for a letter
    /// without strokes.
    /// </summary>
    private static Blot CapitalOf(char letter) => Alphabet.Of(char.ToUpperInvariant(letter)).Strokes
        .Select(stroke => Line(StrokeWidth, stroke)).Aggregate((all, next) => all | next).Moved(0, -CapitalHeight / 2);
}
