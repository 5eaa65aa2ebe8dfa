namespace Daduvu.Game;

// Finds creatures by letter. Each query empties the caller's list first, and allocates nothing.
public sealed partial class Zedid
{
    /// <summary>In the order in which they woke.</summary>
    private static readonly List<Zedid> s_daduvu = [];

    public static IReadOnlyList<Zedid> All => s_daduvu;

    /// <summary>Prefers the older creature, if it is of no later stage. One that has not yet lived a frame is never found.</summary>
    /// <param name="zedidCharacter">In upper case.</param>
    public static Zedid? GetFirstBestZedid(char zedidCharacter, bool onlyEnabled, List<Zedid?>? skipList = null)
    {
        Zedid? best = null;
        var (bestAlive, bestStage) = (0f, int.MaxValue);
        foreach (var zedid in s_daduvu)
        {
            if ((zedid.SceneObject.IsActive || !onlyEnabled) && zedid.Carries(zedidCharacter)
                && zedid.aliveTime > bestAlive && zedid.StageIndex <= bestStage && skipList?.Contains(zedid) != true)
            {
                (best, bestAlive, bestStage) = (zedid, zedid.aliveTime, zedid.StageIndex);
            }
        }
        return best;
    }

    public static Zedid? GetZedid(char zedidCharacter, bool getEnabledFirst, List<Zedid?>? skipList = null)
    {
        var letter = char.ToUpperInvariant(zedidCharacter);
        return (getEnabledFirst ? GetFirstBestZedid(letter, true, skipList) : null) ?? GetFirstBestZedid(letter, false, skipList);
    }

    public static bool HasAllDaduvu(List<Zedid?> foundDaduvu, StoryActionArea.StageWord word, out int notIndex) =>
        HasAllDaduvu(foundDaduvu, word.Letters, word.LetterState, word.Progress, out notIndex);

    /// <summary>Whether every empty slot has a creature of its own. A filled slot has only the one that is vanishing into it.</summary>
    /// <param name="notIndex">The first slot without one, or -1.</param>
    public static bool HasAllDaduvu(List<Zedid?> foundDaduvu, char[] letters, bool[] letterState, int startIndex, out int notIndex)
    {
        foundDaduvu.Clear();
        for (notIndex = startIndex; notIndex < letters.Length; notIndex++)
        {
            var found = letterState[notIndex] ? GetVanishing(letters[notIndex], foundDaduvu) : GetZedid(letters[notIndex], true, foundDaduvu);
            if (!found.Exists() && !letterState[notIndex])
                return false;
            foundDaduvu.Add(found);
        }
        notIndex = -1;
        return true;
    }

    public static void GetAllDaduvu(List<Zedid?> output, StoryActionArea.StageWord word) =>
        GetAllDaduvu(output, word.Letters, word.LetterState, word.Progress);

    /// <summary>An entry for each slot from <paramref name="startIndex"/> on: null for a skipped letter or a missing creature.</summary>
    public static void GetAllDaduvu(List<Zedid?> output, char[] letters, bool[] skipLetters, int startIndex)
    {
        output.Clear();
        for (var slot = startIndex; slot < letters.Length; slot++)
            output.Add(skipLetters[slot] ? null : GetZedid(letters[slot], true, output));
    }

    public static void GetDaduvu(List<Zedid> output, bool includeBusy, bool includeDisabled, Zedid? skipZedid) =>
        GetDaduvu(output, "", includeBusy, includeDisabled, skipZedid);

    /// <param name="letterFilter">The letters wanted, in their exact case; empty for all.</param>
    public static void GetDaduvu(List<Zedid> output, string letterFilter, bool includeBusy, bool includeDisabled, Zedid? skipZedid)
    {
        output.Clear();
        foreach (var zedid in s_daduvu)
        {
            if (zedid != skipZedid && (includeDisabled || zedid.SceneObject.IsActive) && (includeBusy || !zedid.IsBusy)
                && zedid.zedidCharacter is not "" && (letterFilter is "" || letterFilter.Contains(zedid.zedidCharacter)))
            {
                output.Add(zedid);
            }
        }
    }

    /// <summary>The variable on which the current stage waits before it spawns that letter.</summary>
    public static IntStoryVariable? GetZedidSpawnVariable(char zedidCharacter) =>
        Map.CurrentArea is StoryActionArea story ? AnalyzeStage(story.CurrentStage, zedidCharacter, null) : null;

    public static IntStoryVariable? AnalyzeAction(StoryAction? action, char zedidCharacter, StoryAction? parent)
    {
        if (action is StoryGroupAction group)
            return AnalyzeStage(group.groupStage, zedidCharacter, group);
        if (action is not SpawnZedidStoryAction spawn || !spawn.zedidCharacter.StartsWith(zedidCharacter))
            return null;

        // The group's conditions count only when the action has none of its own; an empty first slot is no variable.
        var awaited = spawn.waitForConditions is [] ? parent.OrNull()?.waitForConditions : spawn.waitForConditions;
        return awaited is [VariableStoryCondition tested, ..] ? tested.condition.variable : null;
    }

    private static IntStoryVariable? AnalyzeStage(StoryActionArea.StoryStage stage, char letter, StoryAction? parent) =>
        stage.stageActions.Select(action => AnalyzeAction(action, letter, parent)).FirstOrDefault(variable => variable.Exists());

    private static Zedid? GetVanishing(char letter, List<Zedid?> skipList)
    {
        foreach (var zedid in s_daduvu)
        {
            if (zedid.despawning && zedid.Carries(char.ToUpperInvariant(letter)) && !skipList.Contains(zedid))
                return zedid;
        }
        return null;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => s_daduvu.Clear();

    private bool Carries(char upperCase) => zedidCharacter is [var letter, ..] && char.ToUpperInvariant(letter) == upperCase;
}
