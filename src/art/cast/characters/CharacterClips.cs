/*
 * Holds the one animator controller that the playable characters share, with a layer of poses
 * under a layer of emotes. Poses makes a state for each clip and links the states by the
 * parameters the game sets. The clips move bones by name, so they depend on the rig that
 * CharacterShapes builds. Times within a clip, those of events too, are shares of its length.
 */
using static Daduvu.Art.Bones;
using static Daduvu.Art.Motions;

namespace Daduvu.Art;

/// <summary>How the playable characters move.</summary>
internal static partial class CharacterClips
{
    private const string RightArm = Arm + Clay.Right, LeftArm = Arm + Clay.Left;
    private const float RunsAbove = 0.5f;

    /// <summary>
    /// Both layers are built while the class is being initialised. The names and the threshold are
    /// constants and so are ready by then; a static field set after this one would still be empty
    /// when the clips read it.
    /// </summary>
    public static AnimatorController Controller { get; } = new(Poses(), Emotes());

    private static AnimatorLayer Poses()
    {
        var layer = new AnimatorLayer();
        AnimatorState idle = layer.Add("idle", Idle()), lookAround = layer.Add("idle2", LookAround()), yawn = layer.Add("idle3", Yawn());
        AnimatorState walk = layer.Add("walk", Gait(0.56f, 1)), run = layer.Add("run", Gait(0.42f, 1.6f));
        AnimatorState sit = layer.Add("sit", Sit()), slide = layer.Add("slide", Slide()), fly = layer.Add("fly", Fly());
        var land = layer.Add("land", Land());

        When flying = When.On("IsFlying"), sliding = When.On("IsSliding"), sitting = When.On("IsSitting"), moving = When.On("IsMoving");
        When slow = When.Below("Movement", RunsAbove), fast = When.Above("Movement", RunsAbove), still = When.Off("IsMoving");
        layer.FromAny(fly, flying);
        // Flying wins when both flags are on, as sliding also asks for IsFlying to be off.
        layer.FromAny(slide, sliding, When.Off("IsFlying"));
        // The condition for walk also holds at a run, so run is listed before it. Walk and run
        // have no link to sit: a moving character passes through idle first.
        foreach (var standing in new[] { idle, lookAround, yawn, land })
            standing.To(sit, sitting).To(run, moving, fast).To(walk, moving);

        idle.To(lookAround, When.On("IdleTrigger1")).To(yawn, When.On("IdleTrigger2"));
        lookAround.Then(idle);
        yawn.Then(idle);
        walk.To(idle, still).To(run, fast);
        run.To(idle, still).To(walk, slow);
        sit.To(idle, When.Off("IsSitting"));
        slide.To(idle, When.Off("IsSliding"));
        fly.To(land, When.Off("IsFlying"));
        land.Then(idle);
        return layer;
    }

    private static AnimationClip Idle() => new AnimationClip(7, loops: true)
        .Stretch(Torso, t => 0.018f * Wave(t, 3))
        .Turn(Head, t => new(2 * Wave(t, 3, 0.2f), 5 * Wave(t), 3 * Wave(t, 2)))
        .TurnBoth(Arm, t => new(0, 0, 4 * Wave(t, 3, -0.1f)))
        .TurnBoth(Ear, t => new(0, 0, 4 * Wave(t, 3, -0.2f) - 14 * Arch(t, 0.6f, 0.64f)))
        .Turn(Tail, t => new(0, 12 * Wave(t, 4), 0))
        .Blinks(0.2f, 0.7f);

    /// <summary>
    /// The factor goes from 1 to -1 as Ease goes from 0 to 1, so the head swings from 42 to -42
    /// degrees. The torso starts and ends its turn a little later, and the blink falls within the
    /// swing.
    /// </summary>
    private static AnimationClip LookAround() => new AnimationClip(3)
        .Turn(Head, t => new(-6 * Hold(t), 42 * Hold(t) * (1 - 2 * Ease(t, 0.42f, 0.6f)), 0))
        .Turn(Torso, t => new(0, 14 * Hold(t) * (1 - 2 * Ease(t, 0.45f, 0.65f)), 0))
        .Blinks(0.48f);

