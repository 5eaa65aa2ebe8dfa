namespace Daduvu.Content;

/// <summary>The sandy paths between the stops, and the transitions that carry the player along them.</summary>
public static class Paths
{
    private const float HalfWidth = 0.75f, Thickness = 0.02f, SampleStep = 0.08f;

    /// <summary>The camera's place from the point that it looks at, by a clearing and midway.</summary>
    private static readonly Vector3 NearView = new(0, 2.2f, -8), FarView = new(-1, 4.5f, -13);

    public static string NameOf(Stop destination) => "To " + destination.Id;

    public static PlayerTransitionArea Build(SceneObject parent, Stop from, Stop to)
    {
        var holder = parent.Child(NameOf(to));
        var points = Between(from, to);
        Vector3[] sights = [from.Center, .. points[1..^1].Select(point => point + Vector3.Right * 2), to.Center];
        sights = [.. sights.Select(sight => sight + Vector3.Up)];
        Vector3[] stands = [.. sights.Select((sight, i) => sight + Vector3.Lerp(NearView, FarView, MathF.Sin(MathF.PI * i / (points.Length - 1))))];

        holder.Add(new MeshRenderer { Mesh = Ribbon(new Spline(points[1..^1], loopable: false)), SharedMaterial = Materials.Toy });
        return holder.Add(new PlayerTransitionArea
        {
            TransitionAreaPath = holder.Track("Way", points),
            CameraPath = holder.Track("Camera way", stands, sights),
        });
    }

    /// <summary>Out across the front of one clearing, and in at the side of the next.</summary>
    public static Vector3[] Between(Stop from, Stop to)
    {
        Vector3 start = from.Center + from.Entrance, end = to.Center + to.Entrance;
        var front = MathF.Min(from.Entrance.Z, -3.2f);
        Vector3 Along(float share, float z) => Vector3.Lerp(start, end, share) with { Z = z };
        return [start, Along(0.16f, front), Along(0.36f, front - 0.4f), Along(0.56f, -1.2f),
            Along(0.76f, -1.6f), Along(0.9f, to.Entrance.Z - 0.5f), end];
    }

    /// <summary>It narrows to nothing at both ends, and its edges melt into the grass.</summary>
    public static Mesh Ribbon(Spline way)
    {
        float[] across = [-1, -0.8f, 0.8f, 1];
        var mesh = new Mesh();
        for (var s = 0f; s <= way.PathLength; s += SampleStep)
        {
            var taper = MathF.Sqrt(Maths.Clamp01(MathF.Min(s, way.PathLength - s) / 0.3f));
            var side = Vector3.Cross(Vector3.Up, way.GetVelocity(s)).Normalized * HalfWidth * taper * (1 + 0.1f * MathF.Sin(s * 9));
            foreach (var offset in across)
            {
                var color = MathF.Abs(offset) < 1 ? Palette.Sand : Color.LerpClamped(Palette.Sand, Palette.Grass, 0.75f);
                var index = mesh.AddVertex(new Vertex(way.GetPosition(s) + side * offset + Vector3.Up * Thickness, Vector3.Up, default, color));
                if (s > 0 && offset > -1)
                {
                    mesh.AddTriangle(index - across.Length - 1, index - 1, index);
                    mesh.AddTriangle(index - across.Length - 1, index, index - across.Length);
                }
            }
        }
        return mesh;
    }
}
