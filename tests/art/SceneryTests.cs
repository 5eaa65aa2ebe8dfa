/*
 * Builds scenery in four variants per kind, then landmarks, props and things, and holds each model
 * to the triangle budget paired with it.
 */
namespace Daduvu.Art.Tests;

public class SceneryTests
{
    [Fact]
    public void Every_model_is_sound_and_within_its_triangle_budget()
    {
        using var engine = new TestEngine();
        (SceneObject Model, int Budget)[] models =
        [
            .. Enum.GetValues<Nature>()
            .SelectMany(kind => Enumerable.Range(0, 4).Select(variant => (Scenery.Build(kind, null, variant), 1300))),
            .. Enum.GetValues<Landmark>().Select(landmark => (Landmarks.Build(landmark), 5000)),
            .. Enum.GetValues<Prop>().Select(prop => (Props.Build(prop), 2600)),
            .. Things.Words.Select(word => (Things.Build(word), 5000)),
        ];

        Assert.All(models, entry =>
        {
            var meshes = entry.Model.GetAllInChildren<MeshRenderer>().ConvertAll(renderer => renderer.Mesh!);
            // Three indices make a triangle, and the lower bound of 1 rejects an empty model.
            Assert.InRange(meshes.Sum(mesh => mesh.Triangles().Length / 3), 1, entry.Budget);
            // A NaN or infinity in any component carries through the sum, so one test covers all
            // six numbers.
            Assert.True(meshes.SelectMany(mesh => mesh.Vertices.ToArray())
                .All(vertex => float.IsFinite(Vector3.Sum(vertex.Position + vertex.Normal))));
        });
    }
}
