/*
 * Moves objects in sine waves about a stored base, writing the position afresh each frame, so a
 * move made by other code is lost unless the base is taken again. FloatingObject takes its base
 * when enabled, and only its spin builds up from frame to frame. FloatingTransformEffect takes its
 * base at start, or on request.
 */
namespace Daduvu.Game;

/// <summary>Drifts and tumbles its object about the place where it was enabled.</summary>
public sealed class FloatingObject : Component
{
    public float floatingSpeedHeight = 1, floatingSpeedSides = 0.2f, floatingLengthHeight = 1, floatingLengthSides = 1, floatingRotateSpeed = 0.1f;
    public Vector3 spinAxis;

    /// <summary>The share of its spin that it keeps from frame to frame.</summary>
    public float rotationResistance = 0.98f;

    public bool ignoreXrotation, ignoreYrotation, ignoreZrotation;

    private Vector3 originPosition, spinVelocity;
    private float time;

    protected override void OnEnable() => (originPosition, time) = (Transform.Position, 0);

    protected override void Update()
    {
        // Turns the line of the sideways swing as time passes. At time 0 both swings are 0, so the
        // object sets off without a jump.
        var (sin, cos) = MathF.SinCos(time * floatingRotateSpeed);
        var sideways = MathF.Sin(time * floatingSpeedSides) * floatingLengthSides;
        Transform.Position =
            originPosition + new Vector3(sideways * cos, MathF.Sin(time * floatingSpeedHeight) * floatingLengthHeight, sideways * sin);
        time += Time.Delta;

        var freeAxes = new Vector3(ignoreXrotation ? 0 : 1, ignoreYrotation ? 0 : 1, ignoreZrotation ? 0 : 1);
        // An ignored axis gets no new push, but spin it already has only decays.
        spinVelocity = spinVelocity * rotationResistance + Rng.Rotation() * spinAxis * freeAxes * Time.Delta;
        Transform.Rotate(spinVelocity * Time.Delta);
    }
}

/// <summary>Bobs its object up and down.</summary>
public sealed class FloatingTransformEffect : Component
{
    public float size = 0.5f, speed = 0.3f;

    private Vector3 basePosition;

    /// <summary>
    /// Called in mid-bob, this takes the current offset into the base.
    /// </summary>
    public void UpdateBasePosition() => basePosition = Transform.LocalPosition;

    protected override void Start() => UpdateBasePosition();

    protected override void Update() => Transform.LocalPosition = basePosition + Vector3.Up * MathF.Sin(Time.Now * speed) * size;
}
