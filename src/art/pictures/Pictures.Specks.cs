using static Daduvu.Art.Blot;
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The shapes of particles.</summary>
public enum Speck { Glow, Dot, Ring, Sparkle, Star, Heart, Bubble, Puff, Drop, Leaf, Note, Confetti, Snore }

public static partial class Pictures
{
    /// <summary>White, to be tinted.</summary>
    public static Sprite Particle(Speck speck) => Painting.SpriteOf($"{speck} speck", new(48), picture => _ = speck switch
    {
        Speck.Glow => picture.Fill(Circle(0, 0, 24), Snow, blur: 50),
        Speck.Dot => picture.Fill(Circle(0, 0, 47), Snow),
        Speck.Ring => picture.Fill(Circle(0, 0, 43).Outline(8), Snow),
        Speck.Sparkle => picture
            .Fill(Circle(0, 0, 16), Snow with { A = 0.5f }, blur: 36)
            .Fill(Box(0, 0, 94, 94) - Circle(49, 49, 48).Around(4), Snow),
        Speck.Star => picture.Fill(Icons.ShapeOf(Icon.Star).Scaled(1.55f), Snow),
        Speck.Heart => picture.Fill(Icons.ShapeOf(Icon.Heart).Scaled(1.7f), Snow),
        Speck.Bubble => picture
            .Fill(Circle(0, 0, 45), Snow with { A = 0.22f })
            .Fill(Circle(0, 0, 44).Outline(5) | Arc(8, 0, 0, 30, 105, 155), Snow with { A = 0.9f }),
        Speck.Puff => picture.Fill(Circle(0, 0, 28) | Circle(0, 24, 21).Around(6), Snow, Snow.Shaded(0.14f), blur: 5),
        Speck.Drop => picture.Fill(Circle(0, -16, 30) | Polygon(-25, 0, 0, 44, 25, 0), Snow),
        Speck.Leaf => picture.Fill((Circle(32, 0, 56) & Circle(-32, 0, 56)) - Line(3, 0, -46, 0, 18), Snow),
        Speck.Note => picture.Fill(Icons.ShapeOf(Icon.Music).Scaled(1.55f), Snow),
        Speck.Confetti => picture.Fill(Box(0, 0, 84, 46, 8), Snow),
        _ => picture.Fill(CapitalOf('Z').Scaled(0.9f), Snow),
    });
}
