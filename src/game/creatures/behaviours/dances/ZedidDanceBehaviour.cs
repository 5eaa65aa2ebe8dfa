namespace Daduvu.Game;

/// <summary>A show whose performance is an animation. The other dances add to it.</summary>
public class ZedidDanceBehaviour : ShowBehaviour
{
    public DanceTypes danceType;
    public string animTriggerParam = "", animBoolParam = "";
    public float danceTime = 4;
    public bool usePhysics = true;

    public override bool UsePhysics => usePhysics;
    /// <summary>Stays true on the way back, until the dance ends.</summary>
    public bool IsDancing => HasPerformed;

    /// <summary>How much of the dance is done, from 0 to 1.</summary>
    public float DanceT => timer / danceTime;

    protected override bool IsAtScreen => danceType == DanceTypes.AtScreen;
    protected override float PerformanceTime => danceTime;

    protected override void StartDancing()
    {
        me.Trigger(animTriggerParam);
        me.Flag(animBoolParam, true);
    }

    protected override void StopDancing() => me.Flag(animBoolParam, false);
}
