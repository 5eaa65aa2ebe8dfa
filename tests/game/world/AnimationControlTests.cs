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

        Assert.Equal((runs, true, runs ? 1 : 0.1f), (control.running, animator.GetBool("IsMoving"), animator.GetFloat("Movement")));
    }

    /// <summary>Frames as seconds:weight. The fade counts each frame's length as that frame comes, from the frame after the request.</summary>
    [Theory]
    [InlineData("0.0625:0.84375 0.0625:0.6875 0.0625:0.53125 0.0625:0.375 0.0625:0.21875 0.0625:0.0625 0.0625:0")]
    [InlineData("0.03125:0.921875 0.09375:0.6875 0.09375:0.453125 0.09375:0.21875 0.09375:0")]
    public void Walking_fades_the_emote_layer_out_over_its_time(string frames)
    {
        AnimatorLayer body = new(), emotes = new("Emotes");
        body.Add("idle");
        emotes.Add("none");
        var (control, animator) = Character(new AnimatorController(body, emotes));

        control.Walk();
        var (expected, seen) = (new List<string>(), new List<string>());
        foreach (var frame in frames.Split(' '))
        {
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
        var control = new SceneObject("Statue").Add<PlayerAnimationControl>();
        engine.Step();
        (control.sliding, control.slidingSmoke) = (true, true);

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

    private (PlayerAnimationControl, Animator) Character(AnimatorController? controller = null)
    {
        var animator = new SceneObject("Body").Add(new Animator { Controller = controller });
        var control = animator.SceneObject.Add(new PlayerAnimationControl { animator = animator });
        engine.Step();
        return (control, animator);
    }
}
