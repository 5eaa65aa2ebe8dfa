/*
 * Drives a character's animation control with scripted frames and checks its gait, its pose flags
 * and the weight of the emote layer. Frame scripts are strings, split at spaces and read with the
 * invariant culture so that a decimal point parses on any machine. Character puts the control and
 * its animator on one object and steps the engine once before handing them over.
 */
using System.Globalization;

namespace Daduvu.Game.Tests;

public sealed class AnimationControlTests : IDisposable
{
    private readonly TestEngine engine = new(new EngineSetup { Assemblies = TestEngine.OwnAssemblies });

    public void Dispose() => engine.Dispose();

    /// <summary>Frames as speed@seconds; a leading "idle" is a direct call of <c>Idle</c>.</summary>
    [Theory]
    [InlineData("1@0.04 2@0.04 2@0.04", false)]
    [InlineData("1@0.04 2@0.04 2@0.04 2@0.04", true)]
    [InlineData("2@0.04 1.75@0.5", true)]
    [InlineData("2@0.04 1.65@0.04 1.65@0.04", true)]
    [InlineData("2@0.04 1.65@0.04 1.65@0.04 1.65@0.04", false)]
    [InlineData("idle 1.8@0.04", true)]
    [InlineData("0.2@0.04 1.8@0.04", false)]
    [InlineData("1@0.04 2@0.3 1.65@0.04 1.65@0.04 1.65@0.04 2@0.02", true)]
    [InlineData("2@0.04 1.65@0.3 2@0.04 2@0.04 2@0.04 1.65@0.02", false)]
    public void A_moving_character_changes_its_gait_only_after_a_tenth_of_a_second_on_the_other_side(string frames, bool runs)
    {
        // A speed of 1.75 keeps a run going and 1.65 ends it, though only after three frames of
        // 0.04 seconds: 0.08 is too short, 0.12 is enough. The first movement, also after Idle,
        // takes its gait at once, so 1.8 runs straight away but not after a frame at 0.2.
        var (control, animator) = Character();

        foreach (var frame in frames.Split(' '))
        {
            if (frame == "idle")
            {
                control.Idle();
                continue;
            }
            var (speed, seconds) = (frame.Split('@')[0], frame.Split('@')[1]);
            control.Moving(float.Parse(speed, CultureInfo.InvariantCulture), float.Parse(seconds, CultureInfo.InvariantCulture));
        }

        // Walking and running both count as moving; they differ in the Movement value, 0.1 against
        // 1.
        Assert.Equal((runs, true, runs ? 1 : 0.1f), (control.running, animator.GetBool("IsMoving"), animator.GetFloat("Movement")));
    }

    /// <summary>Frames as seconds:weight. The fade counts each frame's length as that frame comes, from the frame after the request.</summary>
    [Theory]
    [InlineData("0.0625:0.84375 0.0625:0.6875 0.0625:0.53125 0.0625:0.375 0.0625:0.21875 0.0625:0.0625 0.0625:0")]
    [InlineData("0.03125:0.921875 0.09375:0.6875 0.09375:0.453125 0.09375:0.21875 0.09375:0")]
    public void Walking_fades_the_emote_layer_out_over_its_time(string frames)
    {
        // The emote layer comes second in the controller and therefore has index 1.
        AnimatorLayer body = new(), emotes = new("Emotes");
        body.Add("idle");
        emotes.Add("none");
        var (control, animator) = Character(new AnimatorController(body, emotes));

        control.Walk();
        var (expected, seen) = (new List<string>(), new List<string>());
        foreach (var frame in frames.Split(' '))
        {
            // The weight falls by 2.5 a second, a whole fade in 0.4: a frame of 0.0625 seconds
            // takes off 0.15625, and the seventh such frame stops at 0 instead of going below.
            engine.Step(frameTime: float.Parse(frame.Split(':')[0], CultureInfo.InvariantCulture));
            (expected, seen) = ([.. expected, frame.Split(':')[1]], [.. seen, animator.GetLayerWeight(1).ToString("0.######", CultureInfo.InvariantCulture)]);
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData("Sit")]
    [InlineData("StopSlide")]
    [InlineData("Idle")]
    [InlineData("Moving slowly")]
    [InlineData("Moving fast")]
    [InlineData("Walk")]
    [InlineData("Fly")]
    public void A_figure_without_an_animator_keeps_its_pose_flags_whatever_it_is_asked(string request)
    {
        // No animator is set here. The two slide flags are raised before the request, so even
        // StopSlide has to leave them up.
        var control = new SceneObject("Statue").Add<PlayerAnimationControl>();
        engine.Step();
        (control.sliding, control.slidingSmoke) = (true, true);

        // Fly is the default arm, so a misspelled request would test Fly without notice.
        Action act = request switch
        {
            "Sit" => control.Sit,
            "StopSlide" => control.StopSlide,
            "Idle" => control.Idle,
            "Moving slowly" => () => control.Moving(0.1f, 0.1f),
            "Moving fast" => () => control.Moving(3, 0.1f),
            "Walk" => control.Walk,
            _ => control.Fly,
        };
        act();
        engine.Step();

        Assert.Equal((false, false, true, true), (control.sitting, control.running, control.sliding, control.slidingSmoke));
    }

    /// <summary>
    /// Requests as request@frames, in frames of a sixteenth of a second: a fade takes its first step as it is asked for.
    /// A character hidden in mid-fade finishes it once it shows again.
    /// </summary>
    [Theory]
    [InlineData("walk@1", 0.84375f)]
    [InlineData("walk@6", 0.0625f)]
    [InlineData("walk@7", 0f)]
    [InlineData("walk@7 idle@1", 0.15625f)]
    [InlineData("walk@7 idle@7", 1f)]
    [InlineData("walk@3 idle@2", 0.677734375f)]
    [InlineData("walk@3 hide@5 show@4", 0f)]
    public void An_emote_fade_steps_with_the_frames_from_where_it_begins_and_is_over_after_its_time(string requests, float weight)
    {
        var (body, emotes) = (new AnimatorLayer(), new AnimatorLayer("Emotes"));
        body.Add("idle");
        emotes.Add("none");
        var animator = new SceneObject("Body").Add(new Animator { Controller = new AnimatorController(body, emotes) });
        var control = animator.SceneObject.Add(new PlayerAnimationControl { animator = animator });
        engine.Step();

        // A fade turned round midway starts from the weight reached and takes the full 0.4 seconds
        // again. After three frames of walking the weight is 0.53125; two frames of idle cover
        // 0.3125 of the remaining 0.46875, which gives 0.677734375.
        foreach (var request in requests.Split(' '))
        {
            switch (request.Split('@')[0])
            {
                case "walk": control.Walk(); break;
                case "idle": control.Idle(); break;
                // Takes both hide and show, and only show switches the object on.
                default: control.SceneObject.SetActive(request.StartsWith("show", StringComparison.Ordinal)); break;
            }
            engine.Step(int.Parse(request.Split('@')[1], CultureInfo.InvariantCulture), 0.0625f);
        }

        Assert.Equal(weight, animator.GetLayerWeight(1), tolerance: 0.0001f);
    }

    private (PlayerAnimationControl, Animator) Character(AnimatorController? controller = null)
    {
        var animator = new SceneObject("Body").Add(new Animator { Controller = controller });
        var control = animator.SceneObject.Add(new PlayerAnimationControl { animator = animator });
        engine.Step();
        return (control, animator);
    }
}
