using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>Contact sheets of models.</summary>
internal static class LineUps
{
    private const int Width = 1920;
    private const float Tilt = 12, Distance = 20, Footroom = 0.14f;

    /// <summary>Sets a bool or a trigger of the model's animator.</summary>
    public static SceneObject Doing(this SceneObject model, string parameter)
    {
        model.Require<Animator>().SetBool(parameter, true);
        return model;
    }

    /// <summary>Saves a model of each subject, as the other <c>LineUp</c> does.</summary>
    public static void LineUp<T>(
        this Studio studio, string name, IEnumerable<T> subjects, Func<T, SceneObject> build, int columns, float cell = 1.5f,
        float yaw = -25, float seconds = 0.5f) =>
        studio.LineUp(name, subjects.Select(subject => (Func<SceneObject>)(() => build(subject))), columns, cell, yaw, seconds);

    /// <summary>Saves the models in rows, each in a square <paramref name="cell"/> metres wide, after they have lived for a while.</summary>
    /// <param name="yaw">Degrees by which each is turned from facing the camera.</param>
    public static void LineUp(
        this Studio studio, string name, IEnumerable<Func<SceneObject>> models, int columns, float cell = 1.5f, float yaw = -25,
        float seconds = 0.5f)
    {
        using var engine = studio.Start();
        var builds = models.ToArray();
        var rows = (builds.Length + columns - 1) / columns;
        var camera = engine.Build(() => new SceneObject("Camera") { Tag = Camera.MainTag }
            .Add(new Camera { Orthographic = true, OrthographicSize = rows * cell / 2, BackgroundColor = Palette.Sky.Tinted(0.5f) }));
        camera.Transform.EulerAngles = new Vector3(Tilt, 0, 0);

        foreach (var (i, build) in builds.Index())
        {
            var place = new Vector2(i % columns - (columns - 1) / 2f, rows / 2f - i / columns - 1 + Footroom) * cell;
            var model = build().Transform;
            (model.Position, model.EulerAngles) = (camera.Transform.TransformPoint(place.WithZ(Distance)), new Vector3(0, 180 + yaw, 0));
        }
        engine.Run(seconds);
        studio.Save(name, camera, Width, Width * rows / columns);
    }
}
