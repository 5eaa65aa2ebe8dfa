/*
 * Makes the animator layer that plays emotes over the poses, and the clips for it. Emotes gives
 * each clip a state of its own, and the Controller of CharacterClips takes the layer in second
 * place. A clip is a chain of tracks, each a function of t, the share of the clip that has passed.
 * Every emote clip loops, so only the layer's transitions end one.
 */
using static Daduvu.Art.Bones;
using static Daduvu.Art.Motions;

namespace Daduvu.Art;

internal static partial class CharacterClips
{
    private static AnimatorLayer Emotes()
    {
        var layer = new AnimatorLayer("Emotes");
        var none = layer.Add("none");

        // In the order of their ids.
        (string Name, AnimationClip Clip)[] emotes =
        [
            ("SayingHi", SayHi()), ("Happy", Clap()), ("FeelingGreat1", Cheer()), ("FeelingGreat2", Twirl()),
            ("JumpingHigh", Jump(1.1f, 0.75f, "OnLand")), ("JumpingLow", Jump(0.7f, 0.3f, "OnSoftLand")), ("Dancing", Dance()), ("Sad", Sob()),
        ];
        // The place in the array is the EmoteID, so a new emote belongs at the end: one put in
        // before Dancing (6) would shift it and Sad (7). The id may stay set after a start, and
        // the trigger is what marks a new one. With EmoteLooping off, the state goes back to none.
        foreach (var (id, (name, clip)) in emotes.Index())
            layer.FromAny(layer.Add(name, clip).Then(none, When.Off("EmoteLooping")), When.On("EmoteTrigger"), When.Is("EmoteID", id));
        return layer;
    }

    private static AnimationClip SayHi() => new AnimationClip(1.6f, loops: true)
        .Turn(RightArm, t => new Vector3(-25, 0, 92 + 20 * Wave(t, 4)) * Hold(t))
        .Move(RightArm, t => new Vector3(0.07f, 0, 0.06f) * Hold(t))
        .Turn(Torso, t => new(0, 0, 7 * Hold(t)))
        .Turn(Head, t => new(0, 0, 9 * Hold(t)))
        .Laughing();

    private static AnimationClip Clap() => new AnimationClip(1.4f, loops: true)
        .Lift(Figure, t => 0.05f * Bounce(t, 4))
        .TurnBoth(Arm, t => new Vector3(-75, -30 - 38 * Bounce(t, 4), 0) * Hold(t, 0.12f))
        .Turn(Head, t => new(-5, 0, 9 * Wave(t, 2)))
        .Beaming();

    private static AnimationClip Cheer() => new AnimationClip(1.3f, loops: true)
        .Lift(Figure, t => 0.16f * Bounce(t, 2))
        .Stretch(Figure, t => 0.12f * Bounce(t, 2) - 0.06f)
        .TurnBoth(Arm, t => new Vector3(-20, 0, 65 + 25 * Bounce(t, 2)) * Hold(t, 0.15f))
        .Turn(Head, t => new(-10 * Hold(t), 0, 0))
        .Laughing();

    /// <summary>
    /// The spin ends on a full 360 degrees, which looks the same as 0, so the clip can start over
    /// without a visible turn back.
    /// </summary>
    private static AnimationClip Twirl() => new AnimationClip(1.4f, loops: true)
        .Turn(Figure, t => new(0, 360 * Ease(t, 0.05f, 0.65f), 0))
        .Lift(Figure, t => 0.2f * Arch(t, 0.1f, 0.6f))
        .TurnBoth(Arm, t => new(0, 0, 65 * Hold(t)))
        .Turn(Head, t => new(0, 0, 12 * Arch(t, 0.6f, 1)))
        .Beaming();

    private static AnimationClip Jump(float seconds, float metres, string landing)
    {
        const float TakeOff = 0.2f, TouchDown = 0.8f;
        // The body is squashed before TakeOff and after TouchDown and stretched in between. The
        // landing event shares TouchDown with the lift, so it keeps time at any length: 0.88 s
        // into the high jump, 0.56 s into the low one.
        return new AnimationClip(seconds, loops: true)
            .Lift(Figure, t => metres * Arch(t, TakeOff, TouchDown))
            .Stretch(Figure, t => 0.12f * Arch(t, TakeOff, TouchDown) - 0.2f * (Arch(t, 0, TakeOff) + Arch(t, TouchDown, 1)))
            .TurnBoth(Arm, t => new(0, 0, 80 * Arch(t, TakeOff / 2, TouchDown)))
            .TurnBoth(Leg, t => new Vector3(15, 0, 22) * Arch(t, TakeOff, TouchDown))
            .TurnBoth(Ear, t => new(0, 0, -18 * Wave(t)))
            .Laughing()
            .Event(TouchDown, landing);
    }

    /// <summary>
    /// The arms take turns: with Wave at 1 the right is at 84 degrees and the left at 0, and at -1
    /// they are at 0 and -84.
    /// </summary>
    private static AnimationClip Dance() => new AnimationClip(2, loops: true)
        .Move(Figure, t => new(0.08f * Wave(t, 2), 0.07f * Bounce(t, 4), 0))
        .Turn(Figure, t => new(0, 22 * Wave(t), 0))
        .Turn(Torso, t => new(0, 0, 11 * Wave(t, 2)))
        .Turn(Head, t => new(0, 0, 9 * Wave(t, 2, -0.1f)))
        .Turn(RightArm, t => new(-20, 0, 42 + 42 * Wave(t, 2)))
        .Turn(LeftArm, t => new(-20, 0, -42 + 42 * Wave(t, 2)))
        .Stride(Leg, t => 26 * Wave(t, 2))
        .Turn(Tail, t => new(0, 30 * Wave(t, 4), 0))
        .Beaming();

    private static AnimationClip Sob() => new AnimationClip(2.4f, loops: true)
        .Turn(Torso, _ => new(5, 0, 0))
        .Stretch(Torso, t => 0.012f * Wave(t, 6) - 0.04f)
        .Turn(Head, t => new(8, 9 * Wave(t), 0))
        .TurnBoth(Arm, _ => new(-12, 0, -14))
        .TurnBoth(Ear, _ => new(10, 0, -34))
        .Weeping();
}
