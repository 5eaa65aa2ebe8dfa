/*
 * Builds the parents' window, the window about the game, and the layer controller that holds the
 * first. Build lays out the parents' sheet, has BuildButtons fill its lower half, and stores the
 * result of BuildAbout on it. Each button is given a receiver and the name of the method to call
 * there, taken with nameof so that a rename is caught when compiling. AddFlags is open to other
 * language windows too, and the notices use it.
 */
using Ulk.Presentation.AccountStatus;

namespace Daduvu.Content;

/// <summary>The parents' window and its pages about the game.</summary>
public static class ParentsArea
{
    private static readonly string[] Languages = ["en", "es", "ar"];
    private static readonly Vector2 WideButton = new(340, 80);
    private static readonly Vector3 CloseCorner = new(470, 270, -5);
    private static readonly Vector2 TabSize = new(275, 80);
    private const float TabStep = 285, TabShift = 50, TabRow = 240;

    public static GUIParentLayerController Build(SceneObject hud)
    {
        var options = hud.Window("Parents", new IAPParentOptions(), HudScene.ParentsZ, new Vector2(1040, 640), Palette.Sky);
        var sheet = options.SceneObject;
        sheet.Label("PARENTS_TITLE", new Vector3(0, 245, 0), 48, font: Font.Bold);
        sheet.Button(Pictures.Button(Icon.Close), CloseCorner, options, nameof(options.CloseButton));
        sheet.Label("PARENTS_LANGUAGE", new Vector3(0, 170, 0), 30);
        options.AddFlags(y: 85);
        BuildButtons(options);
        options.aboutWindow = BuildAbout(hud);
        return hud.Child("Parents layer").Add(new GUIParentLayerController { parentOptions = options });
    }

    /// <summary>
    /// Without a support address the sign-in and sign-out buttons stand in the middle, at x = 0.
    /// With one they move to -185 and the support button takes 185; at a width of 340 that leaves a
    /// gap of 30 between the two.
    /// </summary>
    private static void BuildButtons(IAPParentOptions options)
    {
        const float Column = 185, UpperRow = -70, LowerRow = -170;
        var hasSupport = IAPParentOptions.CustomerSupportUrl is not null;
        Put("PARENTS_ABOUT", -Column, UpperRow, nameof(options.AboutButton));
        Put("UI_PRIVACY_POLICY_TITLE", Column, UpperRow, nameof(options.PrivacyPolicyButton));
        // Both buttons take the same spot, so they would cover each other if shown together.
        options.accountButtonsView = options.SceneObject.Child("Account").Add(new AccountButtonsView
        {
            logInButton = Put("UI_SIGN_IN", hasSupport ? -Column : 0, LowerRow, nameof(options.LogInButton)),
            logOutButton = Put("PARENTS_SIGN_OUT", hasSupport ? -Column : 0, LowerRow, nameof(options.LogOutButton)),
        });
        if (hasSupport)
            Put("PARENTS_SUPPORT", Column, LowerRow, nameof(options.CustomerSupportButton));

        SceneObject Put(string textId, float x, float y, string message) =>
            Wide(options.SceneObject, textId, new Vector3(x, y, 0), options, message).SceneObject;
    }

    /// <summary>
    /// A Vector2 field cannot be a default argument, so null stands for the usual WideButton size.
    /// </summary>
    private static Button Wide(SceneObject parent, string textId, Vector3 at, Component receiver, string message, Vector2? size = null)
    {
        var button = parent.Button(Pictures.WideButton(Palette.Sun.Tinted(0.35f)), at, receiver, message, size ?? WideButton);
        button.SceneObject.Label(textId, new Vector3(0, 4, -0.5f), 28, font: Font.Bold);
        return button;
    }

    /// <summary>
    /// The offset (i - 1) * 180 puts three flags at -180, 0 and 180. It is centred for three
    /// languages only, so a longer list needs another offset.
    /// </summary>
    public static void AddFlags(this LanguageWindow window, float y) =>
        window.flagButtons = [.. Languages.Select((code, i) => Flag(window, code, new Vector3((i - 1) * 180, y, 0)))];

    /// <summary>
    /// Every flag sends the same message, so buttonData carries the language code that tells them
    /// apart.
    /// </summary>
    private static Button Flag(LanguageWindow options, string code, Vector3 at)
    {
        var flag = options.SceneObject.Button(Pictures.Flag(code), at, options, nameof(options.LanguageButtonPressed));
        flag.buttonData = code;
        flag.SceneObject.Picture(Pictures.Button(Icon.Tick), new Vector3(54, -36, -1), new Vector2(52));
        return flag;
    }

    /// <summary>
    /// Lies 50 units nearer than the parents' window, so it covers that window when open. Titles,
    /// pages and texts are all made from the tabs array, so one index means the same tab in each.
    /// </summary>
    private static GUIWindow BuildAbout(SceneObject hud)
    {
        var window = hud.Window("About", new GUIWindow(), HudScene.ParentsZ - 50, new Vector2(1040, 640), Palette.Sky);
        var sheet = window.SceneObject;
        var about = sheet.Add(new IAPAboutTalewhirl { aboutWindow = window });
        sheet.Button(Pictures.Button(Icon.Close), CloseCorner, about, nameof(about.OnClickCloseButton));

        (string Id, string Message)[] tabs =
        [
            ("ABOUT_EDUCATION", nameof(about.OnClickEducationButton)),
            ("ABOUT_HOW_TO_PLAY", nameof(about.OnClickHowToPlayButton)),
            ("ABOUT_TIPS", nameof(about.OnClickLearningTipsButton)),
        ];
        // The tabs land at x = -335, -50 and 235: steps of 285 for buttons 275 wide, shifted left
        // by 50 to keep clear of the close button. They start at depth -1, in front of the veil.
        about.aboutTitles = [.. tabs.Select((tab, i) =>
        {
            var button = Wide(sheet, tab.Id, new Vector3(i * TabStep - TabStep - TabShift, TabRow, -1), about, tab.Message, TabSize);
            button.buttonData = $"{i}";
            return button.SceneObject;
        })];

        // The other tabs stand one unit back, behind a veil that pales them.
        sheet.Picture(Pictures.Card, new Vector3(-TabShift, TabRow, -0.75f), new Vector2(3 * TabStep, TabSize.Y + 24), Palette.Paper with { A = 0.6f });
        // A page's name doubles as its text key: "ABOUT_TIPS" is the heading and "ABOUT_TIPS_TEXT"
        // the body, so a renamed page would ask for other texts.
        about.aboutContents = [.. tabs.Select(tab => sheet.Child(tab.Id))];
        about.aboutText = [.. about.aboutContents.Select(page => page.Label(page.Name + "_TEXT", new Vector3(0, -70, 0), 28).Transform)];
        foreach (var page in about.aboutContents)
            page.Label(page.Name, new Vector3(0, 140, 0), 38, font: Font.Bold);
        return window;
    }
}
