using Daduvu.Art;
using Daduvu.UI;
using Talewhirl;

namespace Daduvu.Playtest;

/// <summary>A child who plays the game properly. It looks at the scene to find its targets, and acts only by <see cref="Hand"/>.</summary>
internal sealed partial class Child
{
    /// <summary>Raised at each moment that is worth a picture, with a name for it.</summary>
    public event Action<string>? Noticed;

    /// <summary>Raised with a line for each thing that has been got through.</summary>
    public event Action<string>? Achieved;

    /// <summary>The map's entries for the stories, in the book's order.</summary>
    public static Map.Area[] Stories =>
        Array.FindAll(WorldMap.areas, area => Book.Stories.Any(story => story.Id == area.areaID));

    private static Map WorldMap => GlobalFarmManagers.instance.map;
    private static FarmGUIController Hud => FarmGUIController.instance!;
    private static AreaControlsGUIController Controls => AreaControlsGUIController.instance!;

    /// <summary>From the splash to standing on the beach as one of the characters.</summary>
    public IEnumerable Begin(Character character = Character.Vimo)
    {
        yield return Script.Pause(2);
        Noticed?.Invoke("splash");
        yield return Script.Until(() => GlobalFarmManagers.IsGameReady && IsSettledIn(WorldMap.startAreaID), "the game to start", limit: 120);

        var figure = Scenes.Find<MenuEventReceiver>()!.toys[(int)character];
        if (!IsPlaying(figure))
            yield return Hand.Tap(figure.Transform, $"the figure of {character}");
        yield return Script.Until(() => IsPlaying(figure) && IsSettledIn(WorldMap.startAreaID), $"{character} to step forward");
        yield return Script.Pause(2);
        Noticed?.Invoke("start");
    }

    /// <summary>Every story in turn, by the path that leads from each to the next, and then the party.</summary>
    public IEnumerable PlayBook()
    {
        foreach (var story in Stories)
        {
            yield return WalkOnTo(story);
            yield return PlayStory();
        }
        yield return FeedAnAnimal();
    }

    /// <summary>Every story once more, by the map, and then the party.</summary>
    public IEnumerable ReplayBook()
    {
        foreach (var story in Stories)
        {
            yield return TravelTo(story);
            yield return PlayStory();
        }
        yield return FeedAnAnimal();
    }

    public IEnumerable WalkOnTo(Map.Area next)
    {
        var onStart = Map.CurrentArea is StartActionArea && Controls.startButton.isShown;
        yield return Hand.Tap(onStart ? Controls.startButton : Controls.rightArrow, "the button that leads on");
        yield return Script.Pause(3);
        Noticed?.Invoke($"way-to-{next.areaID}");
        yield return Script.Until(() => IsSettledIn(next.areaID), $"the arrival at {next.areaID}", limit: 60);
    }

    public IEnumerable TravelTo(Map.Area area)
    {
        yield return OpenMap();
        var button = Hud.Map.GetTeleportButton(area.areaKey) ?? throw new PlaytestException($"The map has no {area.areaKey}.");
        yield return Hand.Tap(button.isShown ? button : Hud.Map.playerMarker, $"{area.areaID} on the map");
        yield return Script.Until(() => WorldMap.IsTeleporting, $"the journey to {area.areaID}", limit: 3);
        yield return Script.Until(() => IsSettledIn(area.areaID), $"the arrival at {area.areaID}");
    }

    public IEnumerable CheckThatAllIsDone()
    {
        yield return OpenMap();
        Noticed?.Invoke("map");
        if (Array.Find(Stories, story => !story.IsUnlocked || Sight.Find(Hud.Map.GetTeleportButton(story.areaKey)) is null) is { } lacking)
            throw new PlaytestException($"The map does not show {lacking.areaID} as done.");
        Achieved?.Invoke($"The map shows all {Stories.Length} stories done.");
    }

    /// <summary>Closes whatever has been left open, as a grown-up would, until the map's button is there again.</summary>
    public IEnumerable TidyUp()
    {
        for (var end = Time.UnscaledNow + Patience; Sight.Find(Hud.Map.mapButton) is null || Hud.Map.IsOpen || WorldMap.IsBusy;)
        {
            if (Time.UnscaledNow > end)
                throw new PlaytestException($"There is no way back to the map from {Map.CurrentArea.OrNull()?.Name}.");

            var closers = Scenes.FindAll<Button>().Where(button => button.GetInChildren<SpriteRenderer>()?.Sprite == Pictures.Button(Icon.Close)
                || button.eventMessage == nameof(ExitMenu.CloseDialog));
            yield return UiPointer.ElementAt(Screen.Size / 2)
                .Exists() ? Hand.Press(Key.Escape) : TapOneOf(closers) ?? (Map.CurrentArea is StoryActionArea story ? NextDeed(story) : null);
            yield return Script.Pause(Watching);
        }
    }

    public static bool IsPlaying(SceneObject figure) =>
        PlayerManager.ActivePlayer.OrNull() is { } player && figure.Transform.IsWithin(player.Transform);

    private static bool IsSettledIn(string areaId) => Map.CurrentArea.OrNull()?.areaID.ID == areaId && !WorldMap.IsBusy && !ScreenFade.IsBusy;

    private static IEnumerable OpenMap()
    {
        // At the party the map's button is the way back.
        if (Hud.Map.mapButtonIsContinue)
        {
            yield return Hand.Tap(Hud.Map.mapButton, "the way out of the party");
            yield return Script.Until(() => !Hud.Map.mapButtonIsContinue && !WorldMap.IsBusy && !ScreenFade.IsBusy, "the end of the party");
        }

        if (!Hud.Map.IsOpen)
            yield return Hand.Tap(Hud.Map.mapButton, "the map's button");
        yield return Script.Until(() => Hud.Map.IsOpen, "the map to open", limit: 3);
        yield return Script.Pause(0.6f);
    }
}
