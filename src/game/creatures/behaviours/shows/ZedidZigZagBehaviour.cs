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
    private int currentPoint;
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
        (currentPoint, timer, timePerLine) = (1, 0, activeTimer / Lines);
        if (!activateZedidTrail)
            return;

        me.ZedidTrailOverride(true);
        me.ZedidTrailOverrideTime(-1);
    }

    /// <summary>Each line has its own clock; the frame that finishes one only turns the corner.</summary>
    protected override void UpdateBehaviour(float dt)
    {
        if (currentPoint <= Lines && (timer += dt) < timePerLine)
            DrawLine(timer / timePerLine);
        else if (currentPoint <= Lines)
            (currentPoint, timer) = (currentPoint + 1, 0);
        me.TurnTo(me.FacingCamera);
    }

    private void DrawLine(float progress)
    {
        if (activateZedidTrail && currentPoint != 2)
            me.ZedidTrailOverrideTime(currentPoint == 1 ? progress : 1 - 2 * progress);
        transform.Position = Vector3.Lerp(keyPoints[currentPoint - 1], keyPoints[currentPoint], progress);
    }

    protected override void OnEnd()
    {
        if (activateZedidTrail)
            me.ZedidTrailOverride(false);
    }
}
