/*
 * Shows a written instruction and watches the touches each frame until two fingers have moved far
 * enough the right way. DisplayParentPrompt sets the challenge and the callback and opens the
 * window; LateUpdate then tests the swipe, and a pass invokes the callback and hides the window.
 * The base class can also close it on a short tap, which leaves the callback uncalled.
 */
namespace Daduvu.Game;

/// <summary>A gate for grown-ups: it asks in writing for a swipe with two fingers.</summary>
public sealed class ParentLockWindow() : NoticeWindow(shortestStay: 3)
{
    public VimoTextMesh challengeText = null!;

    /// <summary>Pixels along the swipe that are needed, and across it that are allowed.</summary>
    public float minimumDistance = 20, maximumFaultyDistance = 30;

    /// <summary>
    /// Indexed by the value of ParentPromptChallenge, so both must keep the same order:
    /// TWO_FINGERS_UP is 2 and finds the upward direction in the third row.
    /// </summary>
    private static readonly (string TextId, Vector2 Direction)[] Challenges =
    [
        ("PARENT_LOCK_CHALLENGE_01", -Vector2.UnitX),
        ("PARENT_LOCK_CHALLENGE_02", Vector2.UnitX),
        ("PARENT_LOCK_CHALLENGE_04", Vector2.UnitY),
        ("PARENT_LOCK_CHALLENGE_03", -Vector2.UnitY),
    ];

    public ParentPromptChallenge challenge = ParentPromptChallenge.TWO_FINGERS_UP;

    private SuccessfulCallback? callback;
    private Vector2 startInput, totalInputMovement;
    private bool recordingInput, waitForReset;

    public delegate void SuccessfulCallback();

    public enum ParentPromptChallenge { TWO_FINGERS_LEFT, TWO_FINGERS_RIGHT, TWO_FINGERS_UP, TWO_FINGERS_DOWN }

    public static ParentPromptChallenge RandomChallenge() => (ParentPromptChallenge)Rng.Range(0, Challenges.Length);

    public void DisplayParentPrompt(ParentPromptChallenge asked, SuccessfulCallback? onSuccessful)
    {
        (challenge, callback) = (asked, onSuccessful);
        (startInput, totalInputMovement, recordingInput) = (Vector2.Zero, Vector2.Zero, false);
        ShowInstruction();
        Display();
    }

    public override void LanguageButtonPressed(Button.Event ev)
    {
        // The base sets the language first; the instruction is then looked up in the new one.
        base.LanguageButtonPressed(ev);
        ShowInstruction();
    }

    protected override void LateUpdate()
    {
        // The shortest stay holds back only the closing tap, so a swipe can pass before it is
        // over.
        if (isOpen && IsSwiped())
        {
            callback?.Invoke();
            Hide(showAnimations: true);
        }
        base.LateUpdate();
    }

    /// <summary>One outside the table has no words, and no swipe passes it.</summary>
    private (string? TextId, Vector2 Direction) Asked => (uint)challenge < Challenges.Length ? Challenges[(int)challenge] : (null, Vector2.Zero);

    private void ShowInstruction() =>
        challengeText.SetText(Asked.TextId is { } id ? Localization.Localization.ForDisplay(Localization.Localization.LT(id, isMultiLine: true)) : "");

    /// <summary>A swipe that has strayed does not count until the fingers have been lifted.</summary>
    private bool IsSwiped()
    {
        var touching = Input.Touches.Count == 2;
        // Any count other than two ends the wait, so lifting one finger is enough.
        waitForReset &= touching;
        if (!touching)
        {
            (startInput, recordingInput) = (Vector2.Zero, false);
            return false;
        }

        if (!recordingInput && !waitForReset)
            (recordingInput, startInput) = (true, Input.PointerPosition);
        totalInputMovement = Input.PointerPosition - startInput;
        var direction = Asked.Direction;
        // With a unit direction, the cross product is the drift to the side and the dot product
        // the way along. For up, a movement of (10, 25) drifts 10, under 30, and gains 25, over
        // 20, so it passes; (30, 25) has strayed.
        if (MathF.Abs(Vector2.Cross(totalInputMovement, direction)) < maximumFaultyDistance)
            return !waitForReset && Vector2.Dot(totalInputMovement, direction) > minimumDistance;

        (waitForReset, startInput, totalInputMovement, recordingInput) = (true, Vector2.Zero, Vector2.Zero, false);
        return false;
    }
}
