namespace Daduvu.Playtest;

internal sealed partial class Child
{
    /// <summary>Seconds that a story may stand still, however hard the child tries.</summary>
    private const float Patience = 60;

    /// <summary>Seconds for which a new stage is watched before its picture is taken, and between two deeds.</summary>
    private const float Watching = 1.5f, Thinking = 0.4f;

    /// <summary>Seconds after a tap within which what was tapped must have taken it.</summary>
    private const float Answering = 0.5f;

    private int deeds;

    /// <summary>The first word of the line during which the child last tapped, so that one line is obeyed once.</summary>
    private TextMeshModifier? toldBy;

    /// <summary>Plays the story that the character is in, to its end.</summary>
    public IEnumerable PlayStory()
    {
        var story = Map.CurrentArea as StoryActionArea ?? throw new PlaytestException("The character is not in a story.");
        var (id, began) = (story.areaID.ID, Time.UnscaledNow);
        var (stage, letters, since, isPictured) = (-1, 0, began, false);
        List<string> words = [];
        while (!story.AreaDone)
        {
            if (Map.CurrentArea != story)
                throw new PlaytestException($"The character was taken out of {id} in stage {stage}.");

            var word = WordPromptStoryAction.ActiveWord;
            if ((story.CurrentStageIndex, word?.Progress ?? 0) != (stage, letters))
                (isPictured, stage, letters, since) = (isPictured && stage == story.CurrentStageIndex, story.CurrentStageIndex,
                    word?.Progress ?? 0, Time.UnscaledNow);
            if (word is not null && words.LastOrDefault() != word.ToString())
                words.Add(word.ToString());
            if (Time.UnscaledNow - since > Patience)
                throw new PlaytestException($"Stuck in stage {stage} of {id}, which waits for {Holdups(story)}.");

            if (!isPictured && Time.UnscaledNow - since > Watching)
            {
                Noticed?.Invoke($"{id}-{stage:00}");
                isPictured = true;
            }

            yield return isPictured ? NextDeed(story) : null;
            yield return Script.Pause(isPictured ? Thinking : 0);
        }

        yield return Script.Pause(Watching);
        Noticed?.Invoke($"{id}-end");
        Achieved?.Invoke($"{id}: spelled {string.Join(", ", words)} in {Time.UnscaledNow - began:0} s.");
    }

    private static string Holdups(StoryActionArea story) => string.Join("; ", story.CurrentStage.stageActions
        .Where(action => action.Exists() && action.ActionBlocking && action.ActionWasExecuted && !action.IsActionDone())
        .Select(action => action.GetType().Name).DefaultIfEmpty("a condition"));

    private static IEnumerable? DragActor(StoryActionArea story)
    {
        foreach (var action in story.GetAllInChildren<ActorDragStoryAction>())
        {
            if (action.ActionActive && !action.IsActionDone() && Sight.Find(action.actor.OrNull()?.Transform) is { } from
                && Sight.OnScreen(Camera.Main!, action.dragDestination!.Position) is { } to)
                return Hand.Drag(from, to with { Y = MathF.Max(from.Y, to.Y) }, rest: 1);
        }
        return null;
    }

    /// <summary>The props that the story is waiting to have tapped, the character among them.</summary>
    private static IEnumerable<Component> Awaited()
    {
        var ready = StoryCondition.GetActiveAndReadyConditions<BoolStoryCondition>();
        var props = Scenes.FindAll<InteractableActivateCondition>().Where(prop => prop.requirements.All(requirement => requirement.IsTrue())
            && (prop.condition.Exists() ? ready.Contains(prop.condition) : prop.requirements.Length > 0
                || prop.variable.Exists() || prop.assignments.Length > 0));
        return PlayerManager.ActivePlayer.OrNull() is { } player && player.interactionActivates.Any(ready.Contains) ? [player,
            .. props] : props;
    }

    private IEnumerable? NextDeed(StoryActionArea story)
    {
        if (Hud.ChoicesHud.OrNull() is { choicesWindow.isOpen: true } choices)
            return Pictured(story, TapOneOf(choices.buttons));
        if (WordPromptStoryAction.ActiveWord is { } word && !word.IsWordCompleted())
            return Spell(story, word);

        return Pictured(story, DragActor(story) ?? TapWhenTold(story) ?? TapAwaited(story))
            ?? (Controls.extraContinueCount > 0 ? TapOneOf([Controls.rightArrow]) : null);
    }

