/*
 * Turns the availability flags into shown or hidden buttons once a frame, and presses into moves
 * between areas. Update offers the ways out while the current area is calm and the map is closed;
 * otherwise it hides the arrows and the reset button, after a short grace if there is an area. A
 * press on next serves an unfinished story through ContinueStory; elsewhere it reverses a backward
 * walk or enters the next area. The first living controller is kept in instance, through which
 * areas set the flags.
 */
namespace Daduvu.Game;

/// <summary>
/// The arrows, the reset button and the start button. Areas and stories only say what is available; this shows it and acts on a press.
/// </summary>
public sealed class AreaControlsGUIController : Component
{
    /// <summary>An area that is busy for fewer frames than this does not make the buttons flicker.</summary>
    public const int MinReqBusyFrames = 3;

    public Button leftArrow = null!, rightArrow = null!, resetButton = null!, startButton = null!;
    public MapGUIController? mapGUI;
    public bool leftArrowAvailable = true, rightArrowAvailable = true, resetButtonAvailable, startButtonAvailable, pulsateRightArrow;

    /// <summary>The word prompt offers to fill its remaining slots.</summary>
    public bool continueButton;

    /// <summary>How many continue conditions ask for the next arrow.</summary>
    public int extraContinueCount;

    public float pulsateScale = 0.06f, pulsateDuration = 1;

    /// <summary>
    /// Frames in a row in which there was a current area but it could not be left, or the map was
    /// open.
    /// </summary>
    private int busyFrames;

    public static AreaControlsGUIController? instance { get => field.OrNull(); private set; }

    private static Map? WorldMap => GlobalFarmManagers.instance.OrNull()?.map.OrNull();
    private static bool IsTeleporting => WorldMap.OrNull() is { IsTeleporting: true };

    /// <summary>The current area, if it can be left now.</summary>
    private static PlayerActionArea? CalmArea => Map.CurrentArea.OrNull() is { IsBusy: false } area && !IsTeleporting ? area : null;

    public static FarmPlayer? GetPlayer() => PlayerManager.ActivePlayer;

    public void StartGameButton() => NextAreaButton();

    public void NextAreaButton()
    {
        // An unfinished story takes the press even while it is busy, and keeps it when there is
        // nothing to continue, so the child cannot walk out of it with this button.
        if (Map.CurrentArea.OrNull() is StoryActionArea { AreaDone: false, IsTransitionArea: false })
            ContinueStory();
        else if (CalmArea.OrNull() is { } area && !TurnRound(area, forward: true))
            area.EnterNextArea(fastForward: area is PlayerTransitionArea or StoryActionArea { IsTransitionArea: true });
    }

    public void PreviousAreaButton()
    {
        if (CalmArea.OrNull() is { } area && !TurnRound(area, forward: false))
            area.EnterPreviousArea(fastForward: area is PlayerTransitionArea);
    }

    public void ResetStoryButton()
    {
        // Teleports to the area the child is already in, with resetAreas on, and does not wait for
        // the area to be calm.
        if (Map.CurrentArea.OrNull() is StoryActionArea story)
            WorldMap.OrNull()?.TeleportID(story.areaID.ID, forced: true, nextArea: false, resetAreas: true, null);
    }

    protected override void Wake()
    {
        // A second controller does not take the place of a living first one.
        instance = instance.OrNull() ?? this;
        leftArrow.Hide(showAnimations: false);
        rightArrow.Hide(showAnimations: false);
    }

    protected override void Update()
    {
        Offer(startButton, startButtonAvailable);
        if (CalmArea.OrNull() is { } area && mapGUI.OrNull() is not { IsOpen: true })
        {
            busyFrames = 0;
            OfferWays(area);
            return;
        }

        // Busy frames 1 and 2 leave the buttons as they are, and frame 3 hides them. Without a
        // current area the count is 0, which skips the grace and hides them at once.
        busyFrames = Map.CurrentArea.Exists() ? busyFrames + 1 : 0;
        if (busyFrames is > 0 and < MinReqBusyFrames)
            return;

        Offer(leftArrow, false);
        Offer(rightArrow, false);
        Offer(resetButton, false);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => instance = null;

    [WarmAhead]
    private static void Offer(Button button, bool offered)
    {
        if (offered)
            button.Show(showAnimations: true);
        else
            button.Hide(showAnimations: true);
    }

    private static bool IsWalking(PlayerActionArea area, bool forward) =>
        area is PlayerTransitionArea { IsInTransition: true } path && path.IsTransitionForward == forward;

    /// <summary>Reverses a walk that goes the other way.</summary>
    private static bool TurnRound(PlayerActionArea area, bool forward)
    {
        // Pressing left during a forward walk passes forward as false, finds the walk going the
        // other way and flips it. The true result tells the caller that the press is used up. A
        // walk already going the wanted way gives false, and the caller enters the neighbouring
        // area.
        if (!IsWalking(area, !forward) || GetPlayer() is not { } player)
            return false;

        // The player's direction and the area's must change together, as IsWalking reads the
        // area's to judge the next press.
        player.GetState<FarmPlayerRail>()?.MoveForward = forward;
        ((PlayerTransitionArea)area).IsTransitionForward = forward;
        return true;
    }

    private void OfferWays(PlayerActionArea area)
    {
        // A wish to continue shows the right arrow even when rightArrowAvailable is false or no
        // area follows, since the press then goes to the story.
        var wantsContinue = continueButton || extraContinueCount > 0;
        var leadsBack = area.PreviousArea.Exists() || IsWalking(area, forward: false);
        var leadsOn = area.NextArea.Exists() || IsWalking(area, forward: true) || area is PartyActionArea { CanTransitionAway: true };
        Offer(leftArrow, leadsBack && leftArrowAvailable);
        Offer(rightArrow, wantsContinue || (leadsOn && rightArrowAvailable));
        Offer(resetButton, resetButtonAvailable);

        // A new bump waits until no scaling animation is playing; started in every frame, it would
        // not get past its beginning.
        if (pulsateRightArrow && rightArrow.OrNull() is { isShown: true, pressed: false }
            && !rightArrow!.guiAnimation.IsPlaying(AnimationCategory.Scaling))
            rightArrow.guiAnimation.PlayBump(pulsateScale, pulsateDuration, forced: false);
    }

    private void ContinueStory()
    {
        // One press serves one request. If both are open, the word prompt goes first and the
        // conditions wait for the next press. The flag is cleared even when the prompt does not
        // allow completion.
        if (continueButton)
        {
            if (WordPromptStoryAction.ActiveWordPrompt.OrNull() is { AllowCompletion: true } prompt)
                prompt.CatchAllLetters();
            continueButton = false;
        }
        else if (extraContinueCount > 0)
        {
            MeetContinueConditions();
        }
    }

    private void MeetContinueConditions()
    {
        var ready = StoryCondition.GetActiveAndReadyConditions<ContinueStoryCondition>();
        if (ready.Count == 0)
            Log.Warning("Something went extremely wrong. No continue story conditions found active and ready, but were still registered.", this);

        // One press meets the conditions that skip the queue and the first that does not. With A
        // queued, B skipping and C queued, A and B are done and C waits for another press.
        var firstInQueue = ready.Find(condition => !condition.skipQueuing);
        foreach (var condition in ready.Where(condition => condition.skipQueuing || condition == firstInQueue))
            condition.SetAsDone();
    }
}
