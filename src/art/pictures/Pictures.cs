using static Daduvu.Art.Blot;
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>
/// The interface's sprites, each painted when it is first asked for. Their own sizes are pixels of a 1280 by 720 screen;
/// set <see cref="SpriteRenderer.Size"/> for another. White ones are made to be tinted.
/// </summary>
public static partial class Pictures
{
    /// <summary>The round part of a button fills nine tenths of this.</summary>
    public const float ButtonSize = 112;

    private static readonly Vector2 ButtonSquare = new(ButtonSize), PanelSquare = new(96);

    /// <summary>White, and as large as it is on a button.</summary>
    public static Sprite Sign(Icon icon) => Painting.SpriteOf($"{icon} sign", ButtonSquare, picture => picture.Fill(Icons.ShapeOf(icon), Snow));

    /// <summary>A round toy button, in its icon's own colour unless another is given.</summary>
    public static Sprite Button(Icon icon, Color? color = null) => Painting.SpriteOf($"{icon} button {color}", ButtonSquare, picture =>
    {
        var (sign, face) = (Icons.ShapeOf(icon).Scaled(0.86f).Moved(0, 3), color ?? Icons.ColorOf(icon));
        picture.Knob(face).Fill(sign.Moved(0, -2.2f), face.Shaded(0.5f)).Fill(sign, Snow);
    });

    /// <summary>A round toy button with nothing on it: for a portrait, a number or a letter.</summary>
    public static Sprite Button(Color color) => Painting.SpriteOf($"Button {color}", ButtonSquare, picture => picture.Knob(color));

    /// <summary>A large round button with the picture of a model on it. The model is made only the first time, and never wakes.</summary>
    public static Sprite Button(string name, Func<SceneObject> model) => Painting.SpriteOf($"{name} button", new(160), picture =>
        picture.Knob(Sky.Tinted(0.5f)).Model(Template.Create(model), new Vector2(0, 3), radius: 36));

    /// <summary>A toy button for words or a picture, which stretches to any size from 72 up.</summary>
    public static Sprite WideButton(Color color) => Stretchy($"Wide button {color}", picture => picture
        .Shadow(Box(0, 1, 92, 90, 30)).Fill(Box(0, 1, 92, 90, 30), Snow)
        .Fill(Box(0, 1, 83, 81, 26), color.Shaded(0.4f)).Fill(Box(0, 4, 83, 75, 26), color));

    /// <summary>A sheet of paper with a sandy edge and a shadow. It stretches.</summary>
    public static Sprite Panel => Stretchy(nameof(Panel), picture => picture
        .Shadow(Box(0, 1, 91, 89, 29), 3).Fill(Box(0, 1, 91, 89, 29), Straw).Fill(Box(0, 2, 82, 79, 25), Paper));

    /// <summary>A plain white rectangle with small round corners, for forms, bars and backings. It stretches.</summary>
    public static Sprite Card => Painting.SpriteOf(nameof(Card), new(32), picture => picture.Fill(Box(0, 0, 98, 98, 38), Snow), border: 14);

    /// <summary>The hollow that a letter is dropped into.</summary>
    public static Sprite Slot => Painting.SpriteOf(nameof(Slot), new(128), picture => picture
        .Shadow(Tile).Fill(Tile, Wood.Shaded()).Fill(Box(0, 3, 90, 86, 22), Caramel.Tinted(0.15f), Caramel)
        .Fill(Box(0, 3, 76, 72, 16), Straw.Shaded(0.25f)).Fill(Box(0, 1, 76, 68, 16), Cream, Paper));

    /// <summary>A white halo for behind a slot or a card, which should be two thirds of its size.</summary>
    public static Sprite Halo => Painting.SpriteOf(nameof(Halo), new(64), picture => picture.Fill(Box(0, 0, 80, 80, 24), Snow, blur: 20));

    /// <summary>Its tail points to the middle of its bottom edge, and its inside is centred a tenth of its height above its middle.</summary>
    public static Sprite SpeechBubble => Painting.SpriteOf(nameof(SpeechBubble), new(160), picture =>
    {
        var bubble = Box(0, 10, 88, 72, 30) | Polygon(-9, -22, 9, -22, 0, -42).Grown(2);
        picture.Shadow(bubble, 2).Fill(bubble.Grown(2), Straw).Fill(bubble, Snow, Paper);
    });

