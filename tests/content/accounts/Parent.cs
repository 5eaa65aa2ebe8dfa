using Ulk.Core;
using Ulk.Presentation;

namespace Daduvu.Content.Tests;

/// <summary>Works the account screens as a parent does: only what is in sight, and only by pointer and keys.</summary>
internal sealed class Parent(TestEngine engine)
{
    public const string Email = "mum@example.org", Password = "Secret-123";

    public static Application Core => Application.Instance!;
    public static string? SignedInAs => Core.AccountsService.CurrentAccount is { } account ? account.PhoneNumber ?? account.Email : null;

    /// <summary>The overlay on top, or else the page.</summary>
    public static View? Front => (Core.PresentationService.CurrentOverlayView.OrNull() ?? Core.PresentationService.CurrentView).OrNull()?.Get<View>();

    public static List<string?> Texts => [.. Front!.GetAllInChildren<UiText>().Select(text => text.Text)];

    /// <summary>The buttons of the parents lock, from the smallest number to the largest.</summary>
    public static List<UiButton> LockNumbers => [.. InReach<UiButton>("Number").OrderBy(button => int.Parse(button.GetInChildren<UiText>()!.Text!))];

    /// <summary>A game that has nothing but the account screens.</summary>
    public static EngineSetup ScreensAlone(string? server = null) => new()
    {
        ProductName = "Daduvu Island",
        Version = "1.0.0",
        Assemblies = TestEngine.OwnAssemblies,
        Scenes = [new SceneDefinition("Screens", () => AccountScreens.Build())],
        Settings = server is null ? [] : new Dictionary<string, string> { [Configuration.ServerSetting] = server },
    };

    public static List<T> InReach<T>(string name) where T : UiControl =>
        Core.GetAllInChildren<T>().FindAll(control => control.Name == name && UiPointer.Reaches(control));

    /// <summary>Waits for fades and requests, and for whatever those start in turn.</summary>
    public void Settle()
    {
        for (var quietFrames = 0; quietFrames < 2 * View.TransitionTime / TestEngine.FrameTime; quietFrames++)
        {
            engine.Step();
            if (!Core.PresentationService.ProgressIndicator.ShouldDisplay)
                continue;

            engine.PumpUntil(() => !Core.PresentationService.ProgressIndicator.ShouldDisplay);
            quietFrames = 0;
        }
    }

    public void Press(params string[] names)
    {
        foreach (var name in names)
        {
            engine.Tap(InReach<UiControl>(name).FirstOrDefault() ?? throw new InvalidOperationException($"{name} is not in reach on {Front}."));
            Settle();
        }
    }

    public void Press(Key key)
    {
        engine.PressKey(key);
        Settle();
    }

    /// <summary>Clicks into a field and types over what it holds. The caret stays there.</summary>
    public void Fill(string field, string text)
    {
        engine.Tap(InReach<UiInput>(field).Single());
        engine.PressKey(Key.A, holding: Key.Control);
        engine.Type(text);
    }

    public void TabAndType(string text)
    {
        engine.PressKey(Key.Tab);
        engine.Type(text);
    }

    public void PassLock()
    {
        foreach (var number in LockNumbers)
            engine.Tap(number);
        Settle();
    }

    /// <summary>From the badge in the corner.</summary>
    public void OpenSignIn()
    {
        Press("Signed out");
        PassLock();
    }

    public void AgreeToAll() => Press("UI_TERMS_OF_SERVICE_TITLE", "UI_PRIVACY_POLICY_TITLE", "UI_DATA_COLLECTION_TITLE");
}
