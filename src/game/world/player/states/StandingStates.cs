namespace Daduvu.Game;

/// <summary>The free state under the game's own name.</summary>
public sealed class FarmPlayerFree : PlayerStateFree;

/// <summary>Stands on the ground, slowly turning to a rotation or towards an object.</summary>
public sealed class FarmPlayerIdle(Transform? rotateTowards = null) : PlayerState
{
    /// <summary>The share of the remaining turn that is made in each frame.</summary>
    private const float RotationSpeed = 0.1f;

    private readonly Quaternion? destRotation;

    public FarmPlayerIdle(Quaternion destinationRotation) : this() => destRotation = destinationRotation;

    public override void Begin()
    {
        TakeOverFromAgent();
        Animation.OrNull()?.Stand();
        SnapPlayerToGround(interpolate: false);
    }

    public override void End() { }

    public override void Update(float dt)
    {
        var goal = destRotation
            ?? (rotateTowards.Exists() ? Quaternion.Look((rotateTowards.Position - Transform.Position).Flat) : Transform.Rotation);
        Transform.Rotation = Quaternion.LerpClamped(Transform.Rotation, goal, RotationSpeed);
        SnapPlayerToGround(interpolate: false);
    }
}

/// <summary>Leaves the character alone, for others to place and animate.</summary>
public sealed class FarmPlayerEmpty : PlayerState
{
    public override void Begin() { }

    public override void End() { }
}
