/*
 * Supplies the parts from which test interfaces are put together: a setup, a camera, placed
 * objects, panels, labels and touch areas. At creates the objects, and the extension methods add
 * to them and return something to chain on. Smaller z is nearer to the camera, which stands at
 * -100. Inbox is the receiving end: Hear points an element's events at it, and Of reads back those
 * of one type.
 */
namespace Daduvu.UI.Tests;

/// <summary>Plain parts for an interface of 1280 by 720 units, with its origin in the middle of the screen.</summary>
internal static class Gui
{
    public const string Layer = "Overlay";

    public static readonly Color Ink = Color.Hex(0x33305A), Paper = Color.Hex(0xFFF9EC), Sky = Color.Hex(0x8FD8FF);
    public static readonly Color Sun = Color.Hex(0xFFC93C), Coral = Color.Hex(0xFF6F61), Grass = Color.Hex(0x86D15A), Mist = Color.Hex(0xD5D3E6);

    private const int CornerRadius = 14;

    /// <summary>
    /// One white sprite serves all panels; each renderer tints it with its own colour.
    /// </summary>
    private static readonly Sprite Rounded = MakeRounded();

    /// <summary>New objects are on the first layer, so everything here is on the interface's.</summary>
    public static EngineSetup Setup => new() { Assemblies = TestEngine.OwnAssemblies, LayerNames = [Layer, "World"] };

    public static Camera AddCamera()
    {
        var holder = At("GUI camera", null, 0, 0, -100);
        // Layer 0 is the one named by Layer, because Setup lists that name first, and new objects
        // land there. Changing the order of the names would separate this mask from the layer that
        // the tap control looks for.
        var camera = holder.Add(new Camera { Orthographic = true, Depth = 10, CullingMask = LayerMask.Of(0), BackgroundColor = Sky });
        holder.Add<CameraRatioSelector>();
        holder.Add<GUICamera>();
        holder.Add(new CameraTapControl { raycastLayerName = Layer });
        return camera;
    }

    public static SceneObject At(string name, SceneObject? parent, float x, float y, float z = 0)
    {
        var made = new SceneObject(name, parent);
        made.Transform.LocalPosition = new Vector3(x, y, z);
        return made;
    }

    /// <summary>
    /// Returns the object itself, so a widget can be added in the same chain. Panel differs: it
    /// returns the new child, not its parent.
    /// </summary>
    public static SceneObject Touchable(this SceneObject target, float width, float height)
    {
        target.Add(new BoxCollider { Size = new Vector3(width, height, 1) });
        return target;
    }

    public static SceneObject Panel(this SceneObject parent, float width, float height, Color color, float x = 0, float y = 0, float z = 0) =>
        At("Panel", parent, x, y, z).Add(new SpriteRenderer { Sprite = Rounded, Size = new Vector2(width, height), Color = color }).SceneObject;

    /// <summary>
    /// At z -2 the text lies in front of panels at 0 and of marks at -1 under the same parent.
    /// </summary>
    public static TextRenderer Label(this SceneObject parent, string text, float x = 0, float y = 0, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        At("Label", parent, x, y, -2).Add(new TextRenderer { Text = text, Size = 24, Color = Ink, Anchor = anchor });

    /// <summary>Gives a widget its touch area, a caption and its three looks.</summary>
    public static T Dress<T>(this SceneObject holder, T widget, string caption, float width = 130, float height = 56) where T : StatefulWidget
    {
        (widget.stateNormal, widget.stateOn) = (holder.Panel(width, height, Sun), holder.Panel(width, height, Grass));
        widget.stateInactive = holder.Panel(width, height, Mist);
        holder.Label(caption);
        return holder.Touchable(width, height).Add(widget);
    }

    private static Sprite MakeRounded()
    {
        // Two corners of 14 and 4 pixels between them make 32. Those middle pixels are what
        // stretches when the sprite is sliced.
        const int Side = 2 * CornerRadius + 4;
        var texture = new Texture(Side, Side);
        Array.Fill(texture.Pixels, byte.MaxValue);
        for (var i = 0; i < Side * Side; i++)
        {
            var fromMiddle = Vector2.Abs(new Vector2(i % Side, i / Side) - new Vector2((Side - 1) / 2f));
            // Distance from an inner square that reaches 2 pixels from the middle. Pixel (0, 0) is
            // 13.5 away on both axes, about 19.1 in all, and becomes clear; (0, 15) is 13.5 away
            // and gets half alpha, which softens the edge.
            var distance = Vector2.Max(fromMiddle - new Vector2(Side / 2 - CornerRadius), Vector2.Zero).Length();
            texture.Pixels[4 * i + 3] = (byte)(byte.MaxValue * Maths.Clamp01(CornerRadius - distance));
        }
        // At one pixel per unit, the 14 pixel border keeps corners 14 units round whatever the
        // panel's size.
        return new Sprite(texture) { PixelsPerUnit = 1, Border = CornerRadius };
    }
}

/// <summary>Keeps every event that is sent to it as <see cref="Message"/>.</summary>
internal sealed class Inbox : Component
{
    public const string Message = nameof(Receive);

    public List<object?> Events { get; } = [];

    public List<T> Of<T>() => [.. Events.OfType<T>()];

    /// <summary>
    /// Replaces any message and receivers that were set on the element before, and returns it so
    /// that the call can wrap a new widget in place.
    /// </summary>
    public T Hear<T>(T element) where T : GUIObject
    {
        (element.eventMessage, element.eventReceivers) = (Message, [SceneObject]);
        return element;
    }

    /// <summary>
    /// Called by name through Message, so it has no direct caller; nameof keeps the two in step
    /// when it is renamed.
    /// </summary>
    private void Receive(object? argument) => Events.Add(argument);
}
