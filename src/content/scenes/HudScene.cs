/*
 * Builds the interface that lies over the world, on two roots with a camera depth each. The
 * controller is made with the menu, map and parents' area, and then passed to StoryHud or given
 * its party display and parent lock as those are built. Windows share one root and are kept apart
 * by the Z constants, where a lower value lies nearer to the viewer.
 */
using Talewhirl;

namespace Daduvu.Content;

/// <summary>The interface over the world, with its windows.</summary>
public static class HudScene
{
    public const string Name = "Hud";

    /// <summary>The depth of the topmost interface camera.</summary>
    public const float TopDepth = 2;

    /// <summary>Where each kind of window lies; the HUD's own buttons lie at 0.</summary>
    public const float MapZ = -300, ParentsZ = -600, DialogZ = -700, ToastZ = -800, FadeZ = -900;

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build()
    {
        // The overlay gets depth 1 and the HUD depth 2, so the HUD is drawn over it.
        var (overlay, hud) = (Hud.Root(GameLayers.Overlay, TopDepth - 1), Hud.Root(GameLayers.GUI, TopDepth));
        var menu = hud.Child("Start menu").Add<FarmMenu>();
        // Taps on the figures, which are on the Player layer, are reported to the menu's own
        // object.
        menu.SceneObject.Add(new GUITapLayer
        {
            layerMask = LayerMask.Of(GameLayers.Player),
            receiver = menu.SceneObject,
            configuredTapPriority = -500,
        });

        var controller = hud.Add(new FarmGUIController
        {
            FarmMenu = menu,
            Map = MapWindow.Build(hud),
            Parents = ParentsArea.Build(hud),
            guiCamera = hud.GetInChildren<Camera>(),
        });
        StoryHud.Build(hud, overlay, controller);
        controller.PartyIslandHud = PartyHud.Build(hud);
        controller.ParentLock = Notices.BuildGate(hud);
        Notices.BuildInternetWarning(hud);
        BuildExitDialog(hud);
        BuildToast(hud);
        // At -900 the fade lies in front of the toast at -800, and so covers the windows too.
        hud.Fill(Color.White, FadeZ).SceneObject.Add(new ScreenFade { fadeColor = Palette.Horizon });
    }

    private static void BuildExitDialog(SceneObject hud)
    {
        var exitMenu = hud.Add<ExitMenu>();
        // Without a GeneralInitialization nothing is assigned, and the dialog is still built.
        Scenes.Find<GeneralInitialization>()?.exitMenu = exitMenu;
        exitMenu.exitDialog = hud.Window("Exit dialog", new GUIWindow { backCloseWindow = false }, DialogZ, new Vector2(640, 400));
        var dialog = exitMenu.exitDialog.SceneObject;
        dialog.Label("EXIT_QUESTION", new Vector3(0, 115, 0), 48, font: Font.Bold);
        // The buttons find their method by its name; nameof makes the compiler catch a rename.
        dialog.Button(Pictures.Button(Icon.Exit), new Vector3(-140, -20, 0), exitMenu, nameof(exitMenu.ExitApplication), new Vector2(130));
        dialog.Button(Pictures.Button(Icon.Play), new Vector3(140, -20, 0), exitMenu, nameof(exitMenu.CloseDialog), new Vector2(130));
        dialog.Label("EXIT_LEAVE", new Vector3(-140, -120, 0), 30);
        dialog.Label("EXIT_STAY", new Vector3(140, -120, 0), 30);
    }

    private static void BuildToast(SceneObject hud)
    {
        var toast = hud.Child("Toast", new Vector3(0, 285, ToastZ));
        // Forward puts the panel one unit behind the icon and the text. It reaches 360 to the
        // left, and the star, 72 wide at -300, ends at -336, inside it.
        toast.Picture(Pictures.Panel, Vector3.Forward, new Vector2(720, 110));
        toast.Add(new NotificationController
        {
            IconImage = toast.Picture(Pictures.GoldStar, Vector3.Left * 300, new Vector2(72)),
            DescriptionText = toast.Child("Text").Add(new TextRenderer { Size = 32, Color = Palette.Ink }),
        });
    }
}
