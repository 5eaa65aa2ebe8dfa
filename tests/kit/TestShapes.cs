/*
 * Builds a sphere from rows of vertices, pole to pole, joining each row to the one before by two
 * triangles per step: 16 rings make 16 * 32 * 2 = 1024.
 */
namespace Daduvu.TestKit;

/// <summary>Plain meshes for trying out drawing.</summary>
public static class TestShapes
{
    /// <summary>Of radius 1, with four times <paramref name="rings"/> squared triangles.</summary>
    public static Mesh Ball(Color color, int rings = 16)
    {
        var mesh = new Mesh();
        var around = rings * 2;
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var step = 0; step < around; step++)
            {
                var direction = Quaternion.Euler(new Vector3(180f * ring / rings - 90, 360f * step / around, 0)) * Vector3.Forward;
                var here = mesh.AddVertex(new Vertex(direction, direction, Vector2.Zero, color));
                // The remainder closes the row: after step 31 of 32 comes step 0.
                var next = ring * around + (step + 1) % around;
                // The first row has none before it to join.
                if (ring == 0)
                    continue;

                mesh.AddTriangle(here - around, here, next);
                mesh.AddTriangle(here - around, next, next - around);
            }
        }
        return mesh;
    }
}
