using System.Globalization;

namespace Daduvu.Game;

/// <summary>A smooth path through node objects, built once. Its parameter S counts nodes.</summary>
public class Track : Component
{
    /// <summary>Builds the path when it wakes, and not when it starts.</summary>
    public bool initInAwake;

    public bool loopable = true, advancedRotations, calculateLength;

    /// <summary>The path follows this object, whose children the nodes must then be.</summary>
    public bool useLocals = true;

    /// <summary>Takes as nodes the children whose names are numbers, in that order.</summary>
    public bool childrenPathNodes = true;

    public Transform[] path = [];

    /// <summary>Samples a segment for the nearest point.</summary>
    private const int DefaultSubdivides = 5;

    public Spline? spline { get; private set; }
    public bool isInitialized => spline is not null;
    public int splinePathLength => Math.Max(spline?.PathLength ?? 0, 0);
    public Vector3 startPos { get; private set; }
    public Vector3 endPos { get; private set; }

    private bool HasShape => spline is { Path.Length: >= 2 };

    public Vector3 GetLocalPositionAtIndex(float s) => spline?.GetPosition(s) ?? Vector3.Zero;

    public Vector3 GetLocalVelocityAtIndex(float s) => HasShape ? spline!.GetVelocity(s) : Vector3.Zero;

    public Vector3 GetLocalAccelerationAtIndex(float s) => HasShape ? spline!.GetAcceleration(s) : Vector3.Zero;

    public Quaternion GetLocalRotationAtIndex(float s) => HasShape ? spline!.GetRotation(s) : Quaternion.Identity;

    public Vector3 GetWorldPositionAtIndex(float s) => PointToWorld(GetLocalPositionAtIndex(s));

    public Vector3 GetWorldVelocityAtIndex(float s) => DirectionToWorld(GetLocalVelocityAtIndex(s));

    public Vector3 GetWorldAccelerationAtIndex(float s) => DirectionToWorld(GetLocalAccelerationAtIndex(s));

    /// <summary>On a turned track, the rotation is taken from the whole matrix, so an uneven scale bends it too.</summary>
    public Quaternion GetWorldRotationAtIndex(float s)
    {
        var local = GetLocalRotationAtIndex(s);
        return useLocals && Transform.Rotation != Quaternion.Identity
            ? MathUtils.QuaternionFromMatrix(Matrix4x4.CreateFromQuaternion(local) * Transform.LocalToWorld)
            : local;
    }

    public float WrapS(float s) => spline?.WrapS(s) ?? s;

    public int GetNodesLeft(float f) => Maths.Clamp(splinePathLength - (int)MathF.Floor(WrapS(f)), 0, splinePathLength);

    public bool IsPathFinished(float f) => f >= splinePathLength;

    // These three work in the spline's space, which is the world's unless the track is local and has been moved.
    public void GetClosest(Vector3 point, out float resultS, out Vector3 resultPoint, bool searchLast = true) =>
        GetClosest(point, DefaultSubdivides, out resultS, out resultPoint, searchLast);

    public void GetClosest(Vector3 point, int subdivides, out float resultS, out Vector3 resultPoint, bool searchLast = true) =>
        resultPoint = GetLocalPositionAtIndex(resultS = GetClosestS(point, subdivides, searchLast));

    public float GetClosestS(Vector3 point, int subdivides = DefaultSubdivides, bool searchLast = true) => spline?.GetClosestS(point, subdivides, searchLast) ?? 0;

    public Vector3 GetClosestPoint(Vector3 point, int subdivides = DefaultSubdivides, bool searchLast = true) =>
        GetLocalPositionAtIndex(GetClosestS(point, subdivides, searchLast));

    public void InitTrack()
    {
        if (childrenPathNodes)
            path = FindPath();
        if (path.Length < 2)
            Log.Warning("A track with less than 2 nodes has been found! Not allowed!", this);

        spline = new Spline(path, useLocals, useRotations: true,
            loopable)
        { CalculateLength = calculateLength, AdvancedRotations = advancedRotations };
        spline.InitializePath();
        (startPos, endPos) = (PointToWorld(spline.StartPos), PointToWorld(spline.EndPos));
    }

    protected override void Wake()
    {
        if (initInAwake)
            InitTrack();
    }

    protected override void Start()
    {
        if (!isInitialized)
            InitTrack();
    }

    private static int? NumberOf(Transform node) => int.TryParse(node.Name, CultureInfo.InvariantCulture, out var number) ? number : null;

    private Transform[] FindPath() => [.. Transform.Children.Where(child => NumberOf(child) is not null).OrderBy(NumberOf)];

    private Vector3 PointToWorld(Vector3 point) => useLocals ? Transform.TransformPoint(point) : point;

    private Vector3 DirectionToWorld(Vector3 direction) => useLocals ? Transform.TransformDirection(direction) : direction;
}
