namespace Daduvu.UI;

/// <summary>A Catmull-Rom curve. Its parameter counts control points: 2.5 lies halfway from the third to the fourth.</summary>
public sealed class Spline
{
    private const float MeasureStep = 0.05f;

    /// <summary>How far past its ends an open curve is continued, as a share of the end segment, so that it slows into them.</summary>
    private const float EndOverhang = 0.01f;

    private const float AxisLength = 20;

    /// <summary>Samples in each segment of a search for the closest point, unless a caller asks for others.</summary>
    private const int DefaultSubdivides = 5;

    private readonly bool loopable;

    public Spline(Vector3[] path, bool loopable) => (this.loopable, Path) = (loopable, path);

    public Spline(Vector3[] path, Quaternion[] rotations, bool loopable) : this(path, loopable) =>
        Rotations = path.Length == rotations.Length
            ? rotations
            : throw new ArgumentException("There are not as many rotations as there are positions in the path.", nameof(rotations));

    public Spline(IReadOnlyList<Transform?> transforms, bool useLocal, bool useRotations, bool loopable)
        : this([.. transforms.Select(node => !node.Exists() ? Vector3.Zero : useLocal ? node.LocalPosition : node.Position)], loopable)
    {
        if (useRotations)
            Rotations = [.. transforms.Select(node => !node.Exists() ? Quaternion.Identity : useLocal ? node.LocalRotation : node.Rotation)];
    }

    /// <summary>Held by reference. Setting it measures the curve when <see cref="CalculateLength"/> is on.</summary>
    public Vector3[] Path
    {
        get;
        set
        {
            field = value;
            InitializePath();
        }
    }

    /// <summary>One per point, or none on a curve made without them. Held by reference.</summary>
    public Quaternion[]? Rotations { get; set; }

    /// <summary>Takes the up direction from the rotations too.</summary>
    public bool AdvancedRotations { get; set; }

    public bool CalculateLength { get; set; }
    public float TotalLength { get; private set; }

    /// <summary>The number of segments.</summary>
    public int PathLength => loopable ? Path.Length : Path.Length - 1;

    public Vector3 StartPos => Path.Length > 0 ? Path[0] : Vector3.Zero;
    public Vector3 EndPos => Path.Length > 0 ? Path[^1] : Vector3.Zero;

    public void InitializePath()
    {
        TotalLength = 0;
        for (var s = 0f; CalculateLength && s < Path.Length; s += MeasureStep)
            TotalLength += Vector3.Distance(GetPosition(s), GetPosition(MathF.Min(s + MeasureStep, Path.Length)));
    }

    public float WrapS(float s) =>
        loopable && Path.Length > 0 ? Maths.Repeat(s, Path.Length) % Path.Length : Maths.Clamp(s, 0, Math.Max(Path.Length - 1, 0));

    public Vector3 GetPosition(float s) => Path.Length < 2 ? Vector3.Zero : SegmentAt(s, EndOverhang, out _, out var t).Position(t);

    public void GetPosition(float s, out Vector3 result) => result = GetPosition(s);

    public Vector3 GetVelocity(float s) => SegmentAt(s, 1, out _, out var t).Velocity(t);

    public void GetVelocity(float s, out Vector3 result) => result = GetVelocity(s);

    public Vector3 GetAcceleration(float s) => SegmentAt(s, 1, out _, out var t).Acceleration(t);

    public void GetAcceleration(float s, out Vector3 result) => result = GetAcceleration(s);

    public void GetRotation(float s, out Quaternion result) => result = GetRotation(s);

    public Quaternion GetRotation(float s)
    {
        SegmentAt(s, EndOverhang, out var index, out var t);
        return Quaternion.Look(AxisAt(Vector3.Forward, index, t), AdvancedRotations ? AxisAt(Vector3.Up, index, t).Normalized : Vector3.Up);
    }

    public void GetClosest(Vector3 point, out float resultS, out Vector3 resultPoint, bool searchLast = true) =>
        GetClosest(point, DefaultSubdivides, out resultS, out resultPoint, searchLast);

    /// <summary>The nearest of <paramref name="subdivides"/> samples in each segment; the earliest wins a tie.</summary>
    public void GetClosest(Vector3 point, int subdivides, out float resultS, out Vector3 resultPoint, bool searchLast = true)
    {
        (resultS, resultPoint) = (0, Vector3.Zero);
        var nearest = float.MaxValue;
        var samples = PathLength < 1 ? 0 : PathLength * subdivides + (searchLast ? 1 : 0);
        for (var i = 0; i < samples; i++)
        {
            // The fraction plus the segment, summed in that order, so that a sample has the s of a step along its segment.
            var s = (float)(i % subdivides) / subdivides + i / subdivides;
            var sample = GetPosition(s);
            if (Vector3.DistanceSquared(sample, point) is var distance && distance < nearest)
                (nearest, resultS, resultPoint) = (distance, s, sample);
        }
    }

    public float GetClosestS(Vector3 point, bool searchLast = true) => GetClosestS(point, DefaultSubdivides, searchLast);

    public float GetClosestS(Vector3 point, int subdivides, bool searchLast = true)
    {
        GetClosest(point, subdivides, out var s, out _, searchLast);
        return s;
    }

    public Vector3 GetClosestPoint(Vector3 point, bool searchLast = true) => GetClosestPoint(point, DefaultSubdivides, searchLast);

    public Vector3 GetClosestPoint(Vector3 point, int subdivides, bool searchLast = true)
    {
        GetClosest(point, subdivides, out _, out var closest, searchLast);
        return closest;
    }

    private Vector3 AxisAt(Vector3 axis, int index, float t)
    {
        axis *= AxisLength;
        return new Segment(RotationAt(index - 1) * axis, RotationAt(index) * axis, RotationAt(index + 1) * axis, RotationAt(index + 2) * axis)
            .Position(t);
    }

    private Quaternion RotationAt(int index)
    {
        var rotations = Rotations ?? throw new InvalidOperationException("The path has no rotations.");
        return rotations[loopable ? (index + rotations.Length) % rotations.Length : Maths.Clamp(index, 0, rotations.Length - 1)];
    }

    private Segment SegmentAt(float s, float overhang, out int index, out float t)
    {
        var (wrapped, count) = (WrapS(s), Path.Length);
        index = (int)wrapped;
        t = wrapped - index;
        var p1 = Path[index];
        if (loopable)
            return new Segment(Path[(index + count - 1) % count], p1, Path[(index + 1) % count], Path[(index + 2) % count]);

        var p0 = index > 0 ? Path[index - 1] : p1 + (p1 - Path[1]) * overhang;
        var p2 = index + 1 < count ? Path[index + 1] : p1 + (p1 - p0) * overhang;
        return new Segment(p0, p1, p2, index + 2 < count ? Path[index + 2] : p2 + (p2 - p1) * overhang);
    }

    private readonly struct Segment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        private readonly Vector3 start = p1, linear = (p2 - p0) / 2, square =
            p0 - 2.5f * p1 + 2 * p2 - p3 / 2, cube = (p3 - p0) / 2 + 1.5f * (p1 - p2);

        public Vector3 Position(float t) => start + t * (linear + t * (square + t * cube));

        public Vector3 Velocity(float t) => linear + t * (2 * square + 3 * t * cube);

        public Vector3 Acceleration(float t) => 2 * square + 6 * t * cube;
    }
}
