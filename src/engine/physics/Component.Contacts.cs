namespace Daduvu.Engine;

/// <summary>The start of a touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The other one.</param>
/// <param name="RelativeVelocity">The other's velocity less one's own, before the bounce.</param>
public readonly record struct Contact(Collider Collider, Vector3 RelativeVelocity, Vector3 Point)
{
    public SceneObject SceneObject => Collider.SceneObject;
}

public abstract partial class Component
{
    /// <summary>Goes to the components beside the collider's body, or beside the collider when it has none.</summary>
    protected internal virtual void OnContactEnter(Contact contact) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
}
