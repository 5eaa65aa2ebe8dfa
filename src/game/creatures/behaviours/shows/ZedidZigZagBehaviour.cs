namespace Daduvu.Game;

/// <summary>Draws a Z in the air: downwards, or upwards when the ground is near.</summary>
public sealed class ZedidZigZagBehaviour : ZedidBehaviour
{
    private const int Lines = 3;

    /// <summary>At the screen, the Z is drawn this much further away, so that it fits.</summary>
    private const float ScreenDistance = 6;

    public DanceTypes danceType;

    /// <summary>The size of the Z.</summary>
    public float moveDistance = 1;

    public LayerMask groundLayers;
    public bool activateZedidTrail;

    private Vector3[] keyPoints = [];
    private float timer, timePerLine;

    public override bool RequireOtherZedid => false;
    public override bool UsePhysics => false;

    protected override void OnStart()
    {
        var eye = me.mainCamera.Transform;
        var isLow = Physics.Raycast(new Ray(transform.Position, Vector3.Down), out _, moveDistance, groundLayers);
        var (across, along) = (eye.Right * moveDistance, eye.Up * (isLow ? moveDistance : -moveDistance));
        var corner = danceType == DanceTypes.AtScreen ? me.ScreenSpot + eye.Forward.Flat.Normalized * ScreenDistance : transform.Position;
        keyPoints = [transform.Position, corner + across, corner + along, corner + along + across];
        (timer, timePerLine) = (0, activeTimer / Lines);
        if (!activateZedidTrail)
            return;

        me.ZedidTrailOverride(true);
        me.ZedidTrailOverrideTime(-1);
    }

    protected override void UpdateBehaviour(float dt)
    {
        timer += dt;
        var line = Math.Min((int)(timer / timePerLine), Lines - 1);
        var progress = Maths.Clamp01(timer / timePerLine - line);
        transform.Position = Vector3.Lerp(keyPoints[line], keyPoints[line + 1], progress);
        me.TurnTo(me.FacingCamera);
        if (activateZedidTrail && line != 1)
            me.ZedidTrailOverrideTime(line == 0 ? progress : 1 - 2 * progress);
    }

    protected override void OnEnd()
    {
        if (activateZedidTrail)
            me.ZedidTrailOverride(false);
    }
}
