namespace Daduvu.UI;

/// <summary>Tells whether the world takes touches now.</summary>
public static class TouchHelper
{
    public static bool AllowTouch => GameHooks.IsTouchAllowed?.Invoke() ?? false;
}
