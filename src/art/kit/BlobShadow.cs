namespace Daduvu.Art;

/// <summary>The soft shadow under whatever stands on the ground.</summary>
public static class BlobShadow
{
    public const string Name = "Shadow";

    internal static readonly Recipe Recipe = new(Name, Disc);

    private const float Clearance = 0.03f, Depth = 0.3f;

    /// <summary>Adds a shadow that has faded away at <paramref name="radius"/> metres, and returns its owner.</summary>
    /// <param name="length">The radius along Z, if that differs.</param>
    public static SceneObject WithShadow(this SceneObject owner, float radius, float? length = null)
    {
        var shadow = Models.Build(Recipe, owner, Materials.Veil).Transform;
        (shadow.LocalPosition, shadow.LocalScale) = (Vector3.Up * Clearance, new Vector3(radius, 1, length ?? radius));
        return owner;
    }

    private static void Disc(Clay clay) => clay
        .Detail(0.5f)
        .Lathe(Palette.Ink, Vector3.Zero, new(1, 0), new(0.8f, 0), new(0.5f, 0), new(0, 0))
        .Paint((point, color) => color with { A = Depth * Motions.Ease(point.Length(), 1, 0.4f) });
}
