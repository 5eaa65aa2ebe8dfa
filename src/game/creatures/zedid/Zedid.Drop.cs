/*
 * Finds the word prompt slot that a creature is over and settles what its release there means.
 * While the pointer drags it, HighlightSlotBelow keeps the highlight in step with
 * GetZedidDropIndex. EndDrag finishes both a drag and a caught flight: it looks up the slot,
 * offers the letter to the active word through Fill, and then either snaps the creature in or
 * tosses it. The caught flag and the remembered highlight and ripple indices must last until
 * EndDrag has used them, so it clears them late.
 */
namespace Daduvu.Game;

// Where a dragged creature meets the word prompt.
public sealed partial class Zedid
{
    private const int NoSlot = -1;

    /// <summary>The corners of a ring of probes about the creature.</summary>
    private static readonly Vector3[] ProbeCorners = [new(-1, -1, 0), new(1, -1, 0), new(-1, 1, 0), new(1, 1, 0)];

    /// <summary>Pixels from a slot's centre from which a hit of the outer ring no longer counts.</summary>
    private const float FarthestOuterHit = 2500;

    /// <summary>How far beside a slot a drop still counts, in the units of the word prompt's camera.</summary>
    public float guiCollisionSize = 40;

    public AudioClip[] wrongSpotSounds = [];

    private int lastDragOverIndex = NoSlot, rippleLetterIndex = NoSlot;

    private static WordPromptController? PromptGui => WordPromptController.instance.OrNull();
    private static WordPromptStoryAction? Prompt => WordPromptStoryAction.ActiveWordPrompt.OrNull();

    /// <summary>The slot under the creature, else the first that an inner ring of probes touches, else the nearest of an outer ring's.</summary>
    public int GetZedidDropIndex()
    {
        if (isCaught)
            return caughtSlotIndex;
        if (!WordPromptStoryAction.IsAnyActive || PromptGui.OrNull() is not { } gui || !guiCamera.Exists())
            return NoSlot;

        // Slots are seen by another camera, so the creature's place goes through the viewport,
        // which both cameras share, into the world of the interface camera.
        var center = guiCamera.ViewportToWorld(mainCamera.WorldToViewport(Transform.Position));
        if (SlotAt(gui, center, out _) is not NoSlot and var below)
            return below;

        // With a size of 40 these probes lie 20 units off on each axis, and those of the outer
        // ring 40. Here the first hit in corner order wins, whatever its distance.
        foreach (var corner in ProbeCorners)
        {
            if (SlotAt(gui, center + corner * guiCollisionSize / 2, out _) is not NoSlot and var near)
                return near;
        }

        var (best, nearest) = (NoSlot, FarthestOuterHit);
        foreach (var corner in ProbeCorners)
        {
            // On equal distances the earlier corner stays.
            if (SlotAt(gui, center + corner * guiCollisionSize, out var distance) is not NoSlot and var slot && distance < nearest)
                (best, nearest) = (slot, distance);
        }
        return best;
    }

    private static int SlotAt(WordPromptController gui, Vector3 probe, out float distance) =>
        gui.CheckCollision(probe, out var slot, out distance) ? slot : NoSlot;

    private void HighlightSlotBelow()
    {
        var slot = GetZedidDropIndex();
        // Leaving a slot passes even when completion is not allowed, so an old highlight can go. A
        // refused slot is not remembered and is tried again at the next call.
        if (slot != lastDragOverIndex && (slot == NoSlot || Prompt.OrNull()?.AllowCompletion == true))
            PromptGui.OrNull()?.HighlightIndex(lastDragOverIndex = slot);
    }

    private void RippleOwnSlot()
    {
        if (WordPromptStoryAction.ActiveWord is { } word && word.ContainsLetter(zedidCharacter[0], true, out var slot))
            PromptGui.OrNull()?.SetLetterRipple(rippleLetterIndex = slot, true);
    }

    private void EndDrag()
    {
        // The drop is judged where the child let go, however few frames the drag has had.
        if (!isCaught && mainCamera.Exists())
            PlaceUnderPointer();
        (isDragged, dragTime, trailTimeSpeed) = (false, 0, 1);
        Flag(DraggedAnimParam, false);
        if (Prompt.OrNull()?.AllowDroppingDaduvu == true)
            PromptGui.OrNull()?.TurnOffHighlight(lastDragOverIndex);

        var slot = GetZedidDropIndex();
        // A caught creature bypasses DropOn, so its failure adds no failed attempt.
        var isRight = isCaught ? Prompt.OrNull()?.AllowCompletion == true && Fill(slot, "AutoComplete") : slot != NoSlot && DropOn(slot);
        if (rippleLetterIndex != NoSlot)
            PromptGui.OrNull()?.SetLetterRipple(rippleLetterIndex, false);
        if (!isRight && !isCaught && slot != NoSlot)
            Utility.Random(wrongSpotSounds).Play2D();

        (isCaught, lastDragOverIndex, rippleLetterIndex) = (false, NoSlot, NoSlot);
        if (isRight)
            Snap();
        else
            Toss();
    }

    private bool DropOn(int slot)
    {
        if (WordPromptStoryAction.ActiveWord is null || Prompt.OrNull() is not { } prompt)
        {
            Log.Warning("A word prompt story action is not currently active, so dragging daduvu shouldn't be enabled!", this);
            return false;
        }

        // The permission is tested first, so a drop that comes too early never reaches the word as
        // a guess.
        if (prompt.AllowDroppingDaduvu && Fill(slot, "FullDrag"))
            return true;

        OnWrongLetterDrop(prompt, tooEarly: !prompt.AllowDroppingDaduvu);
        return false;
    }

    private bool Fill(int slot, string how)
    {
        // Without an active word the result is null, which counts as a refusal. The slot is shown
        // complete only after the word has accepted the letter.
        if (WordPromptStoryAction.ActiveWord?.GuessLetter(zedidCharacter[0], slot) != true)
            return false;

        PromptGui.OrNull()?.SetLetterComplete(slot);
        Report(how);
        return true;
    }

    private void OnWrongLetterDrop(WordPromptStoryAction prompt, bool tooEarly)
    {
        const float Percent = 100;
        prompt.FailedAttempts++;
        if (tooEarly)
        {
            Report("EarlyDrop");
        }
        else if (WordPromptStoryAction.ActiveWord!.ContainsLetter(zedidCharacter[0], true, out var own)
            && PromptGui.OrNull()?.GetLetterTransform(own) is { } slot)
        {
            // Both points are viewport shares, so they compare across cameras: 0.3 across and 0.4
            // up give 0.5, reported as 50.
            var missedBy = Vector2.Distance(mainCamera.WorldToViewport(Transform.Position).XY, guiCamera!.WorldToViewport(slot.Position).XY);
            AnalyticsAPI.Report(AnalyticZedid, ("object", Name), ("zedid", zedidCharacter), ("distance", missedBy * Percent), ("event", "FailDrop"));
        }
    }

    /// <summary>
    /// Starts the despawn instead of a flight home; once that is set, SimulateCaught turns the
    /// creature down.
    /// </summary>
    private void Snap()
    {
        foreach (var condition in StoryCondition.GetActiveConditions<ZedidStoryCondition>())
            condition.Activate(zedidCharacter);
        soundController.OrNull()?.OnZedidSnapped();
        particleController.OrNull()?.OnZedidSnapped();
        (spawning, despawning, spawnTimer) = (false, true, 0);
    }
}
