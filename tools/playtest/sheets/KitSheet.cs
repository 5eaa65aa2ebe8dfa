/*
 * Saves one contact sheet of small models that between them try out the calls of Clay. Each sample
 * is a function that shapes the Clay it is handed, and Shoot wraps it in a factory that LineUp
 * calls once its engine runs. To show another shape, add a sample; nothing else lists them.
 */
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>Every shape of the modelling kit.</summary>
internal sealed class KitSheet() : Sheet("kit")
{
    private static readonly Vector3 Middle = new(0, 0.5f, 0);

    private static readonly Action<Clay>[] Samples =
    [
        clay => clay.Box(Palette.Blue, Middle, new(0.8f), 0.15f).Spot(Palette.Paper, Middle, new(0.2f)).Drape(),
        clay => clay.Box(Palette.Wood, new(-0.3f, 0.5f, 0), new(0.2f, 1, 0.1f)).Row(3, new(0.3f, 0, 0)),
        clay => clay.Lathe(Palette.Berry, Vector3.Zero,
            Outlines.Smooth(new(0, 0), new(0.4f, 0.25f), new(0.15f, 0.7f), new(0.25f, 0.9f), new(0, 0.9f))),
        clay => clay.Drum(Palette.Orange, Vector3.Zero, 0.4f, 0.3f).Drum(Palette.Teal, new(0, 0.3f, 0), 0.3f, 0.7f, 0.03f).Creases(),
        clay => clay.Torus(Palette.Rose, Middle, 0.35f, 0.14f).Turn(70, 0, 0),
        clay => clay.Tube(Palette.Leaf, 0.16f, 0.04f, new(0.1f, 0.15f, 0), new(0.4f, 0.5f, 0), new(0.2f, 1, 0)).Mirror(),
        clay => clay.Blob(Palette.Snow, Middle, 0.1f, new(0, 0.1f, 0, 0.35f), new(0.35f, -0.05f, 0, 0.24f), new(-0.35f, -0.05f, 0, 0.22f)),
        clay => clay.Puff(Palette.Sun, Middle, 0.2f, Outlines.Star(0.55f)),
        clay => clay.Puff(Palette.Cherry, Middle, 0.25f, Outlines.Heart(0.5f), Outlines.Heart(0.2f)),
        clay => clay
            .Tube(Palette.Cream, 0.2f, 0.14f, new(0, 0.2f, 0), new(0.03f, 0.6f, 0))
            .Ball(Palette.Cherry, new(0, 0.7f, 0), new Vector3(0.5f, 0.28f, 0.5f))
            .Spot(Palette.Paper, new(0.28f, 0, 0), new(0.09f), 0.02f).Drape(pitch: -90).Around(5)
            .Creases(),
    ];

    /// <summary>
    /// The cast makes each element a factory, which selects the LineUp overload that takes models
    /// without separate subjects. Nothing is built until that overload calls the factory. Ten
    /// samples in five columns make two rows, so the picture is 1920 by 768; an eleventh would
    /// start a third row and make it 1152 high.
    /// </summary>
    public override void Shoot(Studio studio) =>
        studio.LineUp(Name, Samples.Select((model, i) => (Func<SceneObject>)(() => Models.Build($"Sample {i}", model).WithShadow(0.6f))),
            columns: 5);
}
