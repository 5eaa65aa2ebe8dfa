using Daduvu.Game;
using Daduvu.UI;

namespace Daduvu.Content.Tests;

/// <summary>The whole game from an empty data folder, and the things in it that a child would point at.</summary>
internal sealed class Playground(EngineSetup? setup = null) : TestEngine(setup ?? GameSetup.Create() with { Platform = new Offline() })
{
    public static StoryActionArea Story => (StoryActionArea)Map.CurrentArea!;
    public static AreaControlsGUIController Controls => AreaControlsGUIController.instance!;
    public static FarmGUIController Gui => FarmGUIController.instance!;
    public static WordPromptController Row => WordPromptController.instance!;
    public static StoryTextController Line => StoryTextController.instance!;

    /// <summary>The word being asked for, with an underscore for each empty slot.</summary>
    public static string Spelled => WordPromptStoryAction.ActiveWord is { } word
        ? string.Concat(word.Letters.Select((letter, i) => word.IsLetterCompleted(i) ? letter : '_'))
        : "";

    /// <summary>The actors that hop under a pointing hand.</summary>
    public static List<Beckoning> Beckoners => Story.GetAllInChildren<Beckoning>().FindAll(actor => actor.wanted.IsTrue);

    /// <summary>The presents that would open now.</summary>
    public static List<StoryActionArea.LetterSpawnObject> LitPresents(StoryActionArea story) =>
        [.. story.letterSpawnObjects.Where(entry => entry.spawner!.IsActive
            && entry.spawner.Require<InteractableActivateCondition>().requirements[0].IsTrue())];

    public static Zedid? Creature(char letter) =>
        Zedid.All.FirstOrDefault(creature => creature.SceneObject.IsActive && creature.zedidCharacter[0] == letter);

    public void ReachTheBeach() => PumpUntil(() => IsSettledIn<StartActionArea>());

    public void WalkToTheFirstStory()
    {
        ReachTheBeach();
        Push(Controls.startButton);
        PumpUntil(() => IsSettledIn<StoryActionArea>());
    }

    public static bool IsSettledIn<T>() where T : PlayerActionArea =>
        Map.CurrentArea is T && !GlobalFarmManagers.instance.map.IsBusy && !ScreenFade.IsBusy;

    /// <summary>Waits for a button to be there, and taps it.</summary>
    public void Push(Button button)
    {
        RunUntil(() => button.isShown && !button.isTransitioning && button.SceneObject.IsActive);
        Run(0.4f);
        Tap(button);
    }

    /// <summary>Taps whoever asks for it until a condition holds.</summary>
    public void TapAlongUntil(Func<bool> condition)
    {
        while (!condition())
        {
            RunUntil(() => condition() || Beckoners.Count > 0, limit: 60);
            if (condition())
                return;

            Tap(Beckoners[0]);
            RunUntil(() => Beckoners.Count == 0, limit: 1);
        }
    }

    /// <summary>Plays on to the next word, and opens each present as it lights up.</summary>
    public string CallTheLetters()
    {
        TapAlongUntil(() => WordPromptStoryAction.IsAnyActive);
        var word = WordPromptStoryAction.ActiveWord!.ToString();
        foreach (var letter in word)
        {
            RunUntil(() => LitPresents(Story).Count > 0);
            Tap(LitPresents(Story)[0].spawner!);
            RunUntil(() => Creature(letter).OrNull() is { IsBusy: false });
        }
        return word;
    }

    public void Carry(char letter, int slot)
    {
        RunUntil(() => Creature(letter).OrNull() is { IsBusy: false });
        Drag(Creature(letter)!, Row.GetLetterTransform(slot)!);
    }

    public string SpellTheNextWord()
    {
        var word = CallTheLetters();
        foreach (var (slot, letter) in word.Index())
            Carry(letter, slot);
        RunUntil(() => !WordPromptStoryAction.IsAnyActive, limit: 1);
        return word;
    }

    private sealed class Offline : Platform
    {
        public override bool IsNetworkReachable => false;
    }
}
