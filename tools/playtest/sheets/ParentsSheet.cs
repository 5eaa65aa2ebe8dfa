/*
 * Plays the game as far as Begin takes it, then walks through the parents' pages and saves a
 * picture at each stop. Visit is a script of steps, and the sitting advances it while the engine
 * runs. Each save comes after a Push has ended, and so after its closing pause.
 */
using Daduvu.UI;

namespace Daduvu.Playtest;

/// <summary>The parents' window, the privacy page over it, and each tab of the page about the game.</summary>
internal sealed class ParentsSheet() : Sheet("parents")
{
    private static readonly string[] Tabs =
        [nameof(IAPAboutTalewhirl.OnClickEducationButton), nameof(IAPAboutTalewhirl.OnClickHowToPlayButton), nameof(IAPAboutTalewhirl.OnClickLearningTipsButton)];

    public override void Shoot(Studio studio)
    {
        using var sitting = new Sitting(studio.Start(GameSetup.Create()));
        sitting.Play(new Child().Begin());
        sitting.Play(Visit(studio.Save));
    }

    private static IEnumerable Visit(Action<string> save)
    {
        yield return Push("Toggle", "ParentOptionsButton");
        save("parents-window");
        yield return Push(nameof(IAPParentOptions.PrivacyPolicyButton));
        save("parents-privacy");
        // Escape is pressed and given a second before the next Push looks for the about button.
        yield return Hand.Press(Key.Escape);
        yield return Script.Pause(1);
        yield return Push(nameof(IAPParentOptions.AboutButton));
        foreach (var (index, tab) in Tabs.Index())
        {
            yield return Push(tab);
            save($"parents-about-{index + 1}");
        }
    }

    /// <summary>
    /// Presses buttons one after another, each found by its eventMessage. It waits until the button
    /// is shown, since an earlier press may still be opening its page, and afterwards gives the
    /// game a second to respond.
    /// </summary>
    private static IEnumerable Push(params string[] messages)
    {
        foreach (var message in messages)
        {
            yield return Script.Until(() => Shown(message) is not null, message);
            yield return Hand.Tap(Shown(message)!, message);
            yield return Script.Pause(1);
        }
    }

    /// <summary>
    /// Null until a button with this message is active and Sight finds it, which is what Push waits
    /// for.
    /// </summary>
    private static Button? Shown(string message) =>
        Scenes.FindAll<Button>().Find(button => button.eventMessage == message && button.SceneObject.IsActive && Sight.Find(button) is not null);
}
