using Localization.Behaviours;

namespace Daduvu.Content;

/// <summary>Makes the interface's parts. It is 1280 by 720 units about its centre, and what is nearer has the lower Z.</summary>
public static class Hud
{
    public static readonly Vector2 Size = new(1280, 720);

    /// <summary>Far enough back to see the topmost window, and near enough for taps to reach the lowest button.</summary>
    private const float CameraDistance = 950;

    private const float ScrimOpacity = 0.55f;

    /// <summary>The root of one layer of the interface, with the camera that shows it and takes its taps.</summary>
    public static SceneObject Root(int layer, float depth)
    {
        var root = new SceneObject(GameLayers.Names[layer]) { Layer = layer };
        var eye = root.Child("Camera", Vector3.Back * CameraDistance);
        eye.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = Size.Y / 2,
            Far = 2 * CameraDistance,
            Depth = depth,
            ClearMode = ClearMode.Depth,
            CullingMask = LayerMask.Of(layer),
        });
        eye.Add<CameraRatioSelector>();
        eye.Add<GUICamera>();
        eye.Add(new CameraTapControl { raycastLayerName = GameLayers.Names[layer] });
        return root;
    }

    public static SpriteRenderer Picture(this SceneObject parent, Sprite sprite, Vector3 at = default, Vector2? size = null, Color? color = null) =>
        parent.Child(sprite.Name, at).Add(new SpriteRenderer { Sprite = sprite, Size = size, Color = color ?? Color.White });

    /// <summary>A plain rectangle, by default over the whole screen.</summary>
    public static SpriteRenderer Fill(this SceneObject parent, Color color, float z) =>
        parent.Picture(Pictures.Card, Vector3.Forward * z, Size * 1.1f, color);

    /// <summary>A text of the localisation tables.</summary>
    public static TextRenderer Label(this SceneObject parent, string textId, Vector3 at, float size, Color? color = null, Font? font = null)
    {
        var label = parent.Child(textId, at);
        label.Add(new LocalizedTextMesh { sourceText = textId, IsMultiLine = true });
        return label.Add(new TextRenderer { Size = size, Color = color ?? Palette.Ink, Font = font.OrNull() ?? Font.Regular });
    }

    /// <summary>A button that calls a method of the receiver's components.</summary>
    public static Button Button(this SceneObject parent, Sprite face, Vector3 at, Component receiver, string message, Vector2? size = null) =>
        parent.Child(message, at).AsButton(new Button(), face, receiver, message, size);

    public static T AsButton<T>(this SceneObject holder, T button, Sprite face, Component receiver, string message, Vector2? size = null) where T : Button
    {
        holder.Add(new SpriteRenderer { Sprite = face, Size = size });
        holder.Add(new BoxCollider { Size = (size ?? face.Size).WithZ(1) });
        (button.eventReceivers, button.eventMessage, button.noNormalState, button.clickSound) = ([receiver.SceneObject], message, true, Sounds.Tap);
        (button.clickEffect, button.touchEffect, button.effectScale) = (ButtonEffect.Bounce, ButtonHoverEffect.ScaleDownAndUp, 0.1f);
        (button.appearAnimation, button.disappearAnimation, button.animationTime) = (GUIAppearAnimation.Scale, GUIAppearAnimation.Scale, 0.25f);

        // A place in the world would be wrong if it were noted while the window around the button is shrunk.
        button.localAnimations = true;
        return holder.Add(button);
    }

    /// <summary>A closed sheet of paper that pops up over a veil, which takes the taps meant for whatever lies behind.</summary>
    public static T Window<T>(this SceneObject parent, string name, T window, float z, Vector2 size, Color? backdrop = null) where T : GUIWindow
    {
        var holder = parent.Child(name, Vector3.Forward * z);
        var scrim = holder.Fill(backdrop ?? Palette.Ink with { A = ScrimOpacity }, 4);
        scrim.Size = Size * 40;
        scrim.SceneObject.Add(new BoxCollider { Size = scrim.Size.Value.WithZ(1) });
        scrim.SceneObject.Add<TouchBehaviour>();
        holder.Picture(Pictures.Panel, Vector3.Forward * 3, size);
        (window.appearAnimation, window.disappearAnimation, window.animationTime) = (GUIAppearAnimation.Scale, GUIAppearAnimation.Scale, 0.25f);
        (window.openingSound, window.closingSound) = (Sounds.Open, Sounds.Close);
        holder.SetActive(false);
        return holder.Add(window);
    }

    /// <summary>
    /// Stands a model on the interface, facing the viewer, so that it is <paramref name="height"/> units tall or wide about that point.
    /// </summary>
    public static SceneObject Figure(this SceneObject parent, SceneObject model, Vector3 at, float height)
    {
        const float Pitch = 10, Yaw = 200;
        var holder = parent.Child(model.Name + " figure", at);
        var bounds = model.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));
        model.Transform.SetParent(holder.Transform, keepWorldPose: false);
        model.At(-bounds.Center).OnLayer(parent.Layer);
        holder.Transform.LocalScale = new Vector3(height / MathF.Max(bounds.Size.X, bounds.Size.Y));
        holder.Transform.LocalEulerAngles = new Vector3(Pitch, Yaw, 0);
        return holder;
    }
}
