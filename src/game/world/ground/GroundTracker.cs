namespace Daduvu.Game;

/// <summary>What a surface is made of.</summary>
public enum GroundTypes { Snow, Ice, Grass, Sand, Wood, Dirt, Stone, Water, Unknown }

/// <summary>Tells what the collider on its object is like to stand on.</summary>
public sealed class GroundInfo : Component
{
    public GroundTypes groundType = GroundTypes.Unknown;

    /// <summary>A surface whose normal has less height than this is too steep to stand on.</summary>
    public float slipperyLimit = 0.97f;
}

/// <summary>Now and then, looks at what its unit stands on.</summary>
public sealed class GroundTracker : Component
{
    /// <summary>Seconds between looks.</summary>
    public float raycastTimer = 1;

    public LayerMask raycastMask;
    public bool forceOnGround, calcAvatarRotation;

    private const float RayHeight = 1.5f, RayLength = 2, DeepestStep = 0.3f, Clearance = 0.1f, FacingDownhill = 0.65f;

    private float nextRaycast;

    public GroundInfo? GroundInfo { get; private set; }

    /// <summary>Of the last surface that had one.</summary>
    public GroundTypes GroundType { get; private set; } = GroundTypes.Unknown;

    public bool IsSlippery { get; private set; }
    public Vector3 SlipperyDirection { get; private set; }
    public Quaternion AvatarRotation { get; private set; } = Quaternion.Identity;

    protected override void Update()
    {
        if ((nextRaycast -= Time.Delta) > 0)
            return;

        (nextRaycast, IsSlippery) = (raycastTimer, false);
        var isHit = Physics.Raycast(new Ray(Transform.Position + Vector3.Up * RayHeight, Vector3.Down), out var hit, RayLength, raycastMask);
        GroundInfo = isHit ? hit.Collider.Get<GroundInfo>() : null;
        if (!GroundInfo.Exists())
            return;

        GroundType = GroundInfo.groundType;
        var downhill = hit.Normal.Flat.Normalized;
        IsSlippery = Vector3.Dot(Transform.Forward.Flat.Normalized, downhill) >= FacingDownhill && MathF.Abs(hit.Normal.Y) < GroundInfo.slipperyLimit;
        if (IsSlippery)
            SlipperyDirection = downhill;
        if (calcAvatarRotation)
            AvatarRotation = Ground.Tilt(Transform.Forward, hit.Normal);
        if (forceOnGround && RayHeight - hit.Distance > DeepestStep)
        {
            Log.Warning("Unit was found under ground, snapping back up again!", this);
            Transform.Position = hit.Point + Vector3.Up * Clearance;
        }
    }
}
