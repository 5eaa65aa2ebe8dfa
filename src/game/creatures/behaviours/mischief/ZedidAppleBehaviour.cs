/*
 * Throws balls at the creature and lets it tumble and recover. UpdateBehaviour runs the clock,
 * throws when a wait is over, and steers the creature back to its place while physics is off.
 * OnCollided turns physics on and counts the hit; UpdateBehaviour turns it off again after
 * regainControlTime, unless there have been too many hits.
 */
namespace Daduvu.Game;

/// <summary>Is pelted from beside the camera. After each hit it floats back dizzy, until one too many knocks it out.</summary>
public sealed class ZedidAppleBehaviour : ZedidBehaviour
{
    private const float ThrowSpread = 2, TurnSpeed = 180, NearEnough = 0.2f, TurnSlack = 1;

    public SceneObject[] ballTemplates = [];
    public int spawnCount, hitLoseControlTreshold = 3;

    /// <summary>Seconds before the first throw, and by which each wait is shorter than the last.</summary>
    public float spawnDelay, spawnDelayDecrease;

    /// <summary>The speed of a throw, and the twist that it is given.</summary>
    public float ballForce = 200, ballTorque = 50;

    public float lostControlTime = 4, regainControlTime = 0.4f, regainPositionSpeed = 2, hitRotationModifier = 5;
    public SceneObject? dizzyObject;
    public AudioClip[] zedidHitSound = [];

    private int hitCount, spawnedCount;
    /// <summary>
    /// The timer counts seconds from the start, and the other two are readings of it.
    /// </summary>
    private float timer, lastSpawnTime, lostControlAt;
    private bool regainControlAfterHit;
    private Vector3 targetPosition;

    /// <summary>Fixed on the camera at the start; after the first hit it wobbles dizzily.</summary>
    private Quaternion targetRotation;

    public override bool RequireOtherZedid => false;
    public override bool UsePhysics => false;

    protected override float RunningTime => (spawnDelay - spawnDelayDecrease) * spawnCount + lostControlTime;

    /// <summary>
    /// With a threshold of 3, the fourth hit is the knock-out.
    /// </summary>
    private bool completelyLostControl => hitCount > hitLoseControlTreshold;
    private bool dizzyRotating => hitCount > 0;
    /// <summary>
    /// A direction that sways by up to 0.5 sideways and 0.7 up and down. The two rates differ, so
    /// the sway does not trace a plain circle.
    /// </summary>
    private Vector3 Wobble => new(0.5f * MathF.Cos(0.8f * timer), 0.7f * MathF.Sin(1.1f * timer), 1);

    public override bool OnCollidedWith(Zedid zedid, Vector3 relativeVelocity) => false;

    public override bool OnCollided(SceneObject other, Vector3 relativeVelocity)
    {
        me.ZedidParticles(true);
        // Tested before the count goes up, so the knock-out hit is still heard and later ones are
        // not.
        if (!completelyLostControl)
            PlayHere(Utility.Random(zedidHitSound));

        hitCount++;
        dizzyObject.OrNull()?.SetActive(false);
        // Further hits during a tumble do not restart the clock, so they do not put off the
        // recovery.
        if (!regainControlAfterHit)
            (regainControlAfterHit, lostControlAt) = (true, timer);
        me.PhysicsActive = true;
        rigidbody.Velocity = me.KnockFrom(other, relativeVelocity);
        rigidbody.AngularVelocity = Rng.InsideSphere() * me.settings.rotationForceModifier * hitRotationModifier;
        return false;
    }

    protected override void OnStart()
    {
        (hitCount, spawnedCount, timer, lastSpawnTime, regainControlAfterHit) = (0, 0, 0, 0, false);
        (targetPosition, targetRotation) = (transform.Position, me.FacingCamera);
        dizzyObject.OrNull()?.SetActive(false);
    }

    protected override void UpdateBehaviour(float dt)
    {
        timer += dt;
        // With a delay of 2 and a decrease of 0.25, the waits are 2, 1.75 and 1.5 seconds.
        if (spawnedCount < spawnCount && timer - lastSpawnTime > spawnDelay - spawnDelayDecrease * spawnedCount)
        {
            (lastSpawnTime, spawnedCount) = (timer, spawnedCount + 1);
            Throw(Utility.Random(ballTemplates));
        }

        if (!me.PhysicsActive)
        {
            if (dizzyRotating)
                targetRotation = Quaternion.Look(me.FacingCamera * Wobble);
            if (Quaternion.Angle(transform.Rotation, targetRotation) > TurnSlack)
                me.TurnTo(targetRotation, TurnSpeed);
            if (Vector3.Distance(transform.Position, targetPosition) >= NearEnough)
                transform.Position = Vector3.MoveTowards(transform.Position, targetPosition, regainPositionSpeed * dt);
        }

        // After a knock-out this stays false, so physics keeps the creature and it no longer
        // floats back.
        if (regainControlAfterHit && !completelyLostControl && timer - lostControlAt >= regainControlTime)
        {
            (me.PhysicsActive, regainControlAfterHit) = (false, false);
            dizzyObject.OrNull()?.SetActive(true);
        }
    }

    protected override void OnEnd()
    {
        dizzyObject.OrNull()?.SetActive(false);
        me.ZedidParticles(false);
    }

    /// <summary>The flatter of the two throws that reach the target, in radians; level if it is out of reach.</summary>
    private static float Elevation(Vector3 way, float speed)
    {
        // At gravity 10, distance 10, equal height and speed 20, the discriminant is 150000 and
        // its root about 387.3. The angle is then Atan2(12.7, 100), about 0.126 radians or 7
        // degrees. Atan2 also copes with a distance of zero, where a division would fail.
        var (gravity, distance, square) = (Physics.Gravity.Length(), way.Flat.Length(), speed * speed);
        var discriminant = square * square - gravity * (gravity * distance * distance + 2 * way.Y * square);
        return discriminant < 0 ? 0 : MathF.Atan2(square - MathF.Sqrt(discriminant), gravity * distance);
    }

    private void Throw(SceneObject? template)
    {
        var eye = me.mainCamera.Transform;
        var from = eye.Position + eye.TransformDirection(new Vector3(Rng.Range(-ThrowSpread, ThrowSpread), Rng.Range(-ThrowSpread, ThrowSpread), -1));
        // A template that is missing, or whose copy has no body, ends the throw here, though it
        // has been counted.
        if (template.OrNull()?.Copy(from, Quaternion.Identity).Get<Body>() is not { } ball)
            return;

        var way = transform.Position - from;
        var (rise, run) = MathF.SinCos(Elevation(way, ballForce));
        // Sine and cosine of the elevation make a direction of length 1, so ballForce is the
        // launch speed, as Elevation assumed.
        ball.Velocity = (way.Flat.Normalized * run + Vector3.Up * rise) * ballForce;
        ball.AddTorque(Rng.InsideSphere() * ballTorque);
    }
}
