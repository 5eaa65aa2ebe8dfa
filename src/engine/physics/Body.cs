using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Daduvu.Engine;

/// <summary>
/// Lets the colliders on and below its object fall, bounce and enter triggers. The object's pose may also be written directly.
/// For turning, every body counts as a ball about its origin.
/// </summary>
public sealed class Body : Component
{
    private Vector3 force, torque;

    /// <summary>Moved only by the game. It still pushes others and enters triggers.</summary>
    public bool IsKinematic { get; set; }

    public bool UsesGravity { get; set; } = true;
    public bool FreezesRotation { get; set; }
    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.5f;
    public float Bounciness { get; set; }
    public float Friction { get; set; } = 0.6f;

    /// <summary>The layers that it bumps into and whose triggers it enters.</summary>
    public LayerMask CollidesWith { get; set; } = LayerMask.All;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position => Transform.Position;

    /// <summary>Its stand-in in the solver, while it is dynamic.</summary>
    internal RigidBody? Solved { get; private set; }

    /// <summary>Half the thinnest side of its colliders.</summary>
    internal float Reach { get; set; }

    /// <summary>Pushes for the length of the next fixed step.</summary>
    public void AddForce(Vector3 newtons) => force += newtons;

    public void AddTorque(Vector3 amount) => torque += amount;

    /// <summary>A push away from a point that fades to nothing at the radius.</summary>
    public void AddExplosionForce(float strength, Vector3 center, float radius) =>
        AddForce((Position - center).Normalized * strength * (1 - Maths.InverseLerp(0, radius, Vector3.Distance(Position, center))));

    internal void BeginStep()
    {
        if (IsKinematic)
        {
            (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            LeaveSolver();
        }
        else
        {
            var fall = UsesGravity ? Physics.Gravity : Vector3.Zero;
            Velocity = (Velocity + (fall + force / Mass) * Time.FixedDelta) * Maths.Clamp01(1 - Drag * Time.FixedDelta);
            AngularVelocity = (AngularVelocity + torque / Mass * Time.FixedDelta) * Maths.Clamp01(1 - AngularDrag * Time.FixedDelta);
        }
        (force, torque, Reach) = (Vector3.Zero, Vector3.Zero, 0.5f);
    }

    internal void WriteTo(World world)
    {
        const float BallInertia = 0.4f;
        Solved ??= world.CreateRigidBody();
        var inverseInertia = FreezesRotation ? 0 : 1 / (BallInertia * Mass * Reach * Reach);
        Solved.SetMassInertia(JSymmetricMatrix.Identity * inverseInertia, 1 / Mass, true);
        (Solved.Position, Solved.Orientation) = (Transform.Position, Transform.Rotation);
        (Solved.Velocity, Solved.AngularVelocity) = (Velocity, FreezesRotation ? Vector3.Zero : AngularVelocity);
        (Solved.Restitution, Solved.Friction, Solved.Damping) = (Bounciness, Friction, (0, 0));
    }

    internal void ReadBack()
    {
        if (Solved is not null)
            (Transform.Position, Transform.Rotation, Velocity, AngularVelocity) =
                (Solved.Position, Solved.Orientation, Solved.Velocity, Solved.AngularVelocity);
    }

    protected override void OnEnable() => Simulation.Bodies.Add(this);

    protected override void OnDisable()
    {
        Simulation.Bodies.Remove(this);
        LeaveSolver();
    }

    private void LeaveSolver()
    {
        Solved?.World.Remove(Solved);
        Solved = null;
    }
}
