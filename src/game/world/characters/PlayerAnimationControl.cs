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

    private GaitChoice choice;
    private bool isRunning, isWalking, isSitting, isSliding, isSlidingSmoke, wasMoving, isEmotesEnabled = true, isFadingEmotes;
    private float movementAnimSpeed = 1, idleTimer, fadeFromWeight, fadeTime;
    private int fadeStartFrame;

    /// <summary>Setting it tells the animator nothing.</summary>
    public bool running
    {
        get => isRunning;
        set => isRunning = value;
    }

    public bool sitting => isSitting;

    /// <summary>Setting it tells the animator nothing.</summary>
    public bool sliding
    {
        get => isSliding;
        set => isSliding = value;
    }

    public bool slidingSmoke
    {
        get => isSlidingSmoke && isSliding;
        set => isSlidingSmoke = value;
    }

    /// <summary>The animator's speed while walking or running.</summary>
    public float animationScale
    {
        get => movementAnimSpeed;
        set
        {
            movementAnimSpeed = value;
            if (isRunning || isWalking)
                animator.OrNull()?.Speed = value;
        }
    }

    /// <summary>Idles, walks or runs as suits the speed. Without an animator it only notes that the character moves.</summary>
    public void Moving(float speed, float dt)
    {
        if (animator.Exists())
        {
            if (!wasMoving)
                choice.IsRunning = speed >= GaitChoice.RunningSpeedTreshold;

            if (!choice.Follow(speed, dt))
                Idle();
            else
            {
                if (choice.IsRunning)
                    Run();
                else
                    Walk();
                UpdateAnimScaleBySpeed(speed);
            }
        }
        wasMoving = true;
    }

    public void SetMoveIsRunning(bool state)
    {
        if (animator.Exists())
            choice.IsRunning = state;
    }

    public void UpdateAnimScaleBySpeed(float speed)
    {
        if (isRunning || isWalking)
            animationScale = GaitChoice.PlaybackSpeed(speed / (isRunning ? animBaseRunSpeed : animBaseWalkSpeed), isRunning);
    }

    public void Idle()
    {
        wasMoving = false;
        if (!animator.Exists())
            return;

        if (isRunning || isWalking)
        {
            (isRunning, isWalking, animator.Speed) = (false, false, 1);
            animator.SetBool("IsMoving", false);
        }
        if (isSitting)
            StopSitting();
        StopSlide();
        EnableEmotes();
        if (useAdditionalIdles && animator.StateOf()?.Name is not ("idle2" or "idle3") && (idleTimer += Time.Delta) > IDLE_DELAY_ANIM)
        {
            idleTimer = -TIME_BETWEEN_IDLES * Rng.Value;
            animator.SetTrigger(Rng.Value < 0.5f ? "IdleTrigger1" : "IdleTrigger2");
        }
    }

    /// <summary>Idles, whatever it was doing.</summary>
    public void Stand()
    {
        StopFlying();
        Idle();
    }

    public void Walk() => Move(running: false);

    public void Run() => Move(running: true);

    /// <summary>Plays at the clips' own pace, whatever sped the animator up.</summary>
    public void Sit()
    {
        if (!animator.Exists())
            return;

        (isRunning, isWalking, isSitting, animator.Speed) = (false, false, true, 1);
        animator.SetBool("IsMoving", false);
        animator.SetBool("IsSitting", true);
    }

    public void StopSitting()
    {
        if (!animator.Exists())
            return;

        isSitting = false;
        animator.SetBool("IsSitting", false);
    }

    public void Slide(bool withSmoke)
    {
        if (!animator.Exists() || isSliding)
            return;

        animator.SetBool("IsSliding", true);
        (isSliding, isSlidingSmoke) = (true, withSmoke);
    }

    /// <summary>The smoke flag keeps its value, which reads false until the next slide.</summary>
    public void StopSlide()
    {
        if (!animator.Exists() || !isSliding)
            return;

        animator.SetBool("IsSliding", false);
        isSliding = false;
    }

    public void Fly()
    {
        if (!animator.Exists())
            return;

        (isRunning, isWalking, animator.Speed) = (false, false, 1);
        animator.SetBool("IsMoving", false);
        animator.SetBool("IsFlying", true);
    }

    public void StopFlying() => animator.OrNull()?.SetBool("IsFlying", false);

    public void PerformEmote(EmoteIDs emote, bool loop = false)
    {
        if (emote == EmoteIDs.Undefined || !animator.Exists())
            return;

        animator.SetInt("EmoteID", (int)emote);
        animator.SetBool("EmoteLooping", loop);
        animator.SetTrigger("EmoteTrigger");
    }

    public void CancelEmote()
    {
        if (!animator.Exists())
            return;

        animator.SetBool("EmoteLooping", false);
        animator.ResetTrigger("EmoteTrigger");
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

    /// <summary>
    /// A fade takes its whole time from wherever the weight stands when it begins. Its first step, at no time, is taken as it begins;
    /// each later frame adds its time first, so that the weight is at its goal once the fade's time has passed.
    /// A character hidden in mid-fade goes on with it when it shows again, rather than keep a half-weighted layer.
    /// </summary>
    private void FadeEmotes(bool enable)
    {
        if (isEmotesEnabled == enable || !animator.Exists())
            return;

        (isEmotesEnabled, isFadingEmotes, fadeTime, fadeStartFrame) = (enable, true, 0, Time.Frame);
        fadeFromWeight = animator.GetLayerWeight(EmoteLayer);
    }

    private void StepEmoteFade()
    {
        if (Time.Frame == fadeStartFrame)
            return;

        var goal = isEmotesEnabled ? 1 : 0;
        isFadingEmotes = (fadeTime += Time.Delta) < WEIGHT_LERP_TIME;
        animator.OrNull()?.SetLayerWeight(EmoteLayer, isFadingEmotes ? float.Lerp(fadeFromWeight, goal, fadeTime / WEIGHT_LERP_TIME) : goal);
    }

    private void Move(bool running)
    {
        if (!animator.Exists())
            return;

        if (isSitting)
            StopSitting();
        if (running ? isRunning : isWalking)
            return;

        (isRunning, isWalking, animator.Speed) = (running, !running, movementAnimSpeed);
        animator.SetBool("IsMoving", true);
        animator.SetFloat("Movement", running ? 1 : WalkBlend);
        animator.SetBool("IsSitting", false);
        DisableEmotes();
    }
}
