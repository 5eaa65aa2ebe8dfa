/*
 * Maps each icon to a button colour and to a shape built from Blot's primitives. The two switches
 * are independent, and the private shapes below serve as parts that several icons, or each other,
 * reuse. Both switches end in a catch-all, so an icon added to the enum without its own cases
 * compiles and gets a blue button with an exclamation mark.
 */
using static Daduvu.Art.Blot;

namespace Daduvu.Art;

/// <summary>The signs on buttons.</summary>
public enum Icon
{
    Next, Back, Play, Pause, Skip, Replay, Close, Tick, Map, Home, Parents, Speaker, Muted, Music, Help, Hint, Exit, Lock,
    Star, Heart, Gift, Paw, Book, Settings, Globe, Offline, Plus, Warning,
}

/// <summary>Each icon's shape, within about 30 units of the origin, and the colour of its button.</summary>
public static class Icons
{
    /// <summary>
    /// Pause, Skip, Home, Speaker, Muted and Book take the blue of the last case.
    /// </summary>
    public static Color ColorOf(Icon icon) => icon switch
    {
        Icon.Next or Icon.Play or Icon.Tick or Icon.Plus => Palette.Leaf,
        Icon.Close or Icon.Exit or Icon.Heart or Icon.Offline => Palette.Coral,
        Icon.Back or Icon.Replay or Icon.Star or Icon.Hint or Icon.Paw or Icon.Warning => Palette.Orange,
        Icon.Help or Icon.Gift or Icon.Music => Palette.Berry,
        Icon.Parents or Icon.Lock or Icon.Settings => Palette.Indigo,
        Icon.Map or Icon.Globe => Palette.Teal,
        _ => Palette.Blue,
    };

    /// <summary>
    /// Minus binds tighter than |, so a cut through several joined parts needs brackets round them.
    /// Mirrored keeps only what lies right of X = 0, and Around turns about the origin, so both
    /// come before Moved. Grown adds to the reach: the star's 26 and 4 make 30. Warning is the one
    /// icon that falls to the last case.
    /// </summary>
    public static Blot ShapeOf(Icon icon) => icon switch
    {
        Icon.Next => Arrow,
        Icon.Back => Arrow.Turned(180),
        Icon.Play => Polygon(-10, 20, 23, 0, -10, -20).Grown(5),
        Icon.Pause => Box(12, 0, 15, 46, 6).Mirrored(),
        Icon.Skip => Polygon(-19, 17, 6, 0, -19, -17).Grown(4) | Line(10, 19, 17, 19, -17),
        Icon.Replay => Arc(11, 0, -2, 20, 100, -190) | Polygon(-2, 28, -2, 8, -17, 17).Grown(3),
        Icon.Close => Line(13, -17, -17, 17, 17).Around(4),
        Icon.Tick => Line(13, -21, -1, -7, -16, 21, 16),
        Icon.Map => FoldedMap,
        Icon.Home => (Polygon(-26, 2, 0, 25, 26, 2).Grown(3) | Box(0, -10, 40, 30, 4)) - Box(0, -18, 13, 26, 6),
        Icon.Parents => (Person.Moved(-10, 0) - Child.Grown(3)) | Child,
        Icon.Speaker => Loudspeaker | Arc(6, 2, 0, 13, -42, 42) | Arc(6, 2, 0, 25, -46, 46),
        Icon.Muted => Loudspeaker | Line(6, -7, -7, 7, 7).Around(4).Moved(20, 0),
        Icon.Music => Line(6, -8, -16, -8, 19, 19, 24, 19, -11) | Line(9, -6, 17, 17, 22) | Circle(-15, -17, 10) | Circle(12, -12, 10),
        Icon.Help => Line(11, [.. Outlines.Arc(new(0, 11), new(13), 165, -60), new(0, -7)]) | Circle(0, -23, 6.5f),
        Icon.Hint => Circle(0, 9, 19) | Box(0, -8, 19, 18, 4) | Box(0, -24, 15, 8, 4),
        Icon.Exit => Line(7, -2, 23, -22, 23, -22, -23, -2, -23) | Arrow.Scaled(0.7f).Moved(10, 0),
        Icon.Lock => (Box(0, -10, 44, 34, 7) | Box(0, 7, 25, 34, 12.5f).Outline(7)) - (Circle(0, -7, 5) | Line(5, 0, -7, 0, -17)),
        Icon.Star => Within(Outlines.Star(26, waist: 0.5f)).Grown(4).Moved(0, -1),
        Icon.Heart => Within(Outlines.Heart(25)).Grown(2),
        Icon.Gift => ((Box(0, -12, 42, 28, 3) | Box(0, 10, 50, 11, 3)) - Box(0, 0, 5, 60)) | Circle(9, 23, 5.5f).Outline(5).Mirrored(),
        Icon.Paw => Polygon(-11, -15, 0, -4, 11, -15).Grown(9) | (Oval(9, 17, 14, 19) | Oval(23, 4, 13, 17)).Mirrored(),
        Icon.Book => Polygon(5, 13, 26, 19, 26, -13, 5, -19).Grown(3).Mirrored(),
        Icon.Settings => (Circle(0, 0, 21) | Box(0, 21, 13, 15, 3).Around(8)) - Circle(0, 0, 9),
        Icon.Globe => Circle(0, 0, 25).Outline(5) | Circle(-19, 0, 31).Mirrored().Outline(4.5f) | Line(4.5f, -24, 0, 24, 0),
        Icon.Offline => ((Arc(7, 0, -19, 20, 48, 132) | Arc(7, 0, -19, 35, 48, 132) | Circle(0, -17, 6)) - Slash.Grown(3)) | Slash,
        Icon.Plus => Line(13, 0, 0, 21, 0).Around(4),
        _ => Line(12, 0, 21, 0, -3) | Circle(0, -21, 7),
    };

