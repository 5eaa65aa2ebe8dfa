namespace Daduvu.Engine;

/// <summary>Data that objects share: a mesh, a material, a sound. Copying an object never copies its assets.</summary>
public abstract class Asset : EngineObject, IShared
{
    public string Name { get; set; } = "";

    public override void DestroyNow() => IsDestroyed = true;

    /// <summary>Lets go of what it holds once <see cref="Resources"/> forgets it. Whoever still holds it may use it again.</summary>
    internal virtual void Unload() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
