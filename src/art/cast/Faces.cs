namespace Daduvu.Art;

/// <summary>The face that the whole cast shares, and its expressions. Features are draped over the head, so model that first.</summary>
internal static class Faces
{
    private const float BlinkSeconds = 0.13f;

    private static readonly Color Tongue = Palette.Coral.Tinted(0.2f), Throat = Palette.Cherry.Shaded(0.95f);

    /// <summary>Two dark, shining eyes that lie on the head.</summary>
    /// <param name="right">The right eye; Z is any depth within the head.</param>
    public static Clay ButtonEyes(this Clay clay, Vector3 right, float size, Color? iris = null)
    {
        var (at, radii) = (right with { Z = 0 }, new Vector2(0.82f, 1) * size);
        return clay
            .On(Bones.Head).Curve(at, 0.6f * size, 0.36f * size, 0.15f * size).Drape().Mirror()
            .Bone(Bones.Eyes, Bones.Head, right with { X = 0 })
            .Group(at + Vector3.Forward * 0.1f * size, eye => eye
                .Spot(Palette.Ink, Vector3.Zero, radii, 0.32f * size)
                .Fade(iris ?? Palette.Indigo.Shaded(0.5f), Vector3.Zero, Vector3.Down * size * 1.3f)
                .Glints(size)).Drape().Mirror()
            .Tears(right, size);
    }

    /// <summary>Two white eyeballs that stand out from the head.</summary>
    public static Clay GoggleEyes(this Clay clay, Vector3 middle, float apart, float size)
    {
        // The closed eyes are nearer together, so that they fit a head that the open ones overhang.
        const float LidsApart = 0.78f;
        Vector3 step = Vector3.Right * apart, first = middle - step / 2;
        var lid = middle with { Z = 0 } - step * LidsApart / 2 + Vector3.Down * 0.2f * size;
        return clay
            .On(Bones.Head).Curve(lid, 0.42f * size, 0.3f * size, 0.12f * size).Row(2, step * LidsApart).Drape()
            .Bone(Bones.Eyes, Bones.Head, middle with { Z = middle.Z - size })
            .Ball(Palette.Snow, first, new Vector3(0.92f, 1.06f, 0.72f) * size).Row(2, step)
            .Group(first with { Z = 0 } + Vector3.Down * 0.06f * size, pupil => pupil
                .Spot(Palette.Ink, Vector3.Forward * 0.04f * size, new Vector2(0.54f, 0.64f) * size, 0.1f * size)
                .Spot(Palette.Snow, new Vector3(0.18f, 0.25f, 0.16f) * size, new Vector2(0.19f * size), 0.002f)).Row(2, step).Drape();
    }

    /// <summary>A smile, with a laugh and a frown to take its place.</summary>
    /// <param name="at">Z is any depth within the head.</param>
    /// <param name="width">From the middle to a corner.</param>
    public static Clay Lips(this Clay clay, Vector3 at, float width)
    {
        var (flat, line) = (at with { Z = 0 }, 0.008f + 0.04f * width);
        return clay
            .Bone(Bones.Smile, Bones.Head, at).Curve(flat, width, -0.5f * width, line).Drape()
            .Bone(Bones.Frown, Bones.Head, at, hidden: true).Curve(flat, 0.7f * width, 0.4f * width, line).Drape()
            .Bone(Bones.Laugh, Bones.Head, at, hidden: true)
            .Group(flat, mouth => mouth
                .Spot(Throat, new(0, 0, 0.005f), new Vector2(1, 0.85f) * width)
                .Bend(point => point with { Y = MathF.Min(point.Y, 0.3f * width) })
                .Spot(Tongue, new(0, -0.45f * width, 0.01f), new Vector2(0.55f, 0.32f) * width)).Drape()
            .On(Bones.Head);
    }

    public static Clay Cheeks(this Clay clay, float x, float y, float size, Color? color = null) =>
        clay.On(Bones.Head).Spot(color ?? Palette.Rose.Tinted(0.3f), new(x, y, 0.003f), new Vector2(1, 0.7f) * size, 0.003f).Drape().Mirror();

    /// <summary>Shuts the eyes for a moment, at each of the given times.</summary>
    public static AnimationClip Blinks(this AnimationClip clip, params float[] moments) => clip.Scale(Bones.Eyes, t =>
    {
        foreach (var moment in moments)
        {
            if (t >= moment && (t - moment) * clip.Length < BlinkSeconds)
                return Vector3.Zero;
        }
        return Vector3.One;
    });

    public static AnimationClip Laughing(this AnimationClip clip) => clip.Hide(Bones.Smile).Show(Bones.Laugh);

    public static AnimationClip Beaming(this AnimationClip clip) => clip.Laughing().Hide(Bones.Eyes);

    public static AnimationClip Weeping(this AnimationClip clip) => clip.Hide(Bones.Smile).Show(Bones.Frown).Show(Bones.Tears);

    /// <summary>Opens and shuts the mouth: it is open while <paramref name="open"/> is above a half.</summary>
    public static AnimationClip Chewing(this AnimationClip clip, Func<float, float> open) => clip
        .Scale(Bones.Smile, t => open(t) > 0.5f ? Vector3.Zero : Vector3.One)
        .Show(Bones.Laugh, t => open(t) > 0.5f ? 1 : 0);

    /// <summary>Worried brows and a tear, for the sad.</summary>
    public static Clay Tears(this Clay clay, Vector3 rightEye, float size)
    {
        var at = rightEye with { Z = 0 };
        return clay
            .Bone(Bones.Tears, Bones.Head, rightEye with { X = 0 }, hidden: true)
            .Group(at, brow => brow.Detail(0.6f)
                .Tube(Palette.Ink, 0.14f * size, new Vector3(-0.55f, 1.85f, 0.1f) * size, new Vector3(0.8f, 1.1f, 0.1f) * size))
            .Drape().Mirror()
            .Group(at, tear =>
                tear.Tube(Palette.Sea, 0.06f * size, 0.4f * size, new Vector3(0.4f, -1, 0.2f) * size, new Vector3(0.45f, -1.6f, 0.2f) * size))
            .Drape()
            .On(Bones.Head);
    }

    private static Clay Glints(this Clay clay, float size) => clay
        .Spot(Palette.Snow, new Vector3(0.2f, 0.38f, 0.33f) * size, new Vector2(0.3f * size), 0.002f)
        .Spot(Palette.Snow, new Vector3(-0.28f, -0.4f, 0.3f) * size, new Vector2(0.13f * size), 0.002f);

    /// <summary>A stroke of ink that arches up by <paramref name="rise"/>, or sags if that is negative.</summary>
    public static Clay Curve(this Clay clay, Vector3 at, float halfWidth, float rise, float thickness) => clay.Group(at, stroke => stroke
        .Detail(0.5f)
        .Tube(Palette.Ink, thickness, new(-halfWidth, -rise / 2, 0), new(-0.4f * halfWidth, 0.36f * rise, 0),
            new(0.4f * halfWidth, 0.36f * rise, 0), new(halfWidth, -rise / 2, 0)));
}
