/*
 * Drives the ParentLockWindow gate with simulated presses, swipes and taps, then checks its
 * callback, its text and whether it is still open. Each test starts its own TestEngine before it
 * builds a gate on an inactive object, and DisplayParentPrompt opens that gate with a challenge
 * and a callback.
 */
namespace Daduvu.Game.Tests;

public sealed class ParentLockWindowTests
{
    /// <summary>
    /// From (300, 300) an offset of (0, 80) goes straight up and passes, while (200, 80) rises as
    /// far but drifts too much sideways. A pass also closes the gate, so isOpen must be the
    /// opposite of passes.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 80, true)]
    [InlineData(true, 0, -80, false)]
    [InlineData(true, 200, 80, false)]
    [InlineData(false, 0, 80, false)]
    public void Only_two_fingers_going_straight_the_right_way_pass(bool twoFingers, float x, float y, bool passes)
    {
        using var engine = new TestEngine();
        var gate = BuildGate();
        var hasPassed = false;
        gate.DisplayParentPrompt(ParentLockWindow.ParentPromptChallenge.TWO_FINGERS_UP, () => hasPassed = true);

        engine.Press(new Vector2(300), rightButton: twoFingers);
        engine.MoveTo(new Vector2(300 + x, 300 + y));
        engine.Release();

        Assert.Equal((passes, !passes), (hasPassed, gate.isOpen));
    }

    /// <summary>The frame in which the finger goes down counts, as does the one in which it comes up.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_a_short_tap_closes_the_gate(int frames, bool staysOpen)
    {
        // Three frames of 0.06 make a tap of 0.18 seconds, which closes the gate; four make 0.24,
        // which is too long.
        const float FrameTime = 0.06f;
        using var engine = new TestEngine();
        var gate = BuildGate();
        gate.DisplayParentPrompt(ParentLockWindow.ParentPromptChallenge.TWO_FINGERS_UP, null);
        engine.Run(3.1f);

        InputFeed.PressMouse(new Vector2(300));
        engine.Step(frames - 1, FrameTime);
        InputFeed.ReleaseMouse(new Vector2(300));
        engine.Step(1, FrameTime);
        engine.Run(1);

        Assert.Equal(staysOpen, gate.isOpen);
    }

    [Fact]
    public void A_gate_asks_for_a_swipe_up_until_it_is_told_otherwise_and_has_no_words_for_a_gesture_it_does_not_know()
    {
        using var engine = new TestEngine();
        var gate = BuildGate();
        var flag = new SceneObject("Flag", gate.SceneObject).Add(new Button { noNormalState = true, buttonData = "en" });

        // No prompt has been shown yet, so the text that this leaves comes from the challenge the
        // gate starts with.
        gate.LanguageButtonPressed(new Button.Event(flag, "en", null));
        var unasked = gate.challengeText.text;
        var hasPassed = false;
        // For the value 7 the text turns empty, and even a two-finger swipe up by 100 does not run
        // the callback.
        gate.DisplayParentPrompt((ParentLockWindow.ParentPromptChallenge)7, () => hasPassed = true);
        engine.Press(new Vector2(300), rightButton: true);
        engine.MoveTo(new Vector2(300, 400));
        engine.Release();

        Assert.Equal((Localization.Localization.LT("PARENT_LOCK_CHALLENGE_04", true), "", false), (unasked, gate.challengeText.text, hasPassed));
    }

    [Fact]
    public void Every_button_on_the_gate_is_a_flag_and_the_current_language_is_marked()
    {
        using var engine = new TestEngine();
        var holder = new SceneObject("Gate");
        holder.SetActive(false);
        // ConvertAll keeps the order of the codes, so [true, false] below means that en is marked
        // and es is not.
        var marks = Array.ConvertAll(["en", "es"], code =>
        {
            var flag = new SceneObject(code, holder).Add(new Button { noNormalState = true, buttonData = code });
            return new SceneObject("Mark", flag.SceneObject);
        });
        var gate = holder.Add(new ParentLockWindow { challengeText = holder.Add(new VimoTextMesh { font = VimoFont.Regular, fontSize = 1 }) });

        gate.DisplayParentPrompt(ParentLockWindow.ParentPromptChallenge.TWO_FINGERS_UP, null);
        engine.Step();

        Assert.Equal([true, false], marks.Select(mark => mark.ActiveSelf));
    }

    private static ParentLockWindow BuildGate()
    {
        var holder = new SceneObject("Gate");
        holder.SetActive(false);
        return holder.Add(new ParentLockWindow { challengeText = holder.Add(new VimoTextMesh { font = VimoFont.Regular, fontSize = 1 }) });
    }
}
