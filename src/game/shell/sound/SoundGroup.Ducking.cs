namespace Daduvu.Game;

// While a sound of a group with a priority plays, the groups below it are ducked. A lower sound begun meanwhile plays ducked and waits its turn.
public sealed partial class SoundGroup
{
    public const string ExclusiveJobName = "ResetExclusiveSound";

    private const int NoPriority = -1;

    private static int exclusivePrio = NoPriority, exclusivePlayingCount;
    private static float temporaryVolume = 1;

    /// <summary>The groups that the duck in force leaves alone.</summary>
    private static List<string>? temporaryVolGroups;

    private bool isExclusive, isWaitingExclusive;

    /// <summary>Seconds of quiet before the ducked groups come back.</summary>
    public static float ExclusiveIdleTime { get; set => field = MathF.Max(value, 0); } = DefaultIdleTime;

    public static float ExclusiveOtherVolume { get; set => field = Maths.Clamp01(value); } = DefaultOtherVolume;
    public static float ExclusiveOtherFadeTime { get; set => field = MathF.Max(value, 0); }
    public static float ExclusiveOtherResetTime { get; set => field = MathF.Max(value, 0); }

    /// <summary>Ducks every group below a priority; the others keep what they have.</summary>
    public static void TempSetGroupVolumes(float volume, int exceptPrio)
    {
        temporaryVolume = Maths.Clamp01(volume);
        temporaryVolGroups = [.. s_groups.Values.Where(group => group.Priority >= exceptPrio).Select(static group => group.Name)];
        foreach (var group in s_groups.Values.Where(group => !temporaryVolGroups.Contains(group.Name)))
        {
            group.SetExclusive(false);
            if (ExclusiveOtherFadeTime == 0)
                group.volumeMod.Set(temporaryVolume);
            else if (group.VolumeMod != temporaryVolume)
                group.volumeMod.FadeTo(group.VolumeMod, temporaryVolume, ExclusiveOtherFadeTime);
        }
    }

    public static void TempResetGroupVolumes()
    {
        foreach (var group in s_groups.Values.Where(static group => group.VolumeMod != 1))
        {
            if (ExclusiveOtherResetTime > 0)
                group.volumeMod.FadeTo(group.VolumeMod, 1, ExclusiveOtherResetTime);
            else
                group.volumeMod.Set(1);
        }
        temporaryVolume = 1;
        temporaryVolGroups = null;
    }

    /// <summary>Hands the turn to the highest of the waiting sounds; false when none waits.</summary>
    public static bool ResetExclusiveStatus()
    {
        var best = NoPriority;
        var waiting = new List<SoundGroup>();
        foreach (var group in s_groups.Values.Where(static group => group.Priority > 0))
            best = group.CollectWaitingExclusive(waiting, best);

        (exclusivePrio, exclusivePlayingCount) = (best, 0);
        if (best < 0)
        {
            temporaryVolGroups = null;
            return false;
        }

        foreach (var member in waiting)
        {
            (member.isExclusive, member.isWaitingExclusive) = (true, false);
            exclusivePlayingCount++;
        }
        TempSetGroupVolumes(ExclusiveOtherVolume, best);
        return true;
    }

    public void OnStopExclusive()
    {
        if (!isExclusive)
            return;

        isExclusive = false;
        if (OwnGroup.Priority != exclusivePrio)
            return;

        exclusivePlayingCount--;
        if (exclusivePlayingCount == 0 && !ResetExclusiveStatus())
            TimedJobs.EnqueueJob(ExclusiveJobName, ExclusiveIdleTime, TempResetGroupVolumes);
    }

    private void AskForTurn()
    {
        var priority = OwnGroup.Priority;
        if (priority <= 0)
            (isExclusive, isWaitingExclusive) = (false, false);
        else if (priority < exclusivePrio)
            (isExclusive, isWaitingExclusive) = (false, true);
        else
        {
            if (exclusivePlayingCount == 0)
                TimedJobs.TerminateJobs(ExclusiveJobName);
            var old = exclusivePrio;
            exclusivePrio = priority;
            // A sound started again while it holds the turn is still one sound: counted twice, its end would never lift the duck.
            if (!isExclusive)
                exclusivePlayingCount++;
            (isExclusive, isWaitingExclusive) = (true, false);
            if (priority != old)
                TempSetGroupVolumes(ExclusiveOtherVolume, priority);
        }
    }
}
