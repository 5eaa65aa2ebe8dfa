/*
 * Runs a ship through a cycle of three modes: a tap starts the flight, the end of the track starts
 * the landing, and touchdown makes it idle again. Update calls Fly or Land by the mode, and both
 * place the ship through Move. The track must be built before Start runs here, because SetIdle
 * takes the ship's resting place and heading from it.
 */
namespace Daduvu.Game;

/// <summary>A tap sends it once along its track, faster with each further tap, and then it lands where it began.</summary>
public sealed class Spaceship : InteractibleObject
{
    public Track spaceshipPath = null!;
    public float maxSpeed = 5, acceleration = 0.8f, interactionSpeedModifier = 1.5f, landingSpeed = 1, rotationSpeed = 30, pathStepSize = 0.01f;
    public Particles? ThrustingParticles, IdleParticles, LandingParticles;
    public AudioClip? flyingAudio;

    private const int MostSteps = 500;
    private const float Touchdown = 0.05f;

    private Mode mode;
    private float currentRocketSpeed, pathPosition;

    private enum Mode { Idle, Flying, Landing }

    private Quaternion PadRotation => Quaternion.Look(spaceshipPath.GetWorldPositionAtIndex(pathStepSize) - spaceshipPath.startPos);

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        if (mode == Mode.Flying)
        {
            // The boost can pass maxSpeed only until the next Fly, which clamps it: 4 becomes 6,
            // then 5 with the default limit.
            currentRocketSpeed *= interactionSpeedModifier;
            return true;
        }

        // Speed and pathPosition are not cleared here but in SetIdle, so a tap during landing
        // resumes from the S at which the landing began.
        SetFlying();
        return base.OnPlayerInteraction(playerObject, interactPos);
    }

    public void SetIdle()
    {
        SetMode(Mode.Idle);
        SetParticles(thrusting: false, idle: true);
        // The looping engine sound plays on through the landing and is stopped here.
        Get<AudioSource>()?.Stop();
        (pathPosition, currentRocketSpeed, Transform.Position, Transform.Rotation) = (0, 0, spaceshipPath.startPos, PadRotation);
    }

    public void SetFlying()
    {
        SetMode(Mode.Flying);
        SetParticles(thrusting: true, idle: false);
        if (flyingAudio.Exists() && Get<AudioSource>() is { } engine)
        {
            (engine.Clip, engine.Loop) = (flyingAudio, true);
            engine.Play();
        }
    }

    public void SetLanding()
    {
        SetMode(Mode.Landing);
        IdleParticles.SetPlaying(false);

        // The flame gives way to the landing dust only on a ship that has both.
        if (ThrustingParticles.Exists() && LandingParticles.Exists())
        {
            ThrustingParticles.Stop();
            LandingParticles.Play();
        }
    }

    protected override void Start() => SetIdle();

    protected override void Update()
    {
        if (mode == Mode.Flying)
            Fly();
        else if (mode == Mode.Landing)
            Land();
        GetInChildren<Animator>()?.SetFloat("speed", currentRocketSpeed);
    }

    private void SetMode(Mode newMode)
    {
        // Stored before the animator is looked up, so a ship without one still changes mode.
        mode = newMode;
        if (GetInChildren<Animator>() is not { } animator)
            return;

        animator.SetBool("idle", mode == Mode.Idle);
        animator.SetBool("flying", mode == Mode.Flying);
        animator.SetBool("landing", mode == Mode.Landing);
    }

    private void SetParticles(bool thrusting, bool idle)
    {
        ThrustingParticles.SetPlaying(thrusting);
        IdleParticles.SetPlaying(idle);
        LandingParticles.SetPlaying(false);
    }

    private void Fly()
    {
        currentRocketSpeed = Maths.Clamp(currentRocketSpeed + acceleration * Time.Delta, 0, maxSpeed);
        Vector3 from = Transform.Position, to = spaceshipPath.GetWorldPositionAtIndex(pathPosition);
        // Advances S in small steps until the track point is at least this frame's distance from
        // the ship, so speed stays in metres however the nodes are spaced. The cap bounds the
        // work: 500 steps of 0.01 * Time.Delta allow at most 5 S a second.
        for (var step = 0; step < MostSteps && Vector3.Distance(from, to) < currentRocketSpeed * Time.Delta; step++)
            to = spaceshipPath.GetWorldPositionAtIndex(pathPosition = spaceshipPath.WrapS(pathPosition + pathStepSize * Time.Delta));

        // Two equal points give no direction to look in, so the ship then keeps its rotation.
        Move(to, to == from ? Transform.Rotation : Quaternion.Look(to - from));
        if (spaceshipPath.IsPathFinished(pathPosition))
            SetLanding();
    }

    private void Land()
    {
        // Braking stops at landingSpeed rather than zero, or the ship might never reach the pad.
        currentRocketSpeed = Maths.Clamp(currentRocketSpeed - acceleration * Time.Delta, landingSpeed, maxSpeed);
        // Tested before moving, so SetIdle comes in a later frame than the arrival and snaps away
        // the last 0.05 and any turn still left.
        if (Vector3.Distance(Transform.Position, spaceshipPath.startPos) <= Touchdown)
            SetIdle();
        else
            Move(Vector3.MoveTowards(Transform.Position, spaceshipPath.startPos, currentRocketSpeed * Time.Delta), PadRotation);
    }

    private void Move(Vector3 position, Quaternion heading) =>
        (Transform.Position, Transform.Rotation) = (position, Quaternion.TurnTowards(Transform.Rotation, heading, rotationSpeed * Time.Delta));
}
