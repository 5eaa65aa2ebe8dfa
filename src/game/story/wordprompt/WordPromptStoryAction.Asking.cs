/*
 * Decides in every frame, from the creatures present, which slot to ask for. FollowCreatures,
 * called by Update until the word is complete, starts, pauses or ends the search and then serves
 * requests for help. The search fields remember the slot last asked for, so that its letter is not
 * announced again in each frame.
 */
namespace Daduvu.Game;

// While the word is unfinished: asking for the first letter without a creature, and fetching letters for a child who wants help.
public sealed partial class WordPromptStoryAction
{
    private const float SlotSoundInterval = 1;

    private readonly List<Zedid?> daduvu = [];
    private bool searchingForDaduvu, allowCompletingDaduvu;
    private int currentSearchingIndex = -1;

    private static void OfferToFinish(bool offered)
    {
        if (AreaControlsGUIController.instance.OrNull() is { } controls)
            controls.continueButton = controls.pulsateRightArrow = offered;
    }

    private void FollowCreatures()
    {
        // Last frame's answer, from which EndSearch can tell the first frame in which all
        // creatures are there.
        var hadAll = allowCompletingDaduvu;
        allowCompletingDaduvu = Zedid.HasAllDaduvu(daduvu, Word, out var missingSlot);
        Zedid.GetAllDaduvu(daduvu, Word);
        // The list starts at the first unfilled slot, so an index needs Progress added: with
        // Progress 1, an unready creature at index 1 is bound for slot 2. The result is -1 when
        // none is arriving.
        var arrivingSlot = daduvu.FindIndex(static creature => creature.OrNull() is { IsReady: false }) is >= 0 and var i ? Word.Progress + i : -1;
        var areReady = arrivingSlot < 0;
        OfferToFinish(AllowCompletion && areReady && !autoCatchAllDaduvu && !daduvu.Exists(static creature => creature.OrNull() is { IsBusy: true }));

        // The pause is tested before AskFor, so the next letter is not called while the requested
        // creature is still arriving.
        if (AllowCompletion)
            EndSearch(hadAll);
        else if (searchingForDaduvu && currentSearchingIndex == arrivingSlot)
            PauseSearch();
        else if (!searchingForDaduvu || currentSearchingIndex != missingSlot)
            AskFor(missingSlot);

        // Nothing is fetched during an arrival. With all creatures there, the next slot is filled;
        // otherwise the missing one is called.
        if (areReady && (AutoCatchOne || autoCatchAllDaduvu))
            Fetch(AllowCompletion ? Word.Progress : missingSlot);
        AutoCatchOne = false;
    }

    private void AskFor(int slot)
    {
        (searchingForDaduvu, currentSearchingIndex) = (true, slot);
        PromptSlot(slot);

        var letter = Word.Letters[slot];
        if (GetSprite.getSprite.OrNull()?.GetLetterSound(letter) is { } sound)
            GlobalCustomSound.Play2DClip(sound);
        StoryArea.OrNull()?.PromptSpawnersForLetter(letter);
    }

    /// <summary>The creature that was asked for is on its way, and the next letter waits until it has arrived.</summary>
    private void PauseSearch()
    {
        // Runs in each frame of the arrival, but acts only while a slot is still prompted.
        if (Word.CurrentPromptedLetter < 0)
            return;

        PromptSlot(-1);
        DimSpawners();
    }

    private void EndSearch(bool hadAll)
    {
        if (searchingForDaduvu)
        {
            if (!alwaysPromptForLetters)
                PromptSlot(-1);
            DimSpawners();
        }
        else if (!hadAll && alwaysPromptForLetters)
        {
            // All creatures were there without a search, so no slot is calling yet.
            PromptSlot(0);
        }
        searchingForDaduvu = false;
    }

    private void Fetch(int slot)
    {
        // A three-letter word has no slot 3 to fetch for.
        if (slot >= Word.Letters.Length)
            return;

        var letter = Word.Letters[slot];
        if (AllowCompletion && Zedid.GetZedid(letter, getEnabledFirst: true, skipList: null) is { } creature)
            creature.SimulateCaught(slot);
        else
            parentActionArea.OrNull()?.GetSpawnerActivator(letter)?.FakeInteraction();
    }

    private StoryActionArea? StoryArea => parentActionArea.OrNull() ?? Map.CurrentArea.OrNull() as StoryActionArea;

    private void DimSpawners() => StoryArea.OrNull()?.StopPromptingForLetter();

    private void PromptSlot(int slot)
    {
        // An index of -1 means that no slot is prompted.
        Row.OrNull()?.PromptIndex(slot, SlotSoundInterval);
        Word.CurrentPromptedLetter = slot;
    }
}
