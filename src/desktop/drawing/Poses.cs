namespace Daduvu.Desktop;

/// <summary>What drawing needs to know about a mesh-to-world matrix.</summary>
internal static class Poses
{
    /// <summary>A mirrored pose turns clockwise triangles anticlockwise.</summary>
    public static bool IsMirrored(this in Matrix4x4 pose) =>
        Vector3.Dot(Vector3.Cross(pose.X.AsVector3(), pose.Y.AsVector3()), pose.Z.AsVector3()) < 0;

    /// <summary>Keeps normals square to their surface under an uneven scale, though not of unit length.</summary>
    public static Matrix4x4 ForNormals(this in Matrix4x4 pose) =>
        Matrix4x4.Invert(pose, out var inverse) ? Matrix4x4.Transpose(inverse) : pose;
}
