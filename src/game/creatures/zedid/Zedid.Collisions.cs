namespace Daduvu.Game;

// Another creature knocks this one away. Anything else does so only if the running behaviour says that it should.
public sealed partial class Zedid
{
    /// <summary>A bump at this speed is heard at full volume.</summary>
    public const float LoudestBump = 15;

    public AudioClip[] bounceSounds = [];
    public float bounceVolume = 1;

    private readonly List<Zedid> ignoreCollisionWith = [];
    private bool isColliding;

    /// <summary>Each call is undone by one <see cref="CollideWith"/>.</summary>
    public void IgnoreCollision(Zedid zedid) => ignoreCollisionWith.Add(zedid);

    public void CollideWith(Zedid zedid) => ignoreCollisionWith.Remove(zedid);

    /// <summary>Acts as if the other had hit it. Without another there is only the sound.</summary>
    public void FakeCollision(Zedid? otherZedid, Vector3 relativeVelocity) => Collide(otherZedid.OrNull()?.SceneObject, relativeVelocity);

    /// <summary>The velocity that a hit gives. A mere touch still pushes the creature clear.</summary>
    public Vector3 KnockFrom(SceneObject other, Vector3 relativeVelocity)
    {
        const float Slight = 0.1f, NudgeSpeed = 5;
        if (relativeVelocity.LengthSquared() >= Slight)
            return relativeVelocity;

        var away = Transform.Position - other.Transform.Position;
        if (away.LengthSquared() > Slight)
            return away.Normalized * NudgeSpeed;

        Transform.Position -= Transform.Forward;
        return Rng.OnSphere() * NudgeSpeed;
    }

    protected override void OnContactEnter(Contact contact) => Collide(contact.SceneObject, contact.RelativeVelocity);

    private void Collide(SceneObject? other, Vector3 relativeVelocity)
    {
        Utility.Random(bounceSounds).PlayAt(Transform.Position, Maths.Clamp01(relativeVelocity.Length() / LoudestBump) * bounceVolume);
        if (!other.Exists() || !hasStarted)
            return;

        if (other.Tag == "Player")
        {
            other.Get<PlayerSounds>()?.OnZedidCollision(this, relativeVelocity);
            return;
        }

        isColliding = true;
        if (IsKnockedBy(other, relativeVelocity))
        {
            if (ActiveBehaviour.Exists())
                AbortBehaviours();
            else
                dragResetPosition = Transform.Position;
            isRotating = true;
            Launch(bouncingTime, KnockFrom(other, relativeVelocity), Rng.InsideSphere() * settings.rotationForceModifier);
        }
        isColliding = false;
    }

    private bool IsKnockedBy(SceneObject other, Vector3 relativeVelocity)
    {
        var behaviour = ActiveBehaviour.OrNull();
        if (other.Get<Zedid>() is not { } creature)
            return behaviour.Exists() && behaviour.AbortedByCollision && behaviour.OnCollided(other, relativeVelocity);
        if (ignoreCollisionWith.Contains(creature))
            return false;
        return behaviour.Exists() ? behaviour.AbortedByCollision && behaviour.OnCollidedWith(creature, relativeVelocity) : !IsBusyWithoutBehaviour;
    }
}
