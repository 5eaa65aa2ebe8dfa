namespace Daduvu.Engine;

/// <summary>A scene as it is authored.</summary>
/// <param name="Build">Makes the scene's objects. None of them wakes before it has returned.</param>
public sealed record SceneDefinition(string Name, Action Build)
{
    /// <summary>Slow work that touches no scene object, such as making meshes. An asynchronous load runs it first, on a worker thread.</summary>
    public Action? Prepare { get; init; }
}

/// <summary>Whether a scene takes the place of those that are loaded.</summary>
public enum LoadMode { Replace, Additive }
