namespace Daduvu.Content.Tests;

public sealed class GroundTests : IDisposable
{
    private readonly Playground play = new();

    public GroundTests() => play.ReachTheBeach();

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_coarse_ground_has_under_a_third_of_the_triangles_faces_the_sky_and_meets_any_neighbour_without_a_crack()
    {
        var pieces = Renderer.All.OfType<MeshRenderer>()
            .Where(renderer => renderer.SceneObject.Layer == GameLayers.Ground && renderer.CoarseMesh is not null)
            .Select(renderer => (Fine: renderer.Mesh!, Coarse: renderer.CoarseMesh!.Start().Result))
            .ToList();

        Assert.NotEmpty(pieces);
        Assert.InRange(pieces.Sum(piece => piece.Coarse.Triangles().Length), 1, pieces.Sum(piece => piece.Fine.Triangles().Length) / 3);

        // Back faces are not drawn, so one wound the wrong way would be a hole, and one without area a waste.
        Assert.All(pieces, piece => Assert.All(Upwards(piece.Coarse), up => Assert.True(up > 0)));

        // A seam cracks where one side has a corner that the other lacks: each piece, fine or coarse, must end on the same corners.
        var seams = OpenEdgesOnLand(pieces.Select(piece => piece.Fine));
        seams.SymmetricExceptWith(OpenEdgesOnLand(pieces.Select(piece => piece.Coarse)));
        Assert.Empty(seams);
    }

    private static IEnumerable<float> Upwards(Mesh mesh)
    {
        var (corners, triangles) = (mesh.Vertices.ToArray(), mesh.Triangles().ToArray());
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]].Position, corners[triangles[i + 1]].Position, corners[triangles[i + 2]].Position);
            yield return Vector3.Cross(b - a, c - a).Y;
        }
    }

    /// <summary>The edges of one triangle only, with both ends out of the sea, which is where the pieces meet each other.</summary>
    private static HashSet<(Vector3, Vector3)> OpenEdgesOnLand(IEnumerable<Mesh> meshes)
    {
        var open = new HashSet<(Vector3, Vector3)>();
        foreach (var mesh in meshes)
        {
            var (corners, triangles) = (mesh.Vertices.ToArray(), mesh.Triangles().ToArray());
            var uses = new Dictionary<(Vector3, Vector3), int>();
            for (var i = 0; i < triangles.Length; i++)
            {
                var (from, to) = (corners[triangles[i]].Position, corners[triangles[i - i % 3 + (i + 1) % 3]].Position);
                var edge = from.X < to.X || (from.X == to.X && from.Z < to.Z) ? (from, to) : (to, from);
                uses[edge] = uses.GetValueOrDefault(edge) + 1;
            }
            open.UnionWith(uses.Where(use => use.Value == 1 && use.Key.Item1.Y >= 0 && use.Key.Item2.Y >= 0).Select(use => use.Key));
        }
        return open;
    }
}