    /// <summary>What the child is asked to do comes after the stage's line, too late for the stage's own picture.</summary>
    private IEnumerable? Pictured(StoryActionArea story, IEnumerable? deed)
    {
        if (deed is not null)
            Noticed?.Invoke($"{story.areaID.ID}-{story.CurrentStageIndex:00}-asking");
        return deed;
    }

    private IEnumerable? Spell(StoryActionArea story, StoryActionArea.StageWord word)
    {
        var letter = char.ToUpperInvariant(word.Letters[word.Progress]);
        var creatures =
            Zedid.All.Where(creature => creature.SceneObject.IsActive && char.ToUpperInvariant(creature.zedidCharacter[0]) == letter).ToList();
        if (creatures.Count == 0)
            return TapOneOf(story.GetSpawnerObjects(letter).Select(spawner => spawner.Transform));

        var slot = Sight.Find(WordPromptController.instance!.GetLetterTransform(word.Progress));
        var creature = creatures.Where(creature => !creature.IsBusy).Select(Sight.Find).FirstOrDefault(place => place is not null);
        var moment = $"{story.areaID.ID}-{story.CurrentStageIndex:00}-dragging";
        return (creature, slot) is ({ } from, { } to) ? Hand.Drag(from, to,
            beforeLettingGo: word.Progress == 1 ? () => Noticed?.Invoke(moment) : null) : null;
    }

    /// <summary>
    /// A child who hears the word "tap" taps at once what the stage asks for next, without waiting for the hand, and fails unless
    /// that one tap is taken.
    /// </summary>
    private IEnumerable? TapWhenTold(StoryActionArea story)
    {
        var words = StoryTextController.instance.OrNull()?.Words.ToList() ?? [];
        var (heard, told, line) = (words.FindLastIndex(word => word.IsLit), words.FindIndex(IsTap), words.FirstOrDefault());
        var conditions = story.CurrentStage.stageConditions;
        var asked = Scenes.FindAll<InteractableActivateCondition>()
            .Where(prop => prop.condition.Exists() && conditions.Contains(prop.condition) && !prop.condition.IsConditionMet())
            .MinBy(prop => conditions.IndexOf(prop.condition!));
        if (line == toldBy || told < 0 || heard < told || asked.OrNull() is not { condition: { } wanted } prop || Sight.Find(prop) is not { } place)
            return null;

        toldBy = line;
        return TapOnce(place, wanted.IsConditionMet,
            $"{prop.Name} to take the tap that the line asks for in stage {story.CurrentStageIndex} of {story.areaID.ID}");
    }

    private static bool IsTap(TextMeshModifier word) => word.textMesh.Text.Trim('.', ',', '!', '?').Equals("tap", StringComparison.OrdinalIgnoreCase);

    /// <summary>Taps one of the props that the story waits for, and fails unless that one tap is answered.</summary>
    private IEnumerable? TapAwaited(StoryActionArea story)
    {
        var seen = Awaited().Select(target => (target, place: Sight.Find(target))).Where(each => each.place is not null).ToList();
        if (seen.Count == 0)
            return null;

        var (target, place) = seen[deeds++ % seen.Count];
        toldBy = StoryTextController.instance.OrNull()?.Words.FirstOrDefault();
        return TapOnce(place!.Value, () => !Awaited().Contains(target),
            $"{target.Name} to answer the first tap in stage {story.CurrentStageIndex} of {story.areaID.ID}");
    }

    private static IEnumerable TapOnce(Vector2 place, Func<bool> isAnswered, string what)
    {
        yield return Hand.Tap(place);
        yield return Script.Until(isAnswered, what, limit: Answering);
    }

    /// <summary>Takes turns among those that are in sight. Null if none is.</summary>
    private IEnumerable? TapOneOf(IEnumerable<Component> targets) =>
        targets.Select(Sight.Find).OfType<Vector2>().ToList() is [_, ..] places ? Hand.Tap(places[deeds++ % places.Count]) : null;
}
