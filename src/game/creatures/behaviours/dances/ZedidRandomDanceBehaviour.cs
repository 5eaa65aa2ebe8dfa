namespace Daduvu.Game;

/// <summary>Dances a run of consecutive animations from a random place in its list, each for an equal share of the time.</summary>
public sealed class ZedidRandomDanceBehaviour : ZedidDanceBehaviour
{
    public int animationCount = 2;
    public string[] danceBoolParams = [];

    private int firstAnimation, currentDanceIndex;
    private string lastPlayedAnimation = "";

    /// <summary>How much of the present animation's share is done, from 0 to 1.</summary>
    public float SubDanceT => DanceT * animationCount - currentDanceIndex;

    /// <summary>A list shorter than the count lowers the count for good.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        animationCount = Math.Min(animationCount, danceBoolParams.Length);
    }

    protected override void StartDancing()
    {
        firstAnimation = Rng.Range(0, danceBoolParams.Length);
        OnNextDance(0);
    }

    protected override void UpdateBehaviour(float dt)
    {
        base.UpdateBehaviour(dt);
        if (IsDancing && SubDanceT >= 1)
            OnNextDance(currentDanceIndex + 1);
    }

    protected override void StopDancing() => Show("");

    private void OnNextDance(int danceIndex)
    {
        currentDanceIndex = danceIndex;
        Show(danceIndex < animationCount ? danceBoolParams[(firstAnimation + danceIndex) % danceBoolParams.Length] : "");
    }

    private void Show(string animation)
    {
        me.Flag(lastPlayedAnimation, false);
        me.Flag(lastPlayedAnimation = animation, true);
    }
}
