namespace Daduvu.Engine;

/// <summary>A scene as it is authored.</summary>
/// <param name="Build">Makes the scene's objects. None of them wakes before it has returned.</param>
public sealed record SceneDefinition(string Name, Action Build)
{
    /// <summary>Slow work that touches no scene object, such as making meshes. An asynchronous load runs it first, on a worker thread.</summary>
    public Action? Prepare { get; init; }

    /// <summary>
    /// The same objects made a part at a time: each step of the sequence makes one part. An asynchronous load makes one part in each
    /// frame and wakes the scene in the frame after the last, so that no frame of play holds much of the building; a load inside the
    /// call makes them all at once.
    /// </summary>
    public Func<IEnumerable>? Parts { get; private init; }

    /// <summary>A scene whose building yields between parts. None of its objects wakes, or can be found, before all are made.</summary>
    public static SceneDefinition InParts(string name, Func<IEnumerable> parts) => new(name, () => BuildAll(parts)) { Parts = parts };

    private static void BuildAll(Func<IEnumerable> parts)
    {
        foreach (var _ in parts())
        {
        }
    }
}

/// <summary>Whether a scene takes the place of those that are loaded.</summary>
public enum LoadMode { Replace, Additive }
