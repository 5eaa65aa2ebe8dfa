/*
 * Runs a creature's life from waking to destruction and decides which part of its conduct gets
 * each frame. Wake lists it for the queries, and Start saves its full scale, hides it at zero
 * scale and prepares cameras, movement and pose. Update then scales it in or out and, unless a
 * behaviour has taken over, lets LiveOwnLife pass the frame to touch, drag, bounce, reset or
 * movement. The flags behind IsBusy are shared with those parts, and readiness depends on
 * aliveTime, which Update raises first.
 */
namespace Daduvu.Game;

/// <summary>A creature's pose, as its <see cref="ZedidOffset"/> shows it.</summary>
public enum ZedidState { Flying, Dragged, Tossed, Walking, Climbing }

/// <summary>
/// A letter creature. It scales in, becomes ready, roams, answers taps, and shrinks away once it is dropped on its slot of the word.
/// It is the root of the template "Zedid"; the letter's own model, "Zedid-A" and so on, is put under it before it starts.
/// </summary>
public sealed partial class Zedid : Component
{
    public const string Tag = "Zedid";
    public const string DraggedAnimParam = "IsDragged", TossedAnimParam = "IsTossed", WalkGroundAnimParam = "WalkOnGround";
    public const string CustomTriggerAnimParam = "CustomTrigger", CustomBoolAnimParam = "CustomBool";
    public const string AnalyticZedid = "Zedid";

    public string zedidCharacter = "A";
    public Settings settings = new();

    /// <summary>Seconds of scaling in and out.</summary>
    public float spawnTime = 1, despawnTime = 1;

    public Curve spawnScaleCurve = Curve.EaseInOut;
    public ReadyCondition zedidReadyCondition;

    /// <summary>Seconds alive.</summary>
    public float zedidReadyDelay = 5, zedidSpawnSoundDelay = 1;

    public bool forceBusy;

    /// <summary>Drops itself into a slot as soon as it has scaled in.</summary>
    public bool completeAfterStart;

    public int completeAfterStartIndex;

    private Vector3 startScale = Vector3.One;
    private bool spawning = true, despawning, didSpawnSound;
    private float spawnTimer, spawnSoundLength;
    /// <summary>
    /// Read from the body in Wake, so that collisions can be switched off and restored.
    /// </summary>
    private LayerMask solidLayers;
    private SoundGroup? soundGroup;
    private UnitWaterEvents? unitWaterEvents;
    private ZedidSpecialInteraction? specialInteraction;
    private ZedidParticleController? particleController;
    private Camera? guiCamera;

    /// <summary>What a new creature waits for before it may be handled.</summary>
    public enum ReadyCondition { TimerIsDone, SoundIsDone, TimerOrSoundIsDone, TimerAndSoundIsDone }

    public bool hasStarted { get; private set; }
    public float aliveTime { get; private set; }
    /// <summary>
    /// Null after Start when no camera was found; LiveOwnLife skips UpdateState then.
    /// </summary>
    public Camera mainCamera { get; private set; } = null!;
    public Body body { get; private set; } = null!;
    public ZedidSoundController? soundController { get; private set; }

    /// <summary>The stage and the area of the story that spawned it.</summary>
    public int StageIndex { get; set; } = -1;

    public StoryActionArea? ParentArea { get; set; }

    public bool IsReady => EvaluateReady();
    public bool IsBusy => IsBusyWithoutBehaviour || ActiveBehaviour.Exists();
    /// <summary>
    /// A creature that is not ready yet counts as busy; one that is merely touched does not.
    /// </summary>
    public bool IsBusyWithoutBehaviour => forceBusy || isBouncing || isResetting || isCaught || isDragged || despawning || !IsReady;
    public bool PhysicsActive { get => !body.IsKinematic; set => SetPhysics(value, detectCollisions: true); }
    public bool PhysicsActiveNoCollision { get => !body.IsKinematic; set => SetPhysics(value, detectCollisions: false); }
    public bool UseGravity { get => body.UsesGravity; set => body.UsesGravity = value; }