    /// <summary>Points up. The tip of its finger is at <see cref="FingerTip"/>.</summary>
    public static Sprite PointingHand => Painting.SpriteOf(nameof(PointingHand), ButtonSquare, picture =>
    {
        var hand = Line(17, -9, 35, -9, 0) | Line(15, 5, 9, 5, 0) | Line(15, 17, 6, 17, -4) | Line(14, 28, 1, 28, -10)
            | Box(9, -15, 52, 38, 17) | Line(15, -29, -3, -12, -22);
        var cuff = Box(9, -36, 42, 13, 5);
        picture.Shadow((hand | cuff).Grown(3)).Fill((hand | cuff).Grown(3), Ink).Fill(hand, Snow, Horizon).Fill(cuff, Sun)
            .Fill(Line(2.4f, -1, 12, -1, 0) | Line(2.4f, 11.5f, 11, 11.5f, -1) | Line(2.4f, 23, 7, 23, -3), Ink);
    });

    /// <summary>From the middle of <see cref="PointingHand"/>, as shares of its size.</summary>
    public static Vector2 FingerTip => new(-0.09f, 0.44f);

    /// <summary>Points down at its bottom edge: "here".</summary>
    public static Sprite Pointer =>
        Painting.SpriteOf(nameof(Pointer), ButtonSquare, picture => picture.Sticker(Icons.ShapeOf(Icon.Next).Turned(-90).Scaled(1.45f), Sun));

    /// <summary>A golden reward.</summary>
    public static Sprite GoldStar =>
        Painting.SpriteOf(nameof(GoldStar), ButtonSquare, picture => picture.Sticker(Icons.ShapeOf(Icon.Star).Scaled(1.4f), Sun));

    /// <summary>White beams that fade outwards, to turn behind a reward.</summary>
    public static Sprite Rays => Painting.SpriteOf(nameof(Rays), new(192), picture =>
    {
        const int Beams = 12;
        var beams = new Blot(point => point.Length() * MathF.Sin(Beams * MathF.Atan2(point.Y, point.X)) / Beams);
        for (var reach = 20; reach < 50; reach += 4)
            picture.Fill(beams & Circle(0, 0, reach), Snow with { A = 0.16f }, blur: 1.5f);
        picture.Fill(Circle(0, 0, 18), Snow with { A = 0.8f }, blur: 30);
    });

    /// <summary>The flag of "en", "es" or "ar". Arabic belongs to no one country, and has its own letter on green.</summary>
    public static Sprite Flag(string language) => Painting.SpriteOf($"Flag {language}", new(120, 84), picture =>
    {
        var cloth = Box(0, 2, 126, 82, 12);
        picture.Shadow(cloth.Grown(4)).Fill(cloth.Grown(4), Snow);
        if (language == "es")
            picture.Fill(cloth, Cherry).Fill(cloth & Box(0, 2, 140, 41), Sun);
        else if (language == "ar")
            picture.Fill(cloth, Pine).Fill(Text("ع", 66).Moved(0, -2), Snow);
        else
            picture.UnionFlag(cloth);
    });

    private static Blot Tile => Box(0, 1, 90, 90, 22);

    private static Sprite Stretchy(string name, Action<Painting> paint) => Painting.SpriteOf(name, PanelSquare, paint, border: 36);

    private static Painting Knob(this Painting picture, Color color) => picture
        .Shadow(Circle(0, 1.5f, 45)).Fill(Circle(0, 1.5f, 45), Snow)
        .Fill(Circle(0, 1.5f, 40.5f), color.Shaded(0.4f))
        .Fill(Circle(0, 1.5f, 40.5f) & Circle(0, 6, 40.5f), color.Tinted(0.22f), color)
        .Fill(Arc(4, 0, 1.5f, 34.5f, 112, 148), Snow with { A = 0.55f });

    /// <summary>A shape with a white rim, a darker lower edge and a shadow.</summary>
    private static Painting Sticker(this Painting picture, Blot shape, Color color, float rim = 4) => picture
        .Shadow(shape.Grown(rim)).Fill(shape.Grown(rim), Snow)
        .Fill(shape, color.Shaded(0.3f)).Fill(shape & shape.Moved(0, 0.9f * rim), color.Tinted(0.3f), color);

    private static void UnionFlag(this Painting picture, Blot cloth)
    {
        Blot saltire = Line(0, 0, 0, 70, 46).Mirrored() | Line(0, 0, 0, 70, -46).Mirrored(), cross = Line(0, 0, 0, 80, 0).Around(4);
        Blot Band(Blot middle, float halfWidth) => middle.Grown(halfWidth).Moved(0, 2) & cloth;
        picture.Fill(cloth, Indigo.Shaded(0.45f))
            .Fill(Band(saltire, 8), Snow).Fill(Band(saltire, 3), Cherry).Fill(Band(cross, 13), Snow).Fill(Band(cross, 8), Cherry);
    }
}
