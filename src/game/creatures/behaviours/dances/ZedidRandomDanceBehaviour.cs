namespace Daduvu.Game;

/// <summary>Dances a run of consecutive animations from a random place in its list, each for an equal share of the time.</summary>
public sealed class ZedidRandomDanceBehaviour : ZedidDanceBehaviour
{
    public int animationCount = 2;
    public string[] danceBoolParams = [];

    private readonly Queue<string> playAnimations = new();
    private string lastPlayedAnimation = "";
    private float subDanceTimer, timePerDance;
    private int currentDanceIndex = -1;

    /// <summary>How much of the present animation's share is done, from 0 to 1.</summary>
    public float SubDanceT => subDanceTimer / timePerDance;

    /// <summary>Queues the names of this run: consecutive ones, wrapping round, from a random place in the list.</summary>
    public void InitAnimationData()
    {
        var names = danceBoolParams.Length;
        var first = Rng.Range(0, names);
        for (var index = 0; index < animationCount; index++)
            playAnimations.Enqueue(danceBoolParams[(first + index) % names]);
    }

    /// <summary>Lowers the animation that played and raises the next queued one.</summary>
    public void OnNextDance(int danceIndex)
    {
        Lower();
        if (me.childAnimator.Exists() && playAnimations.TryDequeue(out var next))
            Raise(next);
    }

    /// <summary>A list shorter than the count lowers the count for good.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        animationCount = Math.Min(animationCount, danceBoolParams.Length);
        (timePerDance, subDanceTimer, currentDanceIndex) = (danceTime / animationCount, 0, 0);
        InitAnimationData();
    }

    protected override void StartDancing()
    {
        if (me.childAnimator.Exists() && playAnimations.TryDequeue(out var first))
            Raise(first);
    }

    protected override void UpdateBehaviour(float dt)
    {
        base.UpdateBehaviour(dt);
        if (!IsDancing || (subDanceTimer += dt) < timePerDance)
            return;

        if (currentDanceIndex < animationCount)
            OnNextDance(currentDanceIndex++);
        subDanceTimer -= timePerDance;
    }

    protected override void StopDancing() => Lower();

    protected override void OnEnd()
    {
        playAnimations.Clear();
        (subDanceTimer, currentDanceIndex) = (0, -1);
        Lower();
        base.OnEnd();
    }

    private void Raise(string animation) => me.Flag(lastPlayedAnimation = animation, true);

    private void Lower()
    {
        me.Flag(lastPlayedAnimation, false);
        lastPlayedAnimation = "";
    }
}
