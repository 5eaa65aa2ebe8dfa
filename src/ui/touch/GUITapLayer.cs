namespace Daduvu.UI;

/// <summary>Claims a touch that begins on certain layers of the world, and sends "OnGUIHit" with the object that was hit.</summary>
public sealed class GUITapLayer : TapHandler
{
    public const string Message = "OnGUIHit";

    private const float Reach = 100;

    public float configuredTapPriority = -1000;
    public LayerMask layerMask;
    public SceneObject? receiver;

    private bool touchDown;

    public override float tapPriority => configuredTapPriority;

    public override bool CheckTaps(ref Collider? focusedCollider)
    {
        if (touch.first || !touch.down)
            touchDown = touch.down && ReportHit();
        return !paused && touchDown;
    }

    private bool ReportHit()
    {
        var camera = GameHooks.WorldCamera?.Invoke();
        if (!camera.Exists() || !Physics.Raycast(camera.ScreenRay(Input.PointerPosition), out var hit, Reach, layerMask))
            return false;

        receiver.OrNull()?.Send(Message, hit.SceneObject, required: true);
        return true;
    }
}
