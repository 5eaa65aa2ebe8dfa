using System.Runtime.CompilerServices;

namespace Daduvu.Engine;

/// <summary>Draws a jointed figure in one call: each limb is a rigid mesh that follows a bone at or below this object.</summary>
public sealed class SkinnedRenderer : Renderer
{
    /// <summary>Pixels. A figure that looks smaller than this is drawn with <see cref="TinyLimbs"/>, once they are made.</summary>
    public const float TinyBelow = 120;

    /// <summary>Whichever of the fine, coarse and tiny limbs it was last drawn with: a figure keeps one posed copy, not one of each.</summary>
    private readonly PosedLimbs posed = new();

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

    public override Mesh MeshFor(Camera camera) => posed.Follow(this, Limbs);

    /// <remarks>Going over to limbs that it is not drawn with now poses them all anew, which a view that may not ask is spared.</remarks>
    public override Mesh? CoarseMeshFor(Camera camera, bool make = true)
    {
        if (TinyLimbs is not null && camera.PixelsAcross(Bounds) < TinyBelow && MadeFor(TinyLimbs, make) is { } least)
            return posed.Follow(this, least);
        return MadeFor(CoarseLimbs, make) is { } limbs ? posed.Follow(this, limbs) : null;
    }

    protected override void OnDestroy() => posed.Posed.DestroyNow();

    private Mesh[]? MadeFor(Late<Mesh[]>? copy, bool make) =>
        (make ? copy?.Value : copy?.Made) is { } limbs && limbs.Length == Limbs.Length && (make || posed.Follows(limbs)) ? limbs : null;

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

    /// <summary>
    /// One set of limbs joined in a mesh, which is moved only where a bone has moved since it was last drawn. Another set takes the
    /// same mesh, which keeps the room of the largest so far, so that going back and forth between them leaves no garbage.
    /// </summary>
    private sealed class PosedLimbs
    {
        /// <summary>Equal to no pose, so that every limb of a set just joined is posed, even one that a bone has scaled to nothing.</summary>
        private static readonly Matrix4x4 Unposed = new() { M11 = float.NaN };

        private Mesh[]? joinedLimbs;
        private Matrix4x4[] shownPoses = [];

        public Mesh Posed { get; } = new();

        public bool Follows(Mesh[] limbs) => joinedLimbs == limbs;

        public Mesh Follow(SkinnedRenderer figure, Mesh[] limbs)
        {
            if (joinedLimbs != limbs)
                Join(limbs);

            var first = 0;
            for (var i = 0; i < limbs.Length; i++)
            {
                var pose = figure.PoseOf(figure.Bones[i]);
                if (pose != shownPoses[i])
                    Pose(limbs[i].Vertices, shownPoses[i] = pose, Posed.EditVertices()[first..]);
                first += limbs[i].Vertices.Length;
            }
            return Posed;
        }

        // For every corner of a moving limb, from the first frames, which come before the runtime would have optimised this.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Pose(ReadOnlySpan<Vertex> rest, in Matrix4x4 pose, Span<Vertex> moved)
        {
            for (var i = 0; i < rest.Length; i++)
                (moved[i].Position, moved[i].Normal) = (Vector3.Transform(rest[i].Position, pose), Vector3.TransformNormal(rest[i].Normal, pose));
        }

        private void Join(Mesh[] limbs)
        {
            if (shownPoses.Length != limbs.Length)
                shownPoses = new Matrix4x4[limbs.Length];
            Array.Fill(shownPoses, Unposed);
            joinedLimbs = limbs;

            var (vertices, indices) = (0, 0);
            foreach (var limb in limbs)
                (vertices, indices) = (vertices + limb.Vertices.Length, indices + limb.Triangles().Length);
            Posed.Clear();
            Posed.Reserve(vertices, indices);
            foreach (var limb in limbs)
            {
                var first = Posed.Vertices.Length;
                foreach (var vertex in limb.Vertices)
                    Posed.AddVertex(vertex);

                var corners = limb.Triangles();
                for (var i = 0; i < corners.Length; i += 3)
                    Posed.AddTriangle(first + corners[i], first + corners[i + 1], first + corners[i + 2]);
            }
        }
    }
}
