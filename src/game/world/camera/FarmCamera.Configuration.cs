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
}
