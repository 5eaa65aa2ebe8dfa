namespace Daduvu.Game;

/// <summary>What a character can act out with its whole body.</summary>
public enum EmoteIDs { SayingHi, Happy, FeelingGreat1, FeelingGreat2, JumpingHigh, JumpingLow, Dancing, Sad, Undefined = 9999 }

/// <summary>Turns the game's wishes for a character (walk, sit, fly, emote) into its animator's parameters.</summary>
public sealed partial class PlayerAnimationControl : Component
{
    public Animator? animator;
    public bool useAdditionalIdles;

    /// <summary>Metres a second at which the clips play at their own pace.</summary>
    public float animBaseRunSpeed = 2.6f, animBaseWalkSpeed = 1.1f;

    private const float IDLE_DELAY_ANIM = 10, TIME_BETWEEN_IDLES = 5, WEIGHT_LERP_TIME = 0.4f;
    private const float WalkBlend = 0.1f;
    private const int EmoteLayer = 1;

    private Gait gait;
    private GaitChoice choice;
    private bool wasMoving, isSlidingSmoke, isEmotesEnabled = true, isFadingEmotes;
    private float idleTimer, fadeFromWeight, fadeTime;

    private enum Gait { Standing, Walking, Running }

    /// <summary>Setting it tells the animator nothing.</summary>
    public bool running
    {
        get => gait == Gait.Running;
        set => gait = value ? Gait.Running : gait == Gait.Running ? Gait.Standing : gait;
    }

    public bool sitting { get; private set; }

    /// <summary>Setting it tells the animator nothing.</summary>
    public bool sliding { get; set; }

    public bool slidingSmoke
    {
        get => isSlidingSmoke && sliding;
        set => isSlidingSmoke = value;
    }

    /// <summary>The animator's speed while walking or running.</summary>
    public float animationScale
    {
        get;
        set
        {
            field = value;
            if (gait != Gait.Standing)
                animator.OrNull()?.Speed = value;
        }
    } = 1;

    /// <summary>Idles, walks or runs as suits the speed.</summary>
    public void Moving(float speed, float dt)
    {
        if (!wasMoving)
            choice.IsRunning = speed >= GaitChoice.RunningSpeedTreshold;

        if (choice.Follow(speed, dt))
            Move(choice.IsRunning ? Gait.Running : Gait.Walking);
        else
            Idle();
        UpdateAnimScaleBySpeed(speed);
        wasMoving = true;
    }

    public void SetMoveIsRunning(bool state) => choice.IsRunning = state;

    public void UpdateAnimScaleBySpeed(float speed)
    {
        if (gait != Gait.Standing)
            animationScale = GaitChoice.PlaybackSpeed(speed / (running ? animBaseRunSpeed : animBaseWalkSpeed), running);
    }

    public void Idle()
    {
        wasMoving = false;
        SetGait(Gait.Standing);
        StopSitting();
        StopSlide();
        EnableEmotes();
        if (useAdditionalIdles && animator.OrNull()?.StateOf()?.Name is not ("idle2" or "idle3") && (idleTimer += Time.Delta) > IDLE_DELAY_ANIM)
        {
            idleTimer = -TIME_BETWEEN_IDLES * Rng.Value;
            animator.Signal(Rng.Value < 0.5f ? "IdleTrigger1" : "IdleTrigger2");
        }
    }

    /// <summary>Idles, whatever it was doing.</summary>
    public void Stand()
    {
        StopFlying();
        Idle();
    }

    public void Walk() => Move(Gait.Walking);

    public void Run() => Move(Gait.Running);

    /// <summary>Plays at the clips' own pace, whatever sped the animator up.</summary>
    public void Sit()
    {
        SetGait(Gait.Standing);
        animator.OrNull()?.Speed = 1;
        Set("IsSitting", sitting = true);
    }

    public void StopSitting() => Set("IsSitting", sitting = false);

    public void Slide(bool withSmoke)
    {
        isSlidingSmoke = sliding ? isSlidingSmoke : withSmoke;
        Set("IsSliding", sliding = true);
    }

    public void StopSlide() => Set("IsSliding", sliding = false);

    public void Fly()
    {
        SetGait(Gait.Standing);
        animator.OrNull()?.Speed = 1;
        Set("IsFlying", true);
    }

    public void StopFlying() => Set("IsFlying", false);

    public void PerformEmote(EmoteIDs emote, bool loop = false)
    {
        if (emote == EmoteIDs.Undefined)
            return;

        animator.OrNull()?.SetInt("EmoteID", (int)emote);
        animator.Signal("EmoteTrigger", "EmoteLooping", loop);
    }

    public void CancelEmote()
    {
        Set("EmoteLooping", false);
        animator.OrNull()?.ResetTrigger("EmoteTrigger");
    }

    public void EnableEmotes() => FadeEmotes(true);

    public void DisableEmotes() => FadeEmotes(false);

    protected override void Start()
    {
        animator = animator.OrNull() ?? GetInChildren<Animator>();
        Idle();
        StartBlinking();
    }

    protected override void Update()
    {
        if (isFadingEmotes)
            StepEmoteFade();
        Blink();
    }

    /// <summary>A fade takes its whole time from wherever the weight stands when it begins.</summary>
    private void FadeEmotes(bool enable)
    {
        if (isEmotesEnabled == enable)
            return;

        (isEmotesEnabled, isFadingEmotes, fadeTime) = (enable, true, 0);
        fadeFromWeight = animator.OrNull()?.GetLayerWeight(EmoteLayer) ?? 0;
    }

    private void StepEmoteFade()
    {
        var goal = isEmotesEnabled ? 1 : 0;
        isFadingEmotes = fadeTime < WEIGHT_LERP_TIME;
        animator.OrNull()?.SetLayerWeight(EmoteLayer, isFadingEmotes ? float.Lerp(fadeFromWeight, goal, fadeTime / WEIGHT_LERP_TIME) : goal);
        fadeTime += Time.Delta;
    }

    private void Move(Gait newGait)
    {
        StopSitting();
        if (gait != newGait)
            DisableEmotes();
        SetGait(newGait);
    }

    private void SetGait(Gait newGait)
    {
        if (gait == newGait || !animator.Exists())
            return;

        (gait, animator.Speed) = (newGait, newGait == Gait.Standing ? 1 : animationScale);
        Set("IsMoving", gait != Gait.Standing);
        if (gait != Gait.Standing)
            animator.SetFloat("Movement", running ? 1 : WalkBlend);
    }

    private void Set(string flag, bool value) => animator.OrNull()?.SetBool(flag, value);
}
