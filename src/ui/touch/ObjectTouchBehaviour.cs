namespace Daduvu.UI;

/// <summary>How an <see cref="ObjectTapControl"/> treats this object.</summary>
public sealed class ObjectTouchBehaviour : Component
{
    public float maxTouchDistance = 1000;
    public float minTouchDistance;

    /// <summary>Without it a touch passes on to what lies behind.</summary>
    public bool touchExclusive = true;

    /// <summary>Adds one to an object that has none.</summary>
    public static ObjectTouchBehaviour Get(SceneObject target) => target.GetOrAdd<ObjectTouchBehaviour>();

    public static ObjectTouchBehaviour Get(Component target) => Get(target.SceneObject);
}
