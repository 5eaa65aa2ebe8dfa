namespace Daduvu.Content;

/// <summary>Templates of what the letter creatures throw, wear and run round. All that is let loose in the world goes away by itself.</summary>
internal static class CreatureProps
{
    /// <summary>A fruit that rolls on the ground. It hits creatures only if it is thrown at them.</summary>
    public static SceneObject Fruit(Func<SceneObject> model, bool hitsCreatures, Vector3 velocity = default) => Passing(3, model, fruit =>
    {
        fruit.Layer = hitsCreatures ? GameLayers.Zedid : Layers.Default;
        fruit.Add(new SphereCollider { Radius = LetterProps.FruitRadius });
        fruit.Add(new Body
        {
            Mass = 0.3f,
            Bounciness = 0.5f,
            Velocity = velocity,
            CollidesWith = hitsCreatures ? CreatureTemplates.SolidLayers : GameLayers.GroundMask,
        });
    });

    public static SceneObject Wings() => Template.Create("Wings", wings =>
    {
        foreach (var side in new[] { 1, -1 })
        {
            var wing = LetterProps.Wing(wings);
            (wing.Name, wing.Transform.LocalScale, wing.Transform.LocalPosition) =
                (Bones.Wing + (side > 0 ? Clay.Right : Clay.Left), new(side, 1, 1), Vector3.Back * 0.16f);
        }
        wings.Add(new ClipPlayer { Clip = new AnimationClip(0.25f, loops: true).TurnBoth(Bones.Wing, t => new(0, 25 + 25 * Motions.Wave(t), 0)) });
    });

    /// <summary>Three blank stars for the pencil to colour in.</summary>
    public static SceneObject Drawing() => Template.Create("Drawing", drawing =>
    {
        const float Seconds = 4.5f;
        drawing.Add(new DestroyMe { lifeTime = Seconds });
        (Vector3, Color)[] spots =
            [(new(-1.5f, 0.7f, 0.3f), Palette.Coral), (new(0, 1.5f, 0.3f), Palette.Sun), (new(1.5f, 0.7f, 0.3f), Palette.Berry)];
        foreach (var (place, color) in spots)
        {
            var star = LetterProps.PaperStar(drawing);
            star.At(place).Add(new PopInAndOut { seconds = Seconds });
            star.Add(new PencilPaintableObject { renderer = star.Get<Renderer>(), paintedMaterials = [new Material { Color = color }] });
        }
    });

    /// <summary>
    /// All that a chase needs, laid out about the creature that starts it, so that it works anywhere and stays in view:
    /// a loop to flee along, a ball of air to dart about in, and a waypoint to stalk by.
    /// </summary>
    public static SceneObject ChaseCourse(float seconds) => Template.Create("Chase course", course =>
    {
        var loop = course.Child("Loop", Vector3.Up * 1.1f);
        foreach (var (index, point) in Outlines.Arc(Vector2.Zero, new(2.2f, 0.9f), -90, 210, 5).Index())
            loop.Child($"{index}", point.WithZ(0));
        loop.Tag = ZedidFleeBehaviour.PathTag;
        loop.Add(new PathConnector { paths = [loop.Add(new ZedidPath { initInAwake = true })] });

        var air = course.Child("Air", Vector3.Up * 0.4f);
        air.Tag = ZedidRandomFleeBehaviour.SphereTag;
        air.Add(new SphereCollider { Radius = 1, Enabled = false });

        course.Child("Waypoint", Vector3.Back * 0.6f).Tag = ZedidHuntOnGroundBehaviour.WaypointTag;
        course.Add(new DestroyMe { lifeTime = seconds });
    });

    /// <summary>A material that dyes a creature, but for its eyes and whatever else is near black or white.</summary>
    public static Material Dye(Color color)
    {
        var dye = new Material { Color = color };
        dye.Values.Set("_ColorAmount", 0.9f);
        dye.Values.Set("_SparedChroma", 0.25f);
        return dye;
    }

    /// <summary>It pops up, stays for some seconds, and shrinks away.</summary>
    public static SceneObject Passing(float seconds, Func<SceneObject> model, Action<SceneObject>? finish = null) => Template.Create(() =>
    {
        var prop = model();
        finish?.Invoke(prop);
        prop.Add(new PopInAndOut { seconds = seconds });
        prop.Add(new DestroyMe { lifeTime = seconds });
        return prop;
    });
}
