namespace Daduvu.UI;

/// <summary>How a <see cref="CameraTapControl"/> treats this object. It can also pass chosen phases on to other objects.</summary>
public sealed class TouchBehaviour : Component
{
    private static TouchBehaviour? defaultTouchBehaviour;

    public bool draggable;

    /// <summary>A pixel-perfect touch counts only where the texture's alpha is above this.</summary>
    public float alphaLimit = 0.9f;

    /// <summary>Pixels from the press beyond which a touch becomes a drag.</summary>
    public float tapDistanceLimit = 10;

    /// <summary>When empty, "On" and the name of the phase.</summary>
    public string receiveMessage = "";

    public List<SceneObject> receivers = [];
    public TouchFlag receiveFlags = TouchFlag.Tap;

    /// <summary>The object's own settings, or else shared default ones.</summary>
    public static TouchBehaviour Get(SceneObject target)
    {
        if (target.Get<TouchBehaviour>() is { } own)
            return own;
        if (!defaultTouchBehaviour.Exists())
            defaultTouchBehaviour = new SceneObject("Default TouchBehaviour").Add<TouchBehaviour>();
        return defaultTouchBehaviour;
    }

    public static TouchBehaviour Get(Component target) => Get(target.SceneObject);

    private void OnTouch(TouchEvent ev)
    {
        if (receivers.Count == 0 || (ev.flag & receiveFlags) == 0)
            return;

        var message = receiveMessage is "" ? $"On{ev.flag}" : receiveMessage;
        for (var i = 0; i < receivers.Count; i++)
            receivers[i].OrNull()?.Send(message, required: true);
    }
}
