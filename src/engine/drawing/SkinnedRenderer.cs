namespace Daduvu.Engine;

/// <summary>
/// Draws a jointed figure in one call: each limb is a rigid mesh that follows a bone at or below this object. The graphics card poses
/// the limbs, so that all figures of a model share one mesh at rest, and each keeps no more than where its limbs are.
/// </summary>
public sealed class SkinnedRenderer : Renderer
{
    /// <summary>Pixels. A figure that looks smaller than this is drawn with <see cref="TinyLimbs"/>, once they are made.</summary>
    public const float TinyBelow = 120;

    /// <summary>The most limbs that the graphics card poses in one figure.</summary>
    public const int MostLimbs = 64;

    private JoinedLimbs? fine, coarse, tiny, drawn;
    private Matrix4x4[] poses = [];

    public Transform[] Bones { get; set; } = [];

    /// <summary>
    /// One for each bone, in that bone's space. Other limbs drop <see cref="CoarseLimbs"/> and <see cref="TinyLimbs"/>, which were made
    /// from these.
    /// </summary>
    public Mesh[] Limbs
    {
        get;
        set
        {
            if (value != field)
                (CoarseLimbs, TinyLimbs) = (null, null);
            field = value;
        }
    } = [];

    /// <summary>The same limbs with far fewer triangles, one for each of <see cref="Limbs"/>.</summary>
    public Late<Mesh[]>? CoarseLimbs { get; set; }

    /// <summary>Fewer still, for a figure that looks no more than a speck, or none.</summary>
    public Late<Mesh[]>? TinyLimbs { get; set; }

    /// <summary>Where each limb lies in this object's space, as of the mesh last asked for.</summary>
    public ReadOnlySpan<Matrix4x4> LimbPoses => poses;

    /// <summary>The first corner of each limb in the mesh last asked for, whose limbs lie one after another.</summary>
    public ReadOnlySpan<int> LimbStarts => drawn is null ? [] : drawn.Starts;

    /// <summary>
    /// The first of each limb's indices in the mesh last asked for, whose limbs' triangles also lie one after another, and then the
    /// count of all.
    /// </summary>
    public ReadOnlySpan<int> LimbFirstIndices => drawn is null ? [] : drawn.FirstIndices;

    /// <summary>Each limb's box at rest in the mesh last asked for, in its bone's space like the limb.</summary>
    public Bounds LimbBounds(int limb) => drawn!.Limbs[limb].Bounds;

    public override Bounds LocalBounds
    {
        get
        {
            Bounds all = default;
            for (var i = 0; i < Limbs.Length; i++)
            {
                var limb = Limbs[i].Bounds.Transformed(PoseOf(Bones[i]));
                all = i == 0 ? limb : all.Including(limb);
            }
            return all;
        }
    }

    /// <returns>The limbs at rest, each in its bone's space, to be posed by <see cref="LimbPoses"/>.</returns>
    public override Mesh MeshFor(Camera camera) => Draw(ref fine, Limbs);

    public override Mesh? CoarseMeshFor(Camera camera, bool make = true)
    {
        if (TinyLimbs is not null && camera.PixelsAcross(Bounds) < TinyBelow && MadeFor(TinyLimbs, make) is { } least)
            return Draw(ref tiny, least);
        return MadeFor(CoarseLimbs, make) is { } limbs ? Draw(ref coarse, limbs) : null;
    }

    /// <summary>A new mesh with the limbs of one that this figure gave to be drawn, posed as the graphics card would pose them.</summary>
    /// <remarks>Joined again from the limbs, since the mesh that was drawn keeps its corners only on the card.</remarks>
    public Mesh PosedCopy(Mesh drawnMesh)
    {
        var joined = new[] { fine, coarse, tiny }.First(limbs => limbs?.Mesh == drawnMesh)!;
        var copy = JoinedLimbs.Join(joined.Limbs, joined.Starts, joined.FirstIndices);
        var moved = copy.EditVertices();
        for (var i = 0; i < joined.Limbs.Length; i++)
            Pose(joined.Limbs[i].Vertices, PoseOf(Bones[i]), moved[joined.Starts[i]..]);
        return copy;
    }

    /// <remarks>A copy made for another figure costs nothing more, so a view that may not make one takes any that is made.</remarks>
    private Mesh[]? MadeFor(Late<Mesh[]>? copy, bool make) =>
        (make ? copy?.Value : copy?.Made) is { } limbs && limbs.Length == Limbs.Length ? limbs : null;

