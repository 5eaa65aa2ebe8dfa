namespace Daduvu.Art;

public sealed partial class Clay
{
    private static readonly Vector3 AcrossX = new(-1, 1, 1);

    public Clay Move(Vector3 offset)
    {
        pivot += offset;
        return Transform(Matrix4x4.CreateTranslation(offset));
    }

    /// <summary>Degrees about the shape's own place: first about Z, then X, then Y.</summary>
    public Clay Turn(float x, float y, float z) => Transform(RotationAboutPivot(Quaternion.Euler(x, y, z)));

    public Clay Scale(float factor) => Scale(factor, factor, factor);

    public Clay Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z, pivot));

    /// <summary>Moves each vertex and keeps its shading, so it suits small changes of form.</summary>
    public Clay Bend(Func<Vector3, Vector3> placeOf) => Change(vertex => vertex with { Position = placeOf(vertex.Position) });

    /// <summary>Adds the mirror image, across X = 0.</summary>
    public Clay Mirror()
    {
        foreach (var shape in Latest.ToArray())
            AddCopy(shape, Matrix4x4.CreateScale(AcrossX)).Bone = OppositeOf(shape.Bone);
        return this;
    }

    /// <summary>Makes <paramref name="count"/> in all, evenly round the upright axis through the origin.</summary>
    public Clay Around(int count) => Repeat(count, i => Matrix4x4.CreateRotationY(MathF.Tau * i / count));

    /// <summary>Makes <paramref name="count"/> in all, each a step on from the last.</summary>
    public Clay Row(int count, Vector3 step) => Repeat(count, i => Matrix4x4.CreateTranslation(step * i));

    /// <summary>
    /// Lays the shape, modelled about Z = 0, over the +Z side of all before it in its group: its Z becomes its height above that surface.
    /// Give a turn to lay it on another side: a yaw of 90 for the +X side, a pitch of -90 for the top.
    /// </summary>
    public Clay Drape(float pitch = 0, float yaw = 0)
    {
        var turn = Quaternion.Euler(pitch, yaw, 0);
        var area = Latest.Select(shape => shape.Bounds).Aggregate((all, next) => all.Including(next));
        var relief = new Relief(shapes[groupStart..latest].Where(shape => !shape.IsDraped), turn.Inverted, area);
        foreach (var shape in Latest)
        {
            shape.Change(relief.Lift);
            shape.IsDraped = true;
        }
        return Transform(Matrix4x4.CreateFromQuaternion(turn));
    }

    private Matrix4x4 RotationAboutPivot(Quaternion turn) =>
        Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(pivot);

    private Clay Repeat(int count, Func<int, Matrix4x4> placeOf)
    {
        foreach (var shape in Latest.ToArray())
        {
            for (var i = 1; i < count; i++)
                AddCopy(shape, placeOf(i));
        }
        return this;
    }

    private Shape AddCopy(Shape shape, Matrix4x4 matrix)
    {
        var copy = shape.Copy();
        copy.Transform(matrix);
        shapes.Add(copy);
        return copy;
    }

    private Clay Transform(Matrix4x4 matrix)
    {
        foreach (var shape in Latest)
            shape.Transform(matrix);
        return this;
    }
}
