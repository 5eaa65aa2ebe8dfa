/*
 * Paints round emote faces from a few shared eye and mouth shapes. Emote lays down the face and
 * cheeks first, then one arm of a switch paints the features over them. Since every fill covers
 * what is already there, the order of the calls decides what stays visible.
 */
using static Daduvu.Art.Blot;
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>What an emote's face shows.</summary>
public enum Mood { Happy, Laughing, Sad, Sleepy, Angry, Afraid, Hungry, Yummy, Loving, Cool }

public static partial class Pictures
{
    private static Blot OpenEyes => Oval(15, 9, 10, 15).Mirrored();
    private static Blot GladEyes => Arc(4.5f, 15, 7, 7, 20, 160).Mirrored();
    /// <summary>
    /// The lower part of a circle about the middle: it dips to y -21 and its ends rise to about
    /// -12.
    /// </summary>
    private static Blot Smile => Arc(5, 0, 0, 21, -145, -35);
    /// <summary>
    /// The top of a circle centred below the mouth, so it peaks at y -14 and its ends fall to about
    /// -19.
    /// </summary>
    private static Blot Frown => Arc(5, 0, -31, 17, 45, 135);
    /// <summary>
    /// The box's top edge is at y -7, level with the circle's middle, so just the lower half of the
    /// circle is left.
    /// </summary>
    private static Blot Grin => Circle(0, -7, 20) & Box(0, -27, 60, 40);

    /// <summary>A round, sunny face.</summary>
    public static Sprite Emote(Mood mood) => Painting.SpriteOf($"{mood} emote", new(96), picture =>
    {
        picture.Sticker(Circle(0, 1, 41), mood == Mood.Angry ? Coral : Sun).Fill(Oval(27, -5, 14, 9).Mirrored(), Coral with { A = 0.55f });
        // The switch is run for its painting, and its value is dropped. Laughing cuts the tongue
        // to a mouth shrunk by 2, which leaves an inky rim; Yummy paints the tongue before the
        // smile, so that the lip crosses it. Cool has no arm of its own and falls to the last one.
        _ = mood switch
        {
            Mood.Happy => picture.Fill(OpenEyes | Smile, Ink),
            Mood.Laughing => picture.Fill(GladEyes | Grin, Ink).Fill(Grin.Grown(-2) & Circle(0, -28, 13), Coral),
            Mood.Sad => picture.Fill(OpenEyes | Frown | Line(4, 10, 26, 23, 20).Mirrored(), Ink)
                .Fill(Circle(23, -9, 6) | Polygon(18, -6, 22, 3, 28, -6), Sea),
            Mood.Sleepy => picture.Fill(Arc(4.5f, 15, 11, 7, -160, -20).Mirrored() | Oval(0, -17, 11, 14), Ink)
                .Sticker(CapitalOf('Z').Scaled(0.26f).Moved(33, 32), Blue, 2.5f),
            Mood.Angry => picture.Fill(OpenEyes | Frown | Line(5, 7, 16, 24, 24).Mirrored(), Ink),
            Mood.Afraid => picture.Fill(Circle(15, 10, 11).Mirrored(), Snow).Fill(Circle(15, 10, 4.5f).Mirrored() | Oval(0, -18, 16, 20), Ink),
            Mood.Hungry => picture.Fill(OpenEyes | Oval(0, -16, 28, 20), Ink).Fill(Line(7, 11, -22, 11, -33), Sky),
            Mood.Yummy => picture.Fill(Line(14, 8, -20, 11, -26), Cherry).Fill(GladEyes | Smile, Ink),
            Mood.Loving => picture.Fill(Icons.ShapeOf(Icon.Heart).Scaled(0.44f).Moved(16, 10).Mirrored(), Cherry).Fill(Smile, Ink),
            _ => picture.Fill(Box(16, 9, 27, 20, 8).Mirrored() | Line(5, -34, 16, 34, 16) | Smile, Ink),
        };
    });
}
