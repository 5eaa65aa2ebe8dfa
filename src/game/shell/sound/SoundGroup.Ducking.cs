namespace Daduvu.Game;

// While a sound of a group with a priority plays, the groups below it are ducked. A lower sound begun meanwhile plays ducked and waits its turn.
public sealed partial class SoundGroup
{
    public const string ExclusiveJobName = "ResetExclusiveSound";

    private const int NoPriority = -1;

    private static int exclusivePrio = NoPriority;

    private Turn turn;

    private enum Turn { None, Waiting, Exclusive }

    /// <summary>Seconds of quiet before the ducked groups come back.</summary>
    public static float ExclusiveIdleTime { get; set => field = MathF.Max(value, 0); }

    public static float ExclusiveOtherVolume { get; set => field = Maths.Clamp01(value); }
    public static float ExclusiveOtherFadeTime { get; set => field = MathF.Max(value, 0); }
    public static float ExclusiveOtherResetTime { get; set => field = MathF.Max(value, 0); }

    private static IEnumerable<SoundGroup> Members => s_groups.Values.SelectMany(group => group.instances);

    /// <summary>Ducks every group below a priority, and lifts the others.</summary>
    public static void TempSetGroupVolumes(float volume, int exceptPrio)
    {
        foreach (var member in Members.Where(member => member.turn == Turn.Exclusive && member.OwnGroup.Priority < exceptPrio))
            member.turn = Turn.Waiting;
        foreach (var group in s_groups.Values)
            group.volumeMod.FadeTo(group.Priority < exceptPrio ? volume : 1, ExclusiveOtherFadeTime);
    }

    public static void TempResetGroupVolumes()
    {
        foreach (var group in s_groups.Values)
            group.volumeMod.FadeTo(1, ExclusiveOtherResetTime);
    }

    /// <summary>Hands the turn to the highest of the waiting sounds; false when none waits.</summary>
    public static bool ResetExclusiveStatus()
    {
        var waiting = Members.Where(member => member.turn == Turn.Waiting).ToList();
        exclusivePrio = waiting.Select(member => member.OwnGroup.Priority).DefaultIfEmpty(NoPriority).Max();
        foreach (var member in waiting.Where(member => member.OwnGroup.Priority == exclusivePrio))
            member.turn = Turn.Exclusive;

        if (waiting.Count > 0)
            TempSetGroupVolumes(ExclusiveOtherVolume, exclusivePrio);
        return waiting.Count > 0;
    }

    public void OnStopExclusive()
    {
        if (turn != Turn.Exclusive)
            return;

        turn = Turn.None;
        if (!Members.Any(member => member.turn == Turn.Exclusive) && !ResetExclusiveStatus())
            TimedJobs.EnqueueJob(ExclusiveJobName, ExclusiveIdleTime, TempResetGroupVolumes);
    }

    private void AskForTurn()
    {
        var priority = OwnGroup.Priority;
        turn = priority <= 0 ? Turn.None : priority < exclusivePrio ? Turn.Waiting : Turn.Exclusive;
        if (turn != Turn.Exclusive || priority == exclusivePrio)
            return;

        TimedJobs.TerminateJobs(ExclusiveJobName);
        exclusivePrio = priority;
        TempSetGroupVolumes(ExclusiveOtherVolume, priority);
    }
}
