namespace Daduvu.Content;

/// <summary>The sandy paths between the stops, and the transitions that carry the player along them.</summary>
public static class Paths
{
    private const float HalfWidth = 0.75f, Thickness = 0.02f, SampleStep = 0.05f;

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

        holder.Add(new MeshRenderer { Mesh = Ribbon(new Spline(points, loopable: false)), SharedMaterial = Materials.Toy });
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

    /// <summary>A band of sand with round ends, which reach past the way's own so that two paths join.</summary>
    public static Mesh Ribbon(Spline way)
    {
        const int EndSteps = 6;
        var mesh = new Mesh();
        void AddRung(float s, float degreesRoundTheEnd)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degreesRoundTheEnd));
            var ahead = way.GetVelocity(s).Normalized * HalfWidth * (1 + 0.1f * MathF.Sin(s * 9));
            Vector3 middle = way.GetPosition(s) + ahead * sin + Vector3.Up * Thickness, side = Vector3.Cross(Vector3.Up, ahead) * cos;
            var left = mesh.AddVertex(new Vertex(middle - side, Vector3.Up, default, Palette.Sand));
            var right = mesh.AddVertex(new Vertex(middle + side, Vector3.Up, default, Palette.Sand));
            if (left == 0)
                return;

            mesh.AddTriangle(left - 2, left, right);
            mesh.AddTriangle(left - 2, right, left - 1);
        }

        for (var step = EndSteps; step > 0; step--)
            AddRung(SampleStep, -90f * step / EndSteps);
        for (var s = SampleStep; s < way.PathLength - SampleStep; s += SampleStep)
            AddRung(s, 0);
        for (var step = 0; step <= EndSteps; step++)
            AddRung(way.PathLength - SampleStep, 90f * step / EndSteps);
        return mesh.Trim();
    }
}
