/*
 * Builds two windows on one pattern: Notice gives both their size, depth, title and row of
 * language flags, and each builder then adds its own text. Only the gate is returned to the
 * caller.
 */
namespace Daduvu.Content;

/// <summary>The two notices for grown-ups: the gate and the internet warning.</summary>
public static class Notices
{
    private static readonly Vector2 Size = new(900, 460);

    public static ParentLockWindow BuildGate(SceneObject hud)
    {
        var gate = Notice(hud, "Gate", new ParentLockWindow { maximumFaultyDistance = 60, minimumDistance = 80 }, "PARENT_LOCK_TITLE");
        gate.challengeText = gate.SceneObject.Child("Challenge", Vector3.Up * 50)
            .Add(new VimoTextMesh { font = VimoFont.Regular, fontSize = 36, anchor = TextAnchor.MiddleCenter, textColor = Palette.Ink });
        gate.SceneObject.Label("PARENT_LOCK_MOUSE", Vector3.Down * 15, 26);
        return gate;
    }

    public static void BuildInternetWarning(SceneObject hud) =>
        Notice(hud, "Internet warning", new InternetWarningWindow(), "INTERNET_WARNING_TITLE")
            .SceneObject.Label("INTERNET_WARNING_TEXT", Vector3.Up * 30, 32);

    /// <summary>
    /// T keeps the concrete window type, so BuildGate can still set challengeText on the result.
    /// The window is attached to the HUD first, because AddFlags hangs its buttons on the notice's
    /// own SceneObject.
    /// </summary>
    private static T Notice<T>(SceneObject hud, string name, T notice, string titleId) where T : NoticeWindow
    {
        hud.Window(name, notice, HudScene.DialogZ, Size).SceneObject.Label(titleId, Vector3.Up * 150, 48, font: Font.Bold);
        notice.AddFlags(y: -125);
        return notice;
    }
}
