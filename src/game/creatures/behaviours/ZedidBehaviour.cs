namespace Daduvu.Game;

/// <summary>
/// Something special that a creature does for a few seconds. It sleeps, disabled, until <c>Initialize</c>; then come <see cref="OnStart"/>,
/// <see cref="UpdateBehaviour"/> in every frame that begins with time left, and <see cref="OnEnd"/>, however it ends.
/// </summary>
public abstract class ZedidBehaviour : Component
{
    /// <summary>Seconds.</summary>
    public float activeTime = 6;

    /// <summary>A passive behaviour that starts and ends with this one.</summary>
    public ZedidBehaviour? backgroundBehaviour;

    /// <summary>One of these plays at the start.</summary>
    public AudioClip[] audioClips = [];

    public bool audioLooping, playParticles;

    /// <summary>An animator flag that is raised for as long as it runs.</summary>
    public string pose = "";

    /// <summary>Set to end the behaviour in the next frame.</summary>
    protected bool earlyCancel;

    private bool isUnderWay, passesThroughOther;

    /// <summary>Whether it ends as soon as its partner is gone or busy.</summary>
    public virtual bool RequireOtherZedid => true;

    /// <summary>Whether it runs beside whatever else the creature does.</summary>
    public virtual bool PassiveBehaviour => false;

    /// <summary>Whether the creature bumps into things, weightless, from the start.</summary>
    public virtual bool UsePhysics => true;

    public virtual bool AbortedByCollision => true;
    public virtual bool IsOnGround => false;

    /// <summary>The creature, for as long as the behaviour runs.</summary>
    protected Zedid me { get; private set; } = null!;

    protected Zedid? other { get; private set; }

    /// <summary>Seconds left.</summary>
    protected float activeTimer { get; private set; }

    protected Transform transform => me.Transform;
    protected Body rigidbody => me.body;

    /// <summary>From the creature to its partner.</summary>
    protected Vector3 ToOther => other!.Transform.Position - transform.Position;

    /// <summary>The seconds that it runs when a tap starts it.</summary>
    protected virtual float RunningTime => activeTime;

    /// <summary>Starts as a tap does. One that requires a partner takes any of those given.</summary>
    public virtual void Initialize(Zedid zedid, Zedid[] daduvu) => Initialize(zedid, RequireOtherZedid ? Utility.Random(daduvu) : null, RunningTime);

    public void Initialize(Zedid me, Zedid? other, float activeTime)
    {
        Unwind();
        if (PassiveBehaviour)
            me.AddPassiveBehaviour(this);
        else
            me.SetBehaviour(this);

        (this.me, this.other, activeTimer, earlyCancel, isUnderWay, Enabled) = (me, other, activeTime, false, true, true);
        if (!PassiveBehaviour && UsePhysics)
            (me.PhysicsActive, me.UseGravity) = (true, false);
        me.soundController.OrNull()?.PlayForBehaviour(Utility.Random(audioClips), audioLooping);
        if (playParticles)
            me.ZedidParticles(true);
        me.Flag(pose, true);
        StartBackground();
        OnStart();
    }

    /// <summary>Ends it now. Nothing happens if it is asleep.</summary>
    public void Abort()
    {
        if (!isUnderWay)
            return;

        Unwind();
        if (me.Exists())
            ReleaseCreature();
        backgroundBehaviour.OrNull()?.Abort();
        (me, other, earlyCancel, Enabled) = (null!, null, false, false);
    }

    /// <returns>Whether the collision with a creature ends the behaviour.</returns>
    public virtual bool OnCollidedWith(Zedid zedid, Vector3 relativeVelocity) => true;

    /// <returns>Whether the collision with anything else does.</returns>
    public virtual bool OnCollided(SceneObject other, Vector3 relativeVelocity) => false;

    protected virtual void OnStart() { }

    protected virtual void UpdateBehaviour(float dt) { }

    protected virtual void OnEnd() { }

    protected override void Wake() => Enabled = false;

    protected sealed override void Update()
    {
        if (activeTimer <= 0 || earlyCancel || !me.Exists() || (RequireOtherZedid && (!other.Exists() || other.IsBusyWithoutBehaviour)))
        {
            Abort();
            return;
        }

        UpdateBehaviour(Time.Delta);
        activeTimer -= Time.Delta;
    }

    /// <summary>A creature that is hidden or destroyed must not leave the camera shaking or its partner changed.</summary>
    protected sealed override void OnDisable() => Abort();

    /// <summary>Until the end, the creature and its partner do not knock each other away.</summary>
    protected void PassThroughOther()
    {
        if (!other.Exists())
            return;

        passesThroughOther = true;
        me.IgnoreCollision(other);
        other.IgnoreCollision(me);
    }

    /// <summary>Puts the creature somewhere and takes all motion from its body. The pose is written at once: fixed steps would judder.</summary>
    protected void MoveBody(Vector3 position) =>
        (transform.Position, rigidbody.Velocity, rigidbody.AngularVelocity) = (position, Vector3.Zero, Vector3.Zero);

    protected void PlayHere(AudioClip? clip) => clip.PlayAt(transform.Position);

    /// <summary>Leaves an object to the creature's story, which removes it when it is reset. False if there is no story.</summary>
    protected bool LeaveToStory(SceneObject spawned)
    {
        me.ParentArea.OrNull()?.AddSpawnedObject(spawned);
        return me.ParentArea.Exists();
    }

    private void StartBackground()
    {
        if (!backgroundBehaviour.Exists())
            return;

        if (backgroundBehaviour.Enabled)
            Log.Warning("Background behaviour is already active. Not allowed.", backgroundBehaviour);
        else if (!backgroundBehaviour.PassiveBehaviour)
            Log.Warning("Background behaviours must be passive.", backgroundBehaviour);
        else
            backgroundBehaviour.Initialize(me, []);
    }

    /// <summary>Undoes what a running behaviour has changed, before it ends or starts again.</summary>
    private void Unwind()
    {
        if (!isUnderWay)
            return;

        isUnderWay = false;
        if (me.Exists())
            OnEnd();
        if (passesThroughOther)
        {
            me.CollideWith(other!);
            other!.CollideWith(me);
        }
        passesThroughOther = false;
    }

    private void ReleaseCreature()
    {
        me.Flag(pose, false);
        if (audioLooping)
            me.soundController.OrNull()?.source.Stop();
        if (playParticles)
            me.ZedidParticles(false);
        if (PassiveBehaviour)
            me.RemovePassiveBehaviour(this);
        else
            me.ResetBehaviour();
    }
}
