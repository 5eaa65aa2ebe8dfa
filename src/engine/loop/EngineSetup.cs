using System.Reflection;

namespace Daduvu.Engine;

/// <summary>All that the engine is told about a game and the machine that it runs on.</summary>
public sealed record EngineSetup
{
    public string ProductName { get; init; } = "";
    public string ProductId { get; init; } = "";
    public string Version { get; init; } = "0.0.0";

    /// <summary>Makes the window's icon.</summary>
    public Func<Texture>? Icon { get; init; }

    /// <summary>Makes ahead what the first scenes need, on another thread, while the engine starts and loads them.</summary>
    public Action? Prepare { get; init; }

    /// <summary>In index order. The first one loads at start-up.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>By layer index.</summary>
    public string[] LayerNames { get; init; } = ["Default"];

    /// <summary>From the lowest to the highest, which is where the game starts.</summary>
    public IReadOnlyList<QualityLevel> QualityLevels { get; init; } = [new("Default")];

    /// <summary>Whose code a window compiles ahead, on a spare thread, in this order: what play needs, not what it seldom calls.</summary>
    public IReadOnlyList<Assembly> WarmAssemblies { get; init; } = [];

    /// <summary>Searched for start-up hooks.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Resources that are made by code, by path.</summary>
    public IReadOnlyDictionary<string, Func<object>> MadeResources { get; init; } = new Dictionary<string, Func<object>>();

    /// <summary>What whoever runs the game has set, such as the addresses of services.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public string AssetFolder { get; init; } = Resources.LocateAssetFolder();
    public string DataFolder { get; init; } = "";
    public Platform Platform { get; init; } = new();

    /// <summary>Set for a run that must repeat: chance is seeded, and scene loads take a fixed number of frames.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the game's development aids may act.</summary>
    public bool IsDevelopment { get; init; }
}
