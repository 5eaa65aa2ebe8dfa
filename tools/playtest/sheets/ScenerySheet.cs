/*
 * Saves four contact sheets of models whose own sizes differ. Fitted brings the longest side of
 * each to 1.15 metres, which has to stay below LineUp's default cell of 1.5 to leave a margin.
 */
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>The plants, the landmarks, the props and the things that are spelled, each scaled to fill its cell.</summary>
internal sealed class ScenerySheet() : Sheet("scenery")
{
    private const float Size = 1.15f;

    public override void Shoot(Studio studio)
    {
        studio.LineUp($"{Name}-nature", Enum.GetValues<Nature>(), kind => Fitted(Scenery.Build(kind)), columns: 6);
        studio.LineUp($"{Name}-landmarks", Enum.GetValues<Landmark>(), landmark => Fitted(Landmarks.Build(landmark)), columns: 4);
        studio.LineUp($"{Name}-props", Enum.GetValues<Prop>(), prop => Fitted(Props.Build(prop)), columns: 6);
        studio.LineUp($"{Name}-things", Things.Words, word => Fitted(Things.Build(word)), columns: 6);
    }

    /// <summary>
    /// The bounds are read before the model is moved. Scale and offset are split between stand and
    /// model because LineUp overwrites the position and rotation of the object it gets, which here
    /// is the stand. A longest side of 2.3 gives a scale of 0.5.
    /// </summary>
    private static SceneObject Fitted(SceneObject model)
    {
        var bounds = model.Require<Renderer>().Bounds;
        var stand = new SceneObject("Stand");
        model.Transform.Position = -bounds.Center.Flat;
        model.Transform.SetParent(stand.Transform);
        stand.Transform.LocalScale = new Vector3(Size / MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z)));
        return stand;
    }
}
