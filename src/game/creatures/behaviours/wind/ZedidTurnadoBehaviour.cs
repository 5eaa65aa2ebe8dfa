/*
 * Initialize seats the creature and its partners on a ring round their average position and gives
 * each its own ZedidTurnadoBehaviour. The effect and the sound are started once, at that centre.
 * After that each one moves by its own fields, and they stay evenly spaced because all rise and
 * speed up by the same constants.
 */
namespace Daduvu.Game;

/// <summary>Whirls its creature and all its partners round their common centre, ever faster and higher.</summary>
public sealed class ZedidTurnadoBehaviour : ZedidBehaviour
{
    private const float DegreesAcceleration = 100, MaxDegreesSpeed = 360, HeightPerSec = 0.35f, Radius = 1.5f, SmoothTime = 0.3f, RotationSpeed = 3;

    public SceneObject? effectTemplate;
    public AudioClip? effectSound;

    private Vector3 origin, smoothVel;
    private float angle, height, speed;

    /// <summary>Each requires the next on the ring, so the ring unwinds when one drops out.</summary>
    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        // A ring of one would make the creature its own partner.
        if (daduvu.Length == 0)
        {
            base.Initialize(zedid, daduvu);
            return;
        }

        Zedid[] ring = [zedid, .. daduvu];
        var center = ring.Aggregate(Vector3.Zero, (sum, member) => sum + member.Transform.Position) / ring.Length;
        for (var i = 0; i < ring.Length; i++)
        {
            // In a ring of three, 0 requires 1, 1 requires 2 and 2 requires 0, and they start at
            // 0, 120 and 240 degrees.
            var whirl = i == 0 ? this : ring[i].SceneObject.GetOrAdd<ZedidTurnadoBehaviour>();
            whirl.Initialize(ring[i], ring[(i + 1) % ring.Length], activeTime);
            // Must follow Initialize, since OnStart zeroes the origin and the angle that are set
            // here.
            whirl.Setup(center, i, ring.Length);
        }

        effectTemplate.OrNull()?.Copy(center, Quaternion.Identity);
        effectSound.PlayAt(center);
    }

    public void Setup(Vector3 origin, int index, int count) => Setup(origin, 360f * index / count);

    /// <param name="startAngle">Degrees.</param>
    public void Setup(Vector3 origin, float startAngle) => (this.origin, angle) = (origin, startAngle * Maths.DegToRad);

    protected override void OnStart()
    {
        PassThroughOther();
        (origin, smoothVel, angle, height, speed) = (Vector3.Zero, Vector3.Zero, 0, 0, 0);
    }

    protected override void UpdateBehaviour(float dt)
    {
        height += HeightPerSec * dt;
        // The top speed, one turn a second, is reached after 3.6 seconds.
        speed = MathF.Min(speed + DegreesAcceleration * dt, MaxDegreesSpeed);
        angle += speed * Maths.DegToRad * dt;

        var eye = origin + Vector3.Up * height;
        // Damping draws a creature in from wherever it stood, where setting the position outright
        // would make it jump to the circle.
        MoveBody(Vector3.Damp(transform.Position, eye + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius, ref smoothVel, SmoothTime));
        me.TurnTo(Quaternion.Look(eye - transform.Position), speed * RotationSpeed);
    }
}