    /// <summary>
    /// Collisions do not follow the state: setting PhysicsActive to false still leaves the solid
    /// layers on. Switching off also clears both velocities, so no old motion returns when physics
    /// comes back.
    /// </summary>
    public void SetPhysics(bool state, bool detectCollisions)
    {
        (body.IsKinematic, body.UsesGravity) = (!state, state);
        body.CollidesWith = detectCollisions ? solidLayers : LayerMask.None;
        if (!state)
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    public bool EvaluateReady()
    {
        // The sound time already includes zedidSpawnSoundDelay. With a timer of 5 and a sound time
        // of 3, a creature aged 4 is ready under TimerOrSoundIsDone but not under
        // TimerAndSoundIsDone.
        var (timer, sound) = (aliveTime >= zedidReadyDelay, aliveTime >= spawnSoundLength);
        return zedidReadyCondition switch
        {
            ReadyCondition.TimerIsDone => timer,
            ReadyCondition.SoundIsDone => sound,
            ReadyCondition.TimerOrSoundIsDone => timer || sound,
            ReadyCondition.TimerAndSoundIsDone => timer && sound,
            _ => false,
        };
    }

    protected override void Wake()
    {
        body = Require<Body>();
        solidLayers = body.CollidesWith;
        // Listed from waking on, but GetFirstBestZedid passes it over until the first Update has
        // raised aliveTime above zero.
        s_daduvu.Add(this);
    }

    protected override void Start()
    {
        hasStarted = true;
        FindCompanions();
        // Needs the sound controller found just above. A sound of 2 seconds with the default delay
        // gives 3.
        spawnSoundLength = (soundController.OrNull()?.zedidSpawnSound.OrNull()?.Length ?? 0) + zedidSpawnSoundDelay;
        (startScale, startRotation, resetRotation) = (Transform.LocalScale, Transform.Rotation, Transform.Rotation);
        // Only after the full scale was saved, or ScaleIn would have nothing but zero to multiply.
        Transform.LocalScale = Vector3.Zero;
        TidyLetter();
        PhysicsActive = false;
        FindLooks();
        FindCameras();
        ChooseMovement();
        // Comes after physics was switched off above, since that clears the body's velocities.
        if (startFalling)
            SetFalling(fallingTime, startVelocity, startAngularVelocity);
        TakeFirstPose();
    }

    protected override void Update()
    {
        aliveTime += Time.Delta;
        if (spawning)
        {
            ScaleIn();
        }
        else if (despawning)
        {
            ScaleOut();
            return;
        }

        // A creature that is not ready is busy too, but may already be walking along a path.
        // Without the IsReady test its walking or climbing pose would be cancelled here each
        // frame.
        if (IsBusy && IsReady && !isResetting)
        {
            ShowWalking(ActiveBehaviour.Exists() && ActiveBehaviour.IsOnGround);
            ShowClimbing(false);
        }
        if (!ActiveBehaviour.Exists())
            LiveOwnLife();
        UpdateTrail();

        // Waits for the full scale, which may be reached in this same frame. Clearing the flag
        // makes the drop happen once.
        if (!spawning && completeAfterStart)
        {
            SimulateCaught(completeAfterStartIndex);
            completeAfterStart = false;
        }
    }

    /// <summary>
    /// An inactive creature has no Update in which to withdraw its vote.
    /// </summary>
    protected override void OnDisable() => VoteForOverlay(false);

    protected override void OnDestroy() => s_daduvu.Remove(this);

    private static Camera? FindWorldCamera() =>
        GlobalFarmManagers.instance.OrNull()?.farmCamera.OrNull()?.GetInChildren<Camera>() ?? Camera.Main.OrNull();

    private void FindCompanions()
    {
        soundGroup = GetInChildren<SoundGroup>();
        soundController = GetInChildren<ZedidSoundController>();
        particleController = GetInChildren<ZedidParticleController>();
        specialInteraction = GetInChildren<ZedidSpecialInteraction>();
        unitWaterEvents = Get<UnitWaterEvents>();
        zedidOffset = Get<ZedidOffset>();
    }

    private void FindCameras()
    {
        mainCamera = FindWorldCamera()!;
        if (!mainCamera.Exists())
            Log.Warning("Unable to find main camera.", this);

        guiCamera = GUICamera.Find("Overlay")?.camera;
        if (!guiCamera.Exists())
            Log.Warning("Unable to find GUI camera.", this);
    }

    private void TidyLetter()
    {
        if (zedidCharacter.Length == 0)
            Log.Error("A zedid without a character!", this);
        else if (zedidCharacter.Length > 1)
            Log.Warning($"A zedid with too many characters attached to it: {zedidCharacter}", this);
        // Cut only after the warning has shown the whole text: "AB" becomes "A". The question mark
        // gives an empty one a first character, which DoInteract reads without a check.
        zedidCharacter = zedidCharacter.Length == 0 ? "?" : zedidCharacter[..1];
    }

    private void ScaleIn()
    {
        spawnTimer += Time.Delta;
        spawning = spawnTimer < spawnTime;
        // The clamp keeps an overshooting curve within the full size, and the last frame sets
        // exactly startScale. A spawnTime of zero ends in the first frame without dividing.
        Transform.LocalScale = startScale * (spawning ? Maths.Clamp01(spawnScaleCurve.Evaluate(spawnTimer / spawnTime)) : 1);
        // Overrides the cap in each frame of scaling in; the last one restores maxSpeed, and from
        // then on path events can change it.
        if (randomMovement && randomMovementSpheres.Length > 0)
            usedMaxSpeed = spawning ? rndMovementMaxSpeed : settings.maxSpeed;
    }

    private void ScaleOut()
    {
        spawnTimer += Time.Delta;
        // Tested before the division below, so a despawnTime of zero destroys the creature at
        // once.
        if (spawnTimer >= despawnTime)
        {
            SceneObject.Destroy();
            return;
        }

        // Runs from 1 down to 0, so the spawn curve is read backwards: after 0.25 of 1 second,
        // 0.75 is left, which is also the volume.
        var left = 1 - spawnTimer / despawnTime;
        soundGroup.OrNull()?.Volume = left;
        Transform.LocalScale = dragDestScale * Maths.Clamp01(spawnScaleCurve.Evaluate(left));
    }

    /// <summary>All that a behaviour suspends.</summary>
    private void LiveOwnLife()
    {
        if (mainCamera.Exists())
            UpdateState();
        if (ScreenFade.IsBusy && SceneObject.Layer == overlayLayer)
            ShowAboveInterface(false);
        KeepUnderWindows();

        if (!didSpawnSound && aliveTime >= zedidSpawnSoundDelay)
        {
            didSpawnSound = true;
            soundController.OrNull()?.PlaySpawnSound();
        }

        // Idle and drag sounds wait until the creature is ready; particles do not.
        var voice = IsReady ? soundController : null;
        if (isDragged)
        {
            voice.OrNull()?.OnDragged();
            particleController.OrNull()?.OnDragged();
        }
        else if (!despawning)
        {
            voice.OrNull()?.OnIdle();
            particleController.OrNull()?.OnIdle();
        }
    }

    private void UpdateState()
    {
        if (isCaught && !isDragged)
            StartDrag();

        // A touch comes first because it may begin during a bounce, whose physics it halts.
        // Movement comes last, so it rests during each of the others.
        if (isTouched)
            UpdateTouch();
        else if (isDragged)
            UpdateDrag();
        else if (isBouncing)
            UpdateBounce();
        else if (isResetting)
            UpdateReset();
        else
            UpdateMovement();

        // After the movement, so that a tap's turn overrides the rotation set there in the same
        // frame.
        if (isRotating)
            UpdateTurn();
    }

    private void Report(string what) =>
        AnalyticsAPI.Report(AnalyticZedid, ("object", Name), ("zedid", zedidCharacter), ("event", what));

    /// <summary>How a creature moves. Speeds are in units a second, turns in degrees a second.</summary>
    public sealed record Settings
    {
        /// <summary>How finely a path is searched for the next position, in path parameter per second of frame time.</summary>
        public float pathStepSize = 0.01f;

        /// <summary>
        /// minSpeed is also the speed of the approach to a path's first node, and deacceleration
        /// also applies above a lowered cap.
        /// </summary>
        public float maxSpeed = 5, minSpeed = 1, acceleration = 0.8f, deacceleration = 2;
        public float rotationSpeed = 175;

        /// <summary>Seconds over which the roll is smoothed.</summary>
        public float rotationZTime = 1;

        /// <summary>Seconds between turning its front and its back to the camera, while it flies.</summary>
        public float rotationSwitchTime = 5;

        /// <summary>Scales the spin of a toss.</summary>
        public float rotationForceModifier = 3;

        public bool deaccelerateAtEnd = true;

        /// <summary>The slot of its letter ripples while it is dragged.</summary>
        public bool tutorial;
    }
}
