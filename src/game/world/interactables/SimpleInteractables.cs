namespace Daduvu.Game;

/// <summary>Answers at the very point of the tap, with an effect, a sound and, on the ocean, a ripple.</summary>
public sealed class InteractEffect : InteractibleObject
{
    public SceneObject? spawnEffect;
    public AudioClip?[] spawnClips = [];

    private const float RippleSize = 1.5f, RippleMagnitude = 6;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        spawnEffect.OrNull()?.Copy(interactPos, Quaternion.Identity);
        Utility.Random(spawnClips).PlayAt(interactPos);
        Get<OceanSplash>()?.Splash(interactPos, RippleSize, RippleMagnitude);
        return true;
    }
}

/// <summary>Answers with one of several animations, and an effect.</summary>
public sealed class InteractableAnimation : InteractibleObject
{
    public Animator? animator;
    public string[] animationTriggers = [];
    public SceneObject? particleEffectTemplate;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        animator.Signal(Utility.Random(animationTriggers) ?? "");
        particleEffectTemplate.SpawnAt(Transform.Position);
        return base.OnPlayerInteraction(playerObject, interactPos);
    }
}

/// <summary>Answers with particles and an animation for a while, during which it refuses taps.</summary>
public sealed class InteractibleParticles : InteractibleObject
{
    public float activeTime = 1.5f;
    public Particles? particles;
    public Animator? animator;
    public string animatorTriggerName = "", animatorBoolName = "";

    private bool isActive;
    private float activeTimer;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        if (isActive)
            return false;

        isActive = true;
        particles.SetPlaying(true);
        animator.Signal(animatorTriggerName, animatorBoolName);
        return base.OnPlayerInteraction(playerObject, interactPos);
    }

    protected override void Start()
    {
        particles.SetPlaying(false);
        base.Start();
    }

    /// <summary>The effect's time counts only while the object shows.</summary>
    protected override void Update()
    {
        if (isActive && (activeTimer += Time.Delta) >= activeTime)
        {
            animator.Signal("", animatorBoolName, false);
            particles.SetPlaying(false);
            (isActive, activeTimer) = (false, 0);
        }
        base.Update();
    }
}

/// <summary>Opens the parents' area.</summary>
public sealed class InteractableOpenParentOptions : InteractibleObject
{
    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        OpenParentOptionsCallback();
        return true;
    }

    public void OpenParentOptionsCallback() => FarmGUIController.instance.OrNull()?.OpenParentsArea();
}
