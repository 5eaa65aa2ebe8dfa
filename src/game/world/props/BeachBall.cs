namespace Daduvu.Game;

/// <summary>Floats until a tap pushes it under; then it pops up and bounces on the water until it settles.</summary>
public sealed class BeachBall : InteractibleObject
{
    public FloatingObject? floatingObj;
    public float startDuration = 0.5f, gravity = 9.82f, pushDownVelocity = 10, smoothTime = 1, extraSpeedModifier = 1.5f;
    public float stillVelocityThreshold = 0.1f, stillHeightThreshold = 1;

    /// <summary>Ten times the upward acceleration for each metre of depth.</summary>
    public float waterReflectPower = 0.1f;

    /// <summary>The share of its speed that it keeps in a physics step.</summary>
    public float airResistance = 0.99f, waterResistance = 0.99f;

    public Vector3 spinAxis;
    public AudioClip? splashSound;
    public SceneObject? splashEffect;
    public Transform? splashEffectOrigin;

    /// <summary>Logs the speed and the height above the water in each step of a bounce.</summary>
    public bool debug;

    private const float LoudestSplashSpeed = 20;

    private bool isActive, isStarting, wasInWater;
    private float waterLevel, startTime, velocity;
    private Vector3 spinVelocity;

    private float Depth => waterLevel - Transform.Position.Y;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        if (!isActive)
        {
            Bounce();
            return base.OnPlayerInteraction(playerObject, interactPos);
        }

        interactionSound.Play2D();
        velocity *= extraSpeedModifier;
        return true;
    }

    public void Bounce()
    {
        (isActive, isStarting, wasInWater, startTime) = (true, true, false, 0);
        floatingObj.OrNull()?.Enabled = false;

        // The push is the rate with which one step of smoothing sets off towards the full push.
        Maths.Damp(velocity, -pushDownVelocity, ref velocity, smoothTime);
    }

    public void ResetBall()
    {
        isActive = false;
        floatingObj.OrNull()?.Enabled = true;
    }

    protected override void Wake() => waterLevel = Transform.Position.Y;

    protected override void FixedUpdate()
    {
        if (!isActive)
            return;

        // The step in which the start ends does nothing more.
        if (isStarting)
        {
            if ((startTime += Time.Delta) < startDuration)
                Transform.Position += Vector3.Up * startTime / startDuration * Time.Delta * velocity;
            else
                isStarting = false;
        }
        else
        {
            Move(Time.Delta);
        }
    }

    private void Move(float dt)
    {
        // It rests with the speed that this step's gravity gave it, and the next push starts from that.
        var speed = MathF.Abs(velocity);
        velocity -= gravity * dt;
        if (MathF.Abs(Depth) <= stillHeightThreshold && speed <= stillVelocityThreshold)
        {
            ResetBall();
            return;
        }

        if (debug)
            Log.Info($"Velocity: {speed} HeightDiff: {MathF.Abs(Depth)}", this);
        velocity += MathF.Max(Depth, 0) * waterReflectPower / 10 * dt;
        var kept = Depth > 0 ? waterResistance : velocity > 0 ? airResistance : 1;
        velocity *= kept;
        spinVelocity = spinVelocity * kept + Rng.Rotation() * spinAxis * MathF.Abs(velocity) * dt;
        Transform.Position += Vector3.Up * velocity * dt;
        Transform.Rotate(spinVelocity * dt);

        if (Depth < 0)
        {
            wasInWater = false;
        }
        else if (Depth > 0 && !wasInWater)
        {
            wasInWater = true;
            splashSound.PlayAt(Transform.Position, Maths.Clamp01(MathF.Abs(velocity) / LoudestSplashSpeed));
            splashEffect.SpawnAt((splashEffectOrigin.OrNull() ?? Transform).Position);
        }
    }
}
