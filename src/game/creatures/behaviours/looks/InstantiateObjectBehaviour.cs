/*
 * Copies a template in front of the creature at a steady pace, with sound, particles and animation
 * for each copy. OnStart resets the count and the timer, and UpdateBehaviour counts the timer down
 * and puts out one object whenever it runs out.
 */
namespace Daduvu.Game;

/// <summary>Puts out a number of objects in front of its creature, one after another.</summary>
public sealed class InstantiateObjectBehaviour : ZedidBehaviour
{
    private const float Recoil = 5, RecoilRadius = 1.5f;

    public SceneObject? instantiateTemplate;
    public int instantiateCount;
    public float instantiateCooldown, forwardOffset = 0.5f;
    public AudioClip? instantiateSound;
    public Particles? instantiateParticles;
    public string instantiateAnimationTriggerName = "";
    public bool applyForceToSpawner;

    private int instantiatedCount;
    private float instantiateTimer;

    public override bool RequireOtherZedid => false;

    /// <summary>
    /// Three objects with a cooldown of 0.5 make 1.5 seconds: they come at about 0, 0.5 and 1.
    /// </summary>
    protected override float RunningTime => instantiateCooldown * instantiateCount;

    protected override void OnStart() => (instantiatedCount, instantiateTimer) = (0, 0);

    protected override void UpdateBehaviour(float dt)
    {
        // What the timer overshoots is carried into the next wait, so uneven frames do not slow
        // the pace.
        instantiateTimer -= dt;
        if (instantiateTimer > 0 || instantiatedCount >= instantiateCount)
            return;

        (instantiateTimer, instantiatedCount) = (instantiateTimer + instantiateCooldown, instantiatedCount + 1);
        var place = transform.Position + transform.Forward * forwardOffset;
        instantiateTemplate.OrNull()?.Copy(place, transform.Rotation);
        PlayHere(instantiateSound);
        instantiateParticles.OrNull()?.Play();
        me.Trigger(instantiateAnimationTriggerName);
        // The blast is centred on the new object, in front of the creature.
        if (applyForceToSpawner)
            rigidbody.AddExplosionForce(Recoil, place, RecoilRadius);
    }
}
