namespace Daduvu.Content;

/// <summary>Short ways to make and place the objects of a scene.</summary>
public static class Make
{
    public static SceneObject Child(this SceneObject parent, string name, Vector3 at = default) => new SceneObject(name, parent).At(at);

    /// <summary>In its parent's space.</summary>
    public static SceneObject At(this SceneObject placed, Vector3 position, float? yaw = null, float? scale = null)
    {
        placed.Transform.LocalPosition = position;
        if (yaw is { } degrees)
            placed.Transform.LocalEulerAngles = Vector3.Up * degrees;
        if (scale is { } factor)
            placed.Transform.LocalScale = new Vector3(factor);
        return placed;
    }

    /// <summary>Puts it, and all below it, on a layer.</summary>
    public static SceneObject OnLayer(this SceneObject placed, int layer)
    {
        placed.SetLayerOfTree(layer);
        return placed;
    }

    /// <summary>Lets the player's taps reach it, within a ball about a point.</summary>
    public static SceneObject Tappable(this SceneObject target, float radius, Vector3 center = default)
    {
        target.Layer = GameLayers.Interaction;
        target.Add(new SphereCollider { Radius = radius, Center = center, IsTrigger = true });
        return target;
    }

    /// <summary>Lets the player's taps reach it, within a box of its own space made a little larger for small fingers.</summary>
    public static SceneObject Tappable(this SceneObject target, Bounds box)
    {
        const float Margin = 0.3f;
        target.Layer = GameLayers.Interaction;
        target.Add(new BoxCollider { Center = box.Center, Size = box.Size + new Vector3(Margin), IsTrigger = true });
        return target;
    }

    /// <summary>
    /// Lets a model that stands about answer a tap as a toy does: it wobbles with a sound, and may shed something where it was
    /// tapped. It stays static until then.
    /// </summary>
    public static SceneObject Wobbly(this SceneObject model, AudioClip sound, SceneObject? shed = null)
    {
        model.Tappable(model.Require<Renderer>().LocalBounds).Add(new Wobble { body = model.Transform, interactionSound = sound });
        if (shed.Exists())
            model.Add(new InteractEffect { spawnEffect = shed });
        return model;
    }

    /// <summary>An open track through points of its parent's space. Each node looks at its own point of interest, or else along the way.</summary>
    public static Track Track(this SceneObject parent, string name, IReadOnlyList<Vector3> points, IReadOnlyList<Vector3>? lookAt = null)
    {
        var track = parent.Child(name);
        for (var i = 0; i < points.Count; i++)
        {
            var forward = lookAt?[i] - points[i] ?? (points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]).Flat;
            track.Child($"{i}", points[i]).Transform.LocalRotation = Quaternion.Look(forward);
        }
        return track.Add(new Track { loopable = false, initInAwake = true, useLocals = false });
    }

    /// <summary>A template that plays once and goes.</summary>
    public static SceneObject Effect(string name, Particles particles) => Template.Create(name, root =>
    {
        root.Add(particles);
        root.Add<ParticleDespawn>();
    });
}
