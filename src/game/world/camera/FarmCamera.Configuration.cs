namespace Daduvu.Game;

public sealed partial class FarmCamera
{
    /// <summary>How the rig moves and frames its targets. An area may bring its own.</summary>
    public sealed class CameraConfiguration
    {
        /// <summary>Metres and degrees a second, without smoothing.</summary>
        public float CameraMovementSpeed = 3, CameraRotationSpeed = 30;

        public bool CameraSmoothMovement, CameraSmoothRotation;

        /// <summary>Seconds, with smoothing.</summary>
        public float CameraMovementTime = 0.2f, CameraRotationTime = 0.2f;

        /// <summary>Whether the camera on a rail rises and falls with its targets.</summary>
        public bool TargetControlledHeight = true;

        public float CameraHeight = 3, CameraDistance = 3, MinimumDistance = 1, CameraTargetHeightOffset = 1, CameraSideOffset, CameraFOV = 70;

        /// <summary>The range of distances over which the rig's curves are read.</summary>
        public float TargetMinDistance, TargetMaxDistance = 10;

        public float CameraHeightSmoothing = 0.7f;
        public bool ShakeEnabled, ShakeInterpolate = true;

        /// <summary>Radians a second, sideways and upwards.</summary>
        public Vector2 ShakeFrequency = new(1.5f, 1.2f);

        public float ShakeIntensity = 1;

        internal float CurveInput(float distance) =>
            TargetMaxDistance > 0 ? Maths.Clamp01(Maths.Clamp(distance, TargetMinDistance, TargetMaxDistance) / TargetMaxDistance) : 0;
    }

    /// <summary>A pose a share of the way from one node to another.</summary>
    public readonly struct InterpolatedTransform(float interpolationValue, Transform transformA, Transform transformB)
    {
        public float interpolationValue { get; } = Maths.Clamp01(interpolationValue);
        public Transform transformA { get; } = transformA;
        public Transform transformB { get; } = transformB;

        public Vector3 position => Vector3.Lerp(transformA.Position, transformB.Position, interpolationValue);
        public Quaternion rotation => Quaternion.SlerpClamped(transformA.Rotation, transformB.Rotation, interpolationValue);
        public Vector3 forward => rotation * Vector3.Forward;
        public Vector3 right => rotation * Vector3.Right;
        public Vector3 back => rotation * Vector3.Back;
        public Vector3 left => rotation * Vector3.Left;
    }
}
