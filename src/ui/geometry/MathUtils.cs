namespace Daduvu.UI;

/// <summary>Angles, quaternion curves, easing, throws and crossing segments.</summary>
public static class MathUtils
{
    private const float SmallSine = 0.0001f, SmallGap = 0.00001f;

    /// <summary>
    /// From -180 to 180. An angle within them is kept as it is, and any other moves by whole turns, so that no digit is lost to a
    /// half turn added and taken away again. One below the range arrives at -180 rather than 180.
    /// </summary>
    public static float WrapAngle(float angle)
    {
        if (angle is >= -180 and <= 180)
            return angle;

        var rest = Maths.Repeat(angle, 360);
        return rest > 180 || (rest == 180 && angle < 0) ? rest - 360 : rest;
    }

    /// <summary>From 0 to 360, both included; an angle within them is kept as it is, and a whole number of turns above 0 is 360.</summary>
    public static float WrapAngle360(float angle)
    {
        if (angle is >= 0 and <= 360)
            return angle;

        var rest = Maths.Repeat(angle, 360);
        return rest == 0 && angle > 0 ? 360 : rest;
    }

    public static Vector3 WrapAngles(Vector3 euler) => new(WrapAngle(euler.X), WrapAngle(euler.Y), WrapAngle(euler.Z));

    public static Vector3 WrapAngles360(Vector3 euler) => new(WrapAngle360(euler.X), WrapAngle360(euler.Y), WrapAngle360(euler.Z));

    public static Quaternion QuaternionFromMatrix(Matrix4x4 m) => Quaternion.Look(m.Z.AsVector3(), m.Y.AsVector3());

    public static float GetQuatLength(Quaternion q) => q.Length();

    public static Quaternion GetQuatConjugate(Quaternion q) => Quaternion.Conjugate(q);

    public static Quaternion GetQuatLog(Quaternion q)
    {
        var angle = MathF.Acos(q.W);
        return (MathF.Sin(angle) > SmallSine ? q * (angle / MathF.Sin(angle)) : q) with { W = 0 };
    }

    public static Quaternion GetQuatExp(Quaternion q)
    {
        var angle = (q with { W = 0 }).Length();
        return (MathF.Abs(MathF.Sin(angle)) > SmallSine ? q * (MathF.Sin(angle) / angle) : q) with { W = MathF.Cos(angle) };
    }

    /// <summary>Unlike the engine's, it does not look for the shorter arc.</summary>
    public static Quaternion Slerp(Quaternion p, Quaternion q, float t)
    {
        var cosine = Quaternion.Dot(p, q);
        if (1 + cosine <= SmallGap)
            return p * MathF.Sin((1 - t) * MathF.PI / 2) + new Quaternion(-p.Y, p.X, -p.W, p.Z) * MathF.Sin(t * MathF.PI / 2);
        if (1 - cosine <= SmallGap)
            return p * (1 - t) + q * t;

        var angle = MathF.Acos(cosine);
        return (p * MathF.Sin((1 - t) * angle) + q * MathF.Sin(t * angle)) * (1 / MathF.Sin(angle));
    }

    public static Quaternion GetQuatSquad(float t, Quaternion q0, Quaternion q1, Quaternion a0, Quaternion a1) =>
        Slerp(Slerp(q0, q1, t), Slerp(a0, a1, t), 2 * t * (1 - t));

    public static Quaternion GetSquadIntermediate(Quaternion q0, Quaternion q1, Quaternion q2) =>
        q1 * GetQuatExp((GetQuatLog(Quaternion.Conjugate(q1) * q0) + GetQuatLog(Quaternion.Conjugate(q1) * q2)) * -0.25f);

    /// <summary>Eases in until <paramref name="k1"/>, keeps its speed until <paramref name="k2"/>, and eases out.</summary>
    public static float Ease(float t, float k1, float k2)
    {
        const float Quarter = MathF.PI / 2;
        float easedIn = k1 / Quarter, easedOut = (1 - k2) / Quarter;
        var travelled = t < k1 ? easedIn * (1 - MathF.Cos(t / k1 * Quarter))
            : t <= k2 ? easedIn + t - k1
            : easedIn + k2 - k1 + easedOut * MathF.Sin((t - k2) / (1 - k2) * Quarter);
        return travelled / (easedIn + k2 - k1 + easedOut);
    }

    // A throw's angle is in radians, gravity is positive, and the height difference is the target's less the thrower's.
    public static float GetFlightTime(float initialVelocity, float fireAngle, float flightDistance) =>
        flightDistance / (MathF.Cos(fireAngle) * initialVelocity);

    public static float GetFireVelocity(float fireAngle, float flightTime, float gravity, float heightDiff) =>
        UpwardSpeed(flightTime, gravity, heightDiff) / MathF.Sin(fireAngle);

    public static float GetFireAngle(float initialVelocity, float flightTime, float gravity, float heightDiff) =>
        MathF.Asin(UpwardSpeed(flightTime, gravity, heightDiff) / initialVelocity);

    public static float GetFlightDistance(float initialVelocity, float fireAngle, float flightTime) =>
        MathF.Cos(fireAngle) * initialVelocity * flightTime;

    /// <summary>Where two segments cross, their ends included. Parallel ones never do.</summary>
    public static bool LineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, out Vector2 intersection)
    {
        var across = Vector2.Cross(p2 - p1, p4 - p3);
        float onFirst = Vector2.Cross(p3 - p1, p4 - p3) / across, onSecond = Vector2.Cross(p3 - p1, p2 - p1) / across;
        var crosses = onFirst is >= 0 and <= 1 && onSecond is >= 0 and <= 1;
        intersection = crosses ? Vector2.Lerp(p1, p2, onFirst) : Vector2.Zero;
        return crosses;
    }

    /// <summary>On the ground plane.</summary>
    public static bool LineIntersection(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, out Vector2 intersection) =>
        LineIntersection(p1.XZ, p2.XZ, p3.XZ, p4.XZ, out intersection);

    private static float UpwardSpeed(float time, float gravity, float heightDiff) => gravity * time / 2 + heightDiff / time;
}
