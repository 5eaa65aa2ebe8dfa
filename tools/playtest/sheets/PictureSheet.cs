/*
 * Lays the sprites out in rows, left to right and top to bottom, and saves them as one picture.
 * One world unit is one pixel, so sprite sizes serve directly as positions. A pen holds the top
 * left corner of the next sprite.
 */
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>The interface's sprites, on grass.</summary>
internal sealed class PictureSheet() : Sheet("pictures")
{
    private const int Width = 1600, Height = 860, Gap = 8;

    public override void Shoot(Studio studio)
    {
        using var engine = studio.Start();
        var camera = new SceneObject("Camera")
            .Add(new Camera { Orthographic = true, OrthographicSize = Height / 2f, BackgroundColor = Palette.Grass });
        // Centres the view at (800, -430), so it spans x from 0 to 1600 and y from 0 down to -860,
        // with the origin in the top left corner.
        camera.Transform.Position = new Vector3(Width / 2f, -Height / 2f, -10);

        var (pen, rowHeight) = (Vector2.Zero, 0f);
        foreach (var sprite in Sprites())
        {
            // A sprite with a border is drawn at 200 by 100 instead of its own size.
            var size = sprite.Border > 0 ? new Vector2(200, 100) : sprite.Size;
            // Starts a new row when the sprite would cross the right edge: at x 1500, a sprite 200
            // wide would end at 1700. The pen drops by the tallest sprite of the finished row; Gap
            // is added only sideways.
            if (pen.X + size.X > Width)
                (pen, rowHeight) = (new Vector2(0, pen.Y - rowHeight), 0);

            new SceneObject(sprite.Name).Add(new SpriteRenderer { Sprite = sprite, Size = size }).Transform.Position =
                new Vector3(pen.X + size.X / 2, pen.Y - size.Y / 2, 0);
            (pen.X, rowHeight) = (pen.X + size.X + Gap, MathF.Max(rowHeight, size.Y));
        }
        studio.Save(Name, camera, Width, Height);
    }

    private static Sprite[] Sprites() =>
    [
        .. Enum.GetValues<Icon>().Select(icon => Pictures.Button(icon)),
        .. Enum.GetValues<Mood>().Select(Pictures.Emote),
        .. "ABGMQSW".Select(Pictures.Letter), Pictures.PlainLetter('R'),
        .. new[] { "en", "es", "ar" }.Select(Pictures.Flag),
        .. Enum.GetValues<Speck>().Select(Pictures.Particle),
        Pictures.Button(Palette.Cream), Pictures.WideButton(Palette.Leaf), Pictures.Panel, Pictures.Card, Pictures.Slot, Pictures.Halo,
        Pictures.PointingHand, Pictures.Pointer, Pictures.GoldStar, Pictures.Emblem, Pictures.SpeechBubble, Pictures.Rays, Pictures.Title,
    ];
}
