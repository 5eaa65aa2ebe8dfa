namespace Daduvu.Game;

/// <summary>Chooses between walking and running. The gait changes only once the speed has stayed clearly on the other side.</summary>
public struct GaitChoice
{
    public const float RunningSpeedTreshold = 1.8f;

    private const float SpeedReturnThreshold = 0.1f, KeepSpeedTime = 0.1f, MinMovementSpeed = 0.25f, SlowestRun = 0.65f, FastestRun = 1.5f;

    private float keptOtherSpeedTime;

    public bool IsRunning { get; set; }

    /// <summary>How fast to play a clip, from the speed as a share of the one that the clip was made for.</summary>
    public static float PlaybackSpeed(float share, bool isRunning) => isRunning ? Maths.Clamp(share, SlowestRun, FastestRun) : share;

    /// <returns>False when the speed counts as standing.</returns>
    public bool Follow(float speed, float dt)
    {
        if (speed <= MinMovementSpeed)
        {
            this = default;
            return false;
        }

        var isFast = speed >= RunningSpeedTreshold + (IsRunning ? -SpeedReturnThreshold : SpeedReturnThreshold);
        keptOtherSpeedTime = MathF.Max(keptOtherSpeedTime + (isFast == IsRunning ? -dt : dt), 0);
        if (keptOtherSpeedTime > KeepSpeedTime)
            (IsRunning, keptOtherSpeedTime) = (isFast, 0);
        return true;
    }
}
