namespace Daduvu.Engine;

/// <summary>Casts its material's texture along +Z onto the surfaces that receive shadows, darkening them by its alpha and colour.</summary>
public sealed class Projector : Component
{
    private static readonly List<Projector> Running = [];

    public static IReadOnlyList<Projector> All => Running;

    public Material? Material { get; set; }

    /// <summary>Half the height of the box that it casts through.</summary>
    public float Size { get; set; } = 1;

    public float Aspect { get; set; } = 1;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 10;
    public LayerMask IgnoredLayers { get; set; }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
