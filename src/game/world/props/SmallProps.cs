namespace Daduvu.Game;

/// <summary>A tap sends it drifting to a place and back.</summary>
public sealed class BalloonInteractible : InteractibleObject
{
    public Transform? interactionTarget;
    public float timeForMoving;

    private const float NearTarget = 0.1f, NearHome = 0.01f;

    private Vector3 originalPos, velocity;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        var taken = base.OnPlayerInteraction(playerObject, interactPos);
        if (interactionTarget.Exists())
        {
            StopRoutines(nameof(MovePosition));
            StartRoutine(MovePosition(interactionTarget), nameof(MovePosition));
        }
        return taken;
    }

    protected override void Wake() => originalPos = Transform.Position;

    /// <summary>One step of smoothing a frame: out to the target as it moves, then home.</summary>
    private IEnumerator MovePosition(Transform target)
    {
        while (Vector3.Distance(Transform.Position, target.Position) > NearTarget)
        {
            DriftTowards(target.Position);
            yield return null;
        }
        while (Vector3.Distance(Transform.Position, originalPos) > NearHome)
        {
            DriftTowards(originalPos);
            yield return null;
        }
        Transform.Position = originalPos;
    }

    private void DriftTowards(Vector3 goal) => Transform.Position = Vector3.Damp(Transform.Position, goal, ref velocity, timeForMoving);
}

/// <summary>Bursts when it is tapped, or when something flies into it.</summary>
public sealed class ClickSplashInteractable : InteractibleObject
{
    public SceneObject? splashEffect;
    public AudioClip?[] splashSounds = [];

    private const float DespawnTime = 0.1f, SafeTime = 0.3f;

    private float aliveTimer, despawnTimer;
    private Vector3 despawnScale;
    private bool despawning;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        if (despawning)
            return false;

        PerformSplash();
        return base.OnPlayerInteraction(playerObject, interactPos);
    }

    public void PerformSplash()
    {
        (despawning, despawnTimer, despawnScale) = (true, DespawnTime, Transform.LocalScale);
        Utility.Random(splashSounds).PlayAt(Transform.Position);
        splashEffect.SpawnAt(Transform.Position);
    }

    protected override void Start()
    {
        base.Start();
        aliveTimer = 0;
    }

    /// <summary>A letter creature bursts it only from its bounce after a toss; anything else only once it has been out a moment.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var bursts = other.SceneObject.Tag == Zedid.Tag ? other.Get<Zedid>() is { IsBouncing: true } : aliveTimer >= SafeTime;
        if (!despawning && bursts)
            PerformSplash();
    }

    /// <summary>Counted here rather than in a routine, so that a splash hidden as it bursts goes on shrinking when it shows again.</summary>
    protected override void Update()
    {
        base.Update();
        aliveTimer += Time.Delta;
        if (!despawning)
            return;

        despawnTimer -= Time.Delta;
        Transform.LocalScale = despawnScale * Maths.Clamp01(despawnTimer / DespawnTime);
        if (despawnTimer <= 0)
            SceneObject.Destroy();
    }
}

/// <summary>Drifts off, and pops at a tap, at a bump or of old age.</summary>
public sealed class FishBubble : InteractibleObject
{
    public float initialForwardVelocity = 10, popFromCollisionTime = 1, automaticallyPopTime = 15;
    public AudioClip? popSound;
    public SceneObject? popParticleEffect;

    private float aliveTimer;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        Pop();
        return true;
    }

    public void Pop()
    {
        if (!Enabled)
            return;

        Enabled = false;
        popSound.PlayAt(Transform.Position);
        popParticleEffect.SpawnAt(Transform.Position);
        SceneObject.Destroy();
    }

    protected override void Start() => Require<Body>().Velocity += Transform.Forward * initialForwardVelocity;

    protected override void Update()
    {
        Require<Body>().AddForce(Rng.OnSphere());
        if ((aliveTimer += Time.Delta) >= automaticallyPopTime)
            Pop();
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (aliveTimer >= popFromCollisionTime)
            Pop();
    }
}

/// <summary>The hatch and engines of the jet that fetches letter creatures.</summary>
public sealed class JetController : Component
{
    public Animator? jetAnimator;
    public Particles[] hoverParticleSystem = [], forwardParticleSystem = [];
    public Transform? seat;
    public AudioClip? hatchSound, engineSound, hoverSound;

    public void SetHatchOpenState(bool state)
    {
        if (!SceneObject.IsActive)
            return;

        jetAnimator.OrNull()?.SetBool("open", state);
        hatchSound.PlayAt(Transform.Position);
    }

    public void SetForwardEnginesState(bool state) => SetEngines(forwardParticleSystem, state, engineSound);

    public void SetHoverEnginesState(bool state) => SetEngines(hoverParticleSystem, state, hoverSound);

    private void SetEngines(Particles[] engines, bool state, AudioClip? sound)
    {
        foreach (var engine in engines)
        {
            engine.SceneObject.SetActive(true);
            engine.SetPlaying(state);
        }
        sound.PlayAt(Transform.Position);
    }
}
