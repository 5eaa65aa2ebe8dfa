namespace Daduvu.Game;

/// <summary>A pig that shows how muddy it is, and stands wherever on a track it is told to.</summary>
public sealed class DirtyPig : Component
{
    /// <summary>Metres a second below which it keeps its heading.</summary>
    private const float TurningSpeed = 0.02f;

    public List<Renderer> bodyRenderers = [];

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 30;

    public Track? CurrentPath { get; set; }
    public float CurrentPathPosition { get; set; }
    public Vector3 CurrentDestination { get; set; }

    /// <summary>From 0, clean, to 1.</summary>
    public float Dirtyness { get; set => field = Maths.Clamp01(value); }

    public float CurrentMovementSpeed { get; set; }
    public bool RotateByMovement { get; set; }

    protected override void Start() => (Dirtyness, CurrentMovementSpeed, RotateByMovement) = (1, 0, true);

    protected override void Update()
    {
        if (CurrentPath.Exists())
            MoveTo(CurrentPath.GetWorldPositionAtIndex(CurrentPathPosition));
        foreach (var renderer in bodyRenderers)
            renderer.Material.Values.Set(BlendModifyStoryAction.BlendProperty, Dirtyness);
    }

    private void MoveTo(Vector3 place)
    {
        var step = place - Transform.Position;
        CurrentMovementSpeed = step.Length() / Time.Delta;
        if (RotateByMovement && CurrentMovementSpeed > TurningSpeed)
            Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, Quaternion.Look(step), rotationSpeed * Time.Delta);
        Transform.Position = place;
    }
}
