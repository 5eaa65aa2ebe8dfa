namespace Daduvu.Game;

/// <summary>An effect that a tap sets off.</summary>
public abstract class BaseTrigger : Component
{
    public void Trigger() => OnTriggered();

    /// <summary>False while the effect runs.</summary>
    public abstract bool IsTriggerDone();

    protected abstract void OnTriggered();
}

/// <summary>Plays an animation for a while.</summary>
public sealed class TriggerPlayAnimation : BaseTrigger
{
    public Animator? animator;
    public string animatorTriggerName = "", animatorBoolName = "";
    public float waitTime;

    private bool isPlaying;
    private float waitTimer;

    public override bool IsTriggerDone() => !isPlaying;

    protected override void OnTriggered()
    {
        animator.Signal(animatorTriggerName, animatorBoolName);
        (isPlaying, waitTimer) = (true, waitTime);
    }

    /// <summary>The wait counts only while the object shows, so a hidden one plays out the rest of it when it is seen again.</summary>
    protected override void Update()
    {
        if (!isPlaying)
            return;

        waitTimer -= Time.Delta;
        if (waitTimer > 0)
            return;

        isPlaying = false;
        animator.Signal("", animatorBoolName, false);
    }
}

/// <summary>Plays particles.</summary>
public sealed class TriggerPlayParticles : BaseTrigger
{
    public Particles? particles;

    public override bool IsTriggerDone() => !particles.Exists() || !particles.IsPlaying;

    protected override void OnTriggered() => particles.SetPlaying(true);
}

/// <summary>Sends a follower along its track.</summary>
public sealed class TriggerFollowTrack : BaseTrigger
{
    public TrackFollower? trackFollower;

    private bool isActive;

    /// <summary>A follower that was already under way when nothing had fired it does not count.</summary>
    public override bool IsTriggerDone() => !isActive;

    protected override void Start()
    {
        if (trackFollower.Exists())
            return;

        Log.Warning("No Track Follower defined for TriggerFollowTrack!", this);
        trackFollower = GetInChildren<TrackFollower>();
    }

    protected override void OnTriggered()
    {
        isActive = true;
        trackFollower.OrNull()?.Enabled = true;
    }

    protected override void Update()
    {
        if (isActive && (!trackFollower.Exists() || trackFollower.ReachedEnd))
            isActive = false;
    }
}

/// <summary>Removes an object that a story has spawned.</summary>
public sealed class TriggerDespawnObject : BaseTrigger
{
    public string spawnID = "";

    public override bool IsTriggerDone() => true;

    protected override void OnTriggered()
    {
        if (spawnID.Length == 0 || StoryActionArea.FindObject(spawnID) is not { } spawned)
            return;

        StoryActionArea.ObjectDespawned(spawnID);
        spawned.Destroy();
    }
}