    private static AnimationClip Yawn() => new AnimationClip(2.4f)
        .Stretch(Torso, t => 0.08f * Hold(t, 0.35f))
        .Turn(Head, t => new(-16 * Hold(t, 0.35f), 0, 6 * Wave(t)))
        .TurnBoth(Arm, t => new(0, 0, 85 * Hold(t, 0.35f)))
        .Beaming();

    /// <summary>
    /// Walk has a vigour of 1 and run 1.6. Lift and lean grow with its square, 2.56 for a run, so
    /// the lift goes from 0.045 to about 0.115. Arms and legs have opposite signs to swing against
    /// each other, and the two steps are half a cycle apart.
    /// </summary>
    private static AnimationClip Gait(float seconds, float vigour) => new AnimationClip(seconds, loops: true)
        .Lift(Figure, t => 0.045f * vigour * vigour * Bounce(t, 2))
        .Stretch(Figure, t => 0.04f * vigour * (Bounce(t, 2) - 0.5f))
        .Turn(Torso, t => new(5 * vigour * vigour, 7 * Wave(t, 1, 0.25f), 3 * Wave(t)))
        .Turn(Head, t => new(-3 * vigour * vigour, -6 * Wave(t, 1, 0.25f), -2 * Wave(t)))
        .Stride(Leg, t => -36 * vigour * Wave(t, 1, 0.25f))
        .Stride(Arm, t => 36 * vigour * Wave(t, 1, 0.25f))
        .TurnBoth(Ear, t => new(-9 * vigour, 0, 7 * vigour * Wave(t, 2)))
        .Turn(Tail, t => new(0, 18 * Wave(t), 0))
        .Event(0.05f, "OnWalkStep", 0).Event(0.55f, "OnWalkStep", 1);

    /// <summary>
    /// Lowers the hips from 0.27 to 0.1, just above the thickness of the legs, and swings the legs
    /// forward. Sit adds its own leg swing on top.
    /// </summary>
    private static AnimationClip Seated(this AnimationClip clip) => clip.Lift(Figure, _ => -0.17f).TurnBoth(Leg, _ => new(-84, 16, 0));

    private static AnimationClip Sit() => new AnimationClip(4, loops: true).Seated()
        .Stretch(Torso, t => 0.018f * Wave(t, 2))
        .Turn(Head, t => new(0, 0, 6 * Wave(t)))
        .TurnBoth(Arm, _ => new(-28, 0, -8))
        .Stride(Leg, t => 6 * Wave(t, 3))
        .Blinks(0.5f);

    // Sliding starts with a landing, which is what sets off its smoke and sound.
    private static AnimationClip Slide() => new AnimationClip(60).Seated()
        .Turn(Torso, t => new(-16, 0, 5 * Wave(t, 70)))
        .TurnBoth(Arm, t => new(0, 0, 75 + 10 * Wave(t, 140)))
        .TurnBoth(Ear, t => new(-25 + 6 * Wave(t, 300), 0, 0))
        .Laughing()
        .Event(0.002f, "OnLand");

    /// <summary>
    /// The head's -22 degrees nearly undo the body's 24, so the face looks ahead while the body
    /// leans.
    /// </summary>
    private static AnimationClip Fly() => new AnimationClip(1.2f, loops: true)
        .Lift(Figure, t => 0.1f + 0.04f * Wave(t))
        .Turn(Figure, t => new(24, 0, 5 * Wave(t)))
        .Turn(Head, _ => new(-22, 0, 0))
        .TurnBoth(Arm, t => new(0, 0, 60 + 20 * Wave(t, 3)))
        .TurnBoth(Leg, _ => new(24, 0, 6))
        .Stride(Leg, t => 16 * Wave(t, 2))
        .TurnBoth(Ear, t => new(-12, 0, 12 * Wave(t, 3)))
        .Laughing();

    private static AnimationClip Land() => new AnimationClip(0.35f).Stretch(Figure, t => -0.18f * Bounce(t)).Event(0.2f, "OnLand");
}
