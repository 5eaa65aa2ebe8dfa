using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>One ellipsoid of a blob.</summary>
public readonly record struct Lump(Vector3 At, Vector3 Radii)
{
    public Lump(float x, float y, float z, float radius) : this(new Vector3(x, y, z), new Vector3(radius)) { }

    /// <summary>Exact at the surface, and near enough elsewhere.</summary>
    [MethodImpl(Clay.Hot)]
    internal float DistanceTo(Vector3 point)
    {
        var unit = (point - At) / Radii;
        var (reach, slope) = (unit.Length(), (unit / Radii).Length());
        return slope < Maths.Tiny ? -Radii.X : reach * (reach - 1) / slope;
    }
}