    private Mesh Draw(ref JoinedLimbs? kept, Mesh[] limbs)
    {
        if (kept?.Joins(limbs) != true || !kept.Mesh.Exists())
            kept = JoinedLimbs.Of(limbs);
        drawn = kept;

        if (poses.Length != limbs.Length)
            poses = new Matrix4x4[limbs.Length];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = PoseOf(Bones[i]);
        return kept.Mesh;
    }

    /// <summary>Climbs the tree, since the way through world space is lost when the figure is scaled to nothing.</summary>
    private Matrix4x4 PoseOf(Transform? bone)
    {
        var pose = Matrix4x4.Identity;
        for (; bone.Exists() && bone != Transform; bone = bone.Parent)
        {
            var local = Matrix4x4.CreateScale(bone.LocalScale) * Matrix4x4.CreateFromQuaternion(bone.LocalRotation);
            pose *= local with { Translation = bone.LocalPosition };
        }
        return pose;
    }

    private static void Pose(ReadOnlySpan<Vertex> rest, in Matrix4x4 pose, Span<Vertex> moved)
    {
        for (var i = 0; i < rest.Length; i++)
            (moved[i].Position, moved[i].Normal) = (Vector3.Transform(rest[i].Position, pose), Vector3.TransformNormal(rest[i].Normal, pose));
    }

    /// <summary>
    /// One set of limbs joined at rest in a mesh, shared by every figure that shows the same limbs while any of them lives. The limbs
    /// keep their corners, so the joined mesh keeps its own only on the card; once the card lets it go, the limbs are joined again.
    /// </summary>
    private sealed class JoinedLimbs
    {
        private static readonly List<WeakReference<JoinedLimbs>> Shared = [];

        private JoinedLimbs(Mesh[] limbs)
        {
            (Limbs, Starts, FirstIndices) = (limbs, new int[limbs.Length], new int[limbs.Length + 1]);
            var vertices = 0;
            for (var i = 0; i < limbs.Length; i++)
            {
                (Starts[i], vertices) = (vertices, vertices + limbs[i].Vertices.Length);
                FirstIndices[i + 1] = FirstIndices[i] + limbs[i].Triangles().Length;
            }
            Mesh = Join(limbs, Starts, FirstIndices);
            Mesh.KeepOnlyOnCard();
        }

        public Mesh[] Limbs { get; }
        public int[] Starts { get; }
        public int[] FirstIndices { get; }
        public Mesh Mesh { get; }

        /// <summary>A new mesh with the limbs one after another, at the starts and first indices given.</summary>
        public static Mesh Join(Mesh[] limbs, int[] starts, int[] firstIndices)
        {
            var mesh = new Mesh().Reserve(limbs.Length == 0 ? 0 : starts[^1] + limbs[^1].Vertices.Length, firstIndices[^1]);
            for (var limb = 0; limb < limbs.Length; limb++)
            {
                foreach (var vertex in limbs[limb].Vertices)
                    mesh.AddVertex(vertex);

                var first = starts[limb];
                var corners = limbs[limb].Triangles();
                for (var i = 0; i < corners.Length; i += 3)
                    mesh.AddTriangle(first + corners[i], first + corners[i + 1], first + corners[i + 2]);
            }
            return mesh;
        }

        public static JoinedLimbs Of(Mesh[] limbs)
        {
            lock (Shared)
            {
                Shared.RemoveAll(static kept => !kept.TryGetTarget(out var joined) || !joined.Mesh.Exists());
                foreach (var kept in Shared)
                {
                    if (kept.TryGetTarget(out var joined) && joined.Joins(limbs))
                        return joined;
                }
                var made = new JoinedLimbs(limbs);
                Shared.Add(new WeakReference<JoinedLimbs>(made));
                return made;
            }
        }

        /// <summary>Whether these are the same meshes, though perhaps in another figure's list.</summary>
        public bool Joins(Mesh[] limbs)
        {
            if (limbs == Limbs)
                return true;
            if (limbs.Length != Limbs.Length)
                return false;
            for (var i = 0; i < limbs.Length; i++)
            {
                if (limbs[i] != Limbs[i])
                    return false;
            }
            return true;
        }
    }
}
