namespace Daduvu.Game;

/// <summary>
/// Chooses between walking and running. The gait changes only once the speed has stayed clearly on the other side;
/// each side keeps its own count, wound down while the speed is back on the gait's side, so a long frame is not forgotten at once.
/// </summary>
public struct GaitChoice
{
    public const float RunningSpeedTreshold = 1.8f, SpeedReturnThreshold = 0.1f, KeepSpeedTime = 0.1f, MinMovementSpeed = 0.25f;

    private const float SlowestRun = 0.65f, FastestRun = 1.5f;

    private float keptRunTime, keptWalkTime;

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

        if (speed >= RunningSpeedTreshold + (IsRunning ? -SpeedReturnThreshold : SpeedReturnThreshold))
        {
            if (IsRunning)
                keptRunTime = 0;
            else if ((keptRunTime += dt) > KeepSpeedTime)
                IsRunning = true;
            keptWalkTime = MathF.Max(keptWalkTime - dt, 0);
        }
        else
        {
            if (!IsRunning)
                keptWalkTime = 0;
            else if ((keptWalkTime += dt) > KeepSpeedTime)
                IsRunning = false;
            keptRunTime = MathF.Max(keptRunTime - dt, 0);
        }
        return true;
    }
}