    /// <summary>
    /// Reaches from -26.5, with the line's round end, to 28 at the tip. Exit shrinks it to 0.7 and
    /// moves it by 10, to end near 30.
    /// </summary>
    private static Blot Arrow => Line(17, -18, 0, 4, 0) | Polygon(3, 19, 24, 0, 3, -19).Grown(4);
    /// <summary>
    /// Ends at X = 1, which leaves the right side free for the sound waves or the cross.
    /// </summary>
    private static Blot Loudspeaker => Polygon(-25, 7, -15, 7, -2, 19, -2, -19, -15, -7, -25, -7).Grown(3);
    /// <summary>
    /// The body is a well-rounded box whose lower part is cut off at Y = -24, which leaves round
    /// shoulders and a flat base. The head starts 3 units above it.
    /// </summary>
    private static Blot Person => Circle(0, 15, 11) | (Box(0, -20, 34, 42, 16) & Box(0, -4, 40, 40, 3));
    /// <summary>
    /// At 0.72 of the size and 7 lower, its base falls at about -24.3, level with the grown
    /// person's. Parents cuts a copy grown by 3 out of that person first, so a gap parts the two
    /// figures.
    /// </summary>
    private static Blot Child => Person.Scaled(0.72f).Moved(15, -7);
    /// <summary>
    /// Offline uses it twice: grown by 3 to cut a gap through the arcs, then as it is to fill the
    /// middle of that gap.
    /// </summary>
    private static Blot Slash => Line(6, -21, 22, 21, -22);

    /// <summary>
    /// The top and bottom edges shift by 6 together at each fold, so the sheet stays 38 high
    /// throughout. The cross and the dots leading to it are holes, so they must be subtracted after
    /// the sheet is grown, or they would shrink.
    /// </summary>
    private static Blot FoldedMap =>
        Polygon(-26, 16, -9, 22, 9, 16, 26, 22, 26, -16, 9, -22, -9, -16, -26, -22).Grown(2)
        - (Line(4.5f, -5, -5, 5, 5).Around(4).Moved(15, 6) | Circle(-18, -9, 3) | Circle(-12, -1, 3) | Circle(-3, 0, 3) | Circle(5, -4, 3));
}
