namespace Daduvu.Engine;

/// <summary>Draws a jointed figure in one call: each limb is a rigid mesh that follows a bone at or below this object.</summary>
public sealed class SkinnedRenderer : Renderer
{
    private readonly Mesh posed = new();
    private Mesh[]? joinedLimbs;
    private Matrix4x4[] shownPoses = [];

    public Transform[] Bones { get; set; } = [];

    /// <summary>One for each bone, in that bone's space.</summary>
    public Mesh[] Limbs { get; set; } = [];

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

    public override Mesh MeshFor(Camera camera)
    {
        if (joinedLimbs != Limbs)
            JoinLimbs();

        var first = 0;
        for (var i = 0; i < Limbs.Length; i++)
        {
            var pose = PoseOf(Bones[i]);
            if (pose != shownPoses[i])
                Pose(Limbs[i].Vertices, shownPoses[i] = pose, posed.EditVertices()[first..]);
            first += Limbs[i].Vertices.Length;
        }
        return posed;
    }

    protected override void OnDestroy() => posed.DestroyNow();

    private static void Pose(ReadOnlySpan<Vertex> rest, in Matrix4x4 pose, Span<Vertex> moved)
    {
        for (var i = 0; i < rest.Length; i++)
            (moved[i].Position, moved[i].Normal) = (Vector3.Transform(rest[i].Position, pose), Vector3.TransformNormal(rest[i].Normal, pose));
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

    private void JoinLimbs()
    {
        (joinedLimbs, shownPoses) = (Limbs, new Matrix4x4[Limbs.Length]);
        posed.Clear();
        foreach (var limb in Limbs)
        {
            var first = posed.Vertices.Length;
            foreach (var vertex in limb.Vertices)
                posed.AddVertex(vertex);

            var corners = limb.Triangles();
            for (var i = 0; i < corners.Length; i += 3)
                posed.AddTriangle(first + corners[i], first + corners[i + 1], first + corners[i + 2]);
        }
        posed.Trim();
    }
}
