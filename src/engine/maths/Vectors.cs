namespace Daduvu.Engine;

/// <summary>What the game's space adds to the framework's vectors: +X is right, +Y up, +Z forward.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Of length 1, or zero for a zero vector, where the framework's gives NaN.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Maths.Tiny ? vector / length : Vector3.Zero;

        /// <summary>The part along the ground.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>Divides axis by axis; an axis divided by zero gives zero, where the framework's gives infinity or NaN.</summary>
        public Vector3 DivideOrZero(Vector3 by) =>
            new(by.X == 0 ? 0 : vector.X / by.X, by.Y == 0 ? 0 : vector.Y / by.Y, by.Z == 0 ? 0 : vector.Z / by.Z);

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector3 ProjectOn(Vector3 axis) => axis.Normalized * Vector3.Dot(vector, axis.Normalized);

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - vector.ProjectOn(normal);

        /// <summary>Some unit vector at a right angle to this one.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3.Cross(vector, MathF.Abs(vector.Normalized.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY).Normalized;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Maths.Clamp01(t));

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        /// <summary>Degrees between two directions; 0 when either is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            a.Normalized == Vector3.Zero || b.Normalized == Vector3.Zero
                ? 0
                : MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Maths.RadToDeg;

        /// <summary>One frame of critically damped approach, which takes about <paramref name="smoothTime"/> seconds.</summary>
        public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
        {
            smoothTime = MathF.Max(smoothTime, 1e-4f);
            var stiffness = 2 / smoothTime;
            var decay = MathF.Exp(-stiffness * Time.Delta);
            var offset = (current - target).ClampLength(maxSpeed * smoothTime);
            var drift = (velocity + stiffness * offset) * Time.Delta;
            var next = current - offset + (offset + drift) * decay;

            var overshot = Vector3.Dot(target - current, next - target) > 0;
            velocity = overshot ? Vector3.Zero : (velocity - stiffness * drift) * decay;
            return overshot ? target : next;
        }
    }
}

/// <summary>The same helpers for points on the screen.</summary>
public static class FlatVectors
{
    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.WithZ(0).Normalized.XY;

        public Vector3 WithZ(float z) => new(vector, z);

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Maths.Clamp01(t));
    }
}
