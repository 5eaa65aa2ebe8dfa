/*
 * Pairs a coloured sprite two units wide with a component on the same object that checks in Update
 * whether the pointer was released inside that sprite's bounds.
 */
namespace Daduvu.Sample;

/// <summary>A square sprite that acts when the pointer is let go over it.</summary>
internal sealed class SampleButton(Action clicked) : Component
{
    public static void Add(SceneObject owner, Color color, Action clicked)
    {
        var white = new Texture(1, 1);
        Array.Fill(white.Pixels, byte.MaxValue);
        owner.Add(new SpriteRenderer { Sprite = new Sprite(white), Size = new Vector2(2), Color = color });
        owner.Add(new SampleButton(clicked));
    }

    protected override void Update()
    {
        var area = Require<SpriteRenderer>().Bounds;
        // The pointer is projected at the sprite's own depth, so both are compared on one plane
        // even under a perspective camera.
        var pointer = Camera.Main!.ScreenToWorld(Input.PointerPosition.WithZ(area.Center.Z));
        if (Input.PointerUp && Rect.FromCorners(area.Min.XY, area.Max.XY).Contains(pointer.XY))
            clicked();
    }
}
