/*
 * Gives Quaternion the game's conventions: angles in degrees, +Z forward and zero directions that
 * yield a usable rotation. The builders rest on one another: Look falls back on FromTo, which
 * hands an axis and an angle to AngleAxis. TurnTowards measures with Angle and then goes part of
 * the way by SlerpClamped. EulerAngles reverses Euler by looking at where the turned axes point.
 */
namespace Daduvu.Engine;

/// <summary>Rotations in degrees. In <c>a * b</c>, b is applied first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        // The conjugate is the inverse only for a rotation of length 1.
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The angles that <c>Euler</c> takes, each from 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                // Pitch comes from how far forward tips off level, so it lies within 90 degrees of
                // level before wrapping: looking up by 30 reads as 330.
                Vector3 right = rotation * Vector3.Right, up = rotation * Vector3.Up, forward = rotation * Vector3.Forward;
                var level = forward.XZ.Length();
                var pitch = MathF.Atan2(-forward.Y, level);
                // Looking straight up or down, yaw and roll turn about the same axis: yaw takes it all.
                var (yaw, roll) = level < 1e-4f
                    ? (MathF.Atan2(-right.Z, right.X), 0)
                    : (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y));
                return new Vector3(WrapToDegrees(pitch), WrapToDegrees(yaw), WrapToDegrees(roll));
            }
        }

        /// <summary>Turns about Z, then X, then Y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        /// <summary>Points +Z along <paramref name="forward"/>; a zero direction gives the identity.</summary>
        public static Quaternion Look(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            // Zero when forward is zero or runs along up, which leaves no sideways axis to build
            // on; FromTo then needs no up.
            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var axes = Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), new Vector4(z, 0), Vector4.UnitW);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            // Equal and opposite directions both have a zero cross product. For opposite ones the
            // angle is 180, so a real axis is still needed, and any perpendicular serves.
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis == Vector3.Zero ? from.AnyPerpendicular() : axis);
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            // A quaternion and its negative are the same rotation. Taking W without its sign picks
            // the shorter way, so the result runs from 0 to 180.
            var turn = a.Inverted * b;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

        public static Quaternion TurnTowards(Quaternion current, Quaternion target, float maxDegrees)
        {
            var angle = Quaternion.Angle(current, target);
            // With 90 degrees to go and 30 allowed, this goes a third of the way. Equal rotations
            // have already returned the target, unless the limit is negative.
            return angle <= maxDegrees ? target : Quaternion.SlerpClamped(current, target, maxDegrees / angle);
        }
    }

    /// <summary>
    /// A tiny negative angle left by rounding would otherwise wrap to about 360 instead of 0.
    /// </summary>
    private static float WrapToDegrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadToDeg, 360);
}
