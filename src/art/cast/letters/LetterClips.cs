/*
 * Builds one animator controller, once, which LetterCreatures.Build hands to each creature, so a
 * clip has to suit all the letters. Poses ties the clip from each of the other methods to the bool
 * or trigger that plays it. The clips move bones that LetterCreatures.Model places: Figure pivots
 * at ground level, Torso half way up the letter, and the legs hang from Torso and follow it.
 * FaceViewer turns a node above these bones, so a clip adds to that turn and does not overwrite
 * it.
 */
using static Daduvu.Art.Bones;
using static Daduvu.Art.Motions;

namespace Daduvu.Art;

/// <summary>How every letter creature moves. A pose that is held never turns it so far that it could be taken for another letter.</summary>
internal static class LetterClips
{
    public static AnimatorController Controller { get; } = new(Poses());

    private static AnimatorLayer Poses()
    {
        var layer = new AnimatorLayer();
        var idle = layer.Add("idle", Hover());
        // The order is the rank: a creature that is dragged while WalkOnGround is still set
        // dangles and does not walk. Put a new bool before those that it should win over.
        layer.AddRanked(idle,
            ("IsDragged", Dangle()), ("IsTossed", Tumble()), ("stomping", Stomp()), ("sleeping", Sleep()), ("sitting", Sit()),
            ("hopping", Hop()), ("angry", Fume()), ("dance1", Rock()), ("dance2", Twist()), ("dance3", Kick()),
            ("CustomBool", Walk(0.8f)), ("WalkOnGround", Walk(0.5f)));
        layer.AddGesture(idle, "CustomTrigger", Chomp());
        layer.AddGesture(idle, "cheer", Cheer());
        layer.AddGesture(idle, "spin", Spin());
        return layer;
    }

    private static AnimationClip Hover() => new AnimationClip(6, loops: true)
        .Lift(Figure, t => 0.03f + 0.03f * Wave(t, 4))
        .Stretch(Figure, t => 0.025f * Wave(t, 4, 0.2f))
        .Turn(Torso, t => new(0, 6 * Wave(t), 3 * Wave(t, 2)))
        .Stride(Leg, t => 14 * Wave(t, 4))
        .Blinks(0.3f, 0.86f);

    /// <summary>
    /// The offset makes the figure squash as well as stretch: -0.04 where Bounce is 0, and 0.03
    /// where it is 1. Stomp and Hop do the same with larger numbers.
    /// </summary>
    private static AnimationClip Walk(float seconds) => new AnimationClip(seconds, loops: true)
        .Lift(Figure, t => 0.05f * Bounce(t, 2))
        .Stretch(Figure, t => 0.07f * Bounce(t, 2) - 0.04f)
        .Turn(Torso, t => new(0, 7 * Wave(t), 6 * Wave(t, 1, 0.25f)))
        .Stride(Leg, t => 38 * Wave(t, 1, 0.25f));

    private static AnimationClip Dangle() => new AnimationClip(0.8f, loops: true)
        .Stretch(Torso, t => 0.04f + 0.02f * Wave(t, 2))
        .Turn(Torso, t => new(0, 0, 4 * Wave(t)))
        .Stride(Leg, t => 42 * Wave(t, 2))
        .Laughing();

    private static AnimationClip Tumble() => new AnimationClip(0.4f, loops: true)
        .Stretch(Torso, t => 0.1f * Wave(t))
        .TurnBoth(Leg, t => new(0, 0, 35 + 15 * Wave(t)))
        .Beaming();

    private static AnimationClip Stomp() => new AnimationClip(0.7f, loops: true)
        .Lift(Figure, t => 0.1f * Bounce(t, 2))
        .Stretch(Figure, t => 0.18f * Bounce(t, 2) - 0.12f)
        .Turn(Figure, t => new(0, 0, 14 * Wave(t)))
        .Stride(Leg, t => 40 * Wave(t));

    private static AnimationClip Sleep() => new AnimationClip(3, loops: true)
        .Stretch(Figure, t => 0.035f * Wave(t) - 0.06f)
        .Turn(Figure, t => new(4, 0, 7 + Wave(t)))
        .Hide(Eyes);

    /// <summary>
    /// Strokes on the baseline run 0.21 up with a radius of 0.11, so their underside is 0.1 above
    /// the ground. Lowering the figure by 0.1 seats the letter there, if neither number changes.
    /// </summary>
    private static AnimationClip Sit() => new AnimationClip(1.4f, loops: true)
        .Lift(Figure, _ => -0.1f)
        .TurnBoth(Leg, _ => new(-70, 0, 0))
        .Stride(Leg, t => 16 * Wave(t));

    private static AnimationClip Hop() => new AnimationClip(0.5f, loops: true)
        .Stretch(Figure, t => 0.28f * Bounce(t) - 0.16f)
        .TurnBoth(Leg, t => new(25 * Bounce(t), 0, 15 * Bounce(t)))
        .Laughing();

    private static AnimationClip Fume() => new AnimationClip(0.3f, loops: true)
        .Turn(Figure, t => new(6, 0, 3 * Wave(t, 2)))
        .Stride(Leg, t => 25 * Wave(t))
        .Scale(Eyes, _ => new(1, 0.7f, 1))
        .Hide(Smile).Show(Frown);

    /// <summary>
    /// A positive turn about Z leans the top towards -X, so the shift needs its minus sign to carry
    /// the figure the way that it leans.
    /// </summary>
    private static AnimationClip Rock() => new AnimationClip(0.9f, loops: true)
        .Move(Figure, t => new(-0.08f * Wave(t), 0.08f * Bounce(t, 2), 0))
        .Turn(Figure, t => new(0, 0, 13 * Wave(t)))
        .Stretch(Figure, t => 0.12f * Bounce(t, 2) - 0.06f)
        .Beaming();

    private static AnimationClip Twist() => new AnimationClip(1.2f, loops: true)
        .Turn(Torso, t => new(0, 32 * Wave(t, 2), 0))
        .Stretch(Figure, t => -0.16f * Bounce(t))
        .Stride(Leg, t => 25 * Wave(t, 2))
        .Laughing();

    /// <summary>
    /// The legs are turned singly because each has its own half of the clip, the right one up to
    /// 0.5 and the left one after it. Their Z angles have opposite signs so that each foot swings
    /// outwards.
    /// </summary>
    private static AnimationClip Kick() => new AnimationClip(0.8f, loops: true)
        .Lift(Figure, t => 0.14f * Bounce(t, 2))
        .Turn(Torso, t => new(-6, 0, 8 * Wave(t)))
        .Turn(Leg + Clay.Right, t => new Vector3(-50, 0, 45) * Arch(t, 0, 0.5f))
        .Turn(Leg + Clay.Left, t => new Vector3(-50, 0, -45) * Arch(t, 0.5f, 1))
        .Laughing();

    private static AnimationClip Chomp() => new AnimationClip(0.6f)
        .Turn(Figure, t => new(22 * Arch(t, 0.35f, 0.9f) - 12 * Arch(t, 0, 0.45f), 0, 0))
        .Stretch(Figure, t => 0.12f * Wave(t))
        .Chewing(t => Arch(t, 0, 0.75f));

    /// <summary>
    /// The squash of -0.2 comes at both ends, for the crouch and the landing. Its windows overlap
    /// the leap's by 0.05, at 0.15 to 0.2 and 0.75 to 0.8, so that one runs into the other.
    /// </summary>
    private static AnimationClip Cheer() => new AnimationClip(0.8f)
        .Lift(Figure, t => 0.3f * Arch(t, 0.15f, 0.8f))
        .Stretch(Figure, t => 0.15f * Arch(t, 0.15f, 0.8f) - 0.2f * (Arch(t, 0, 0.2f) + Arch(t, 0.75f, 1)))
        .TurnBoth(Leg, t => new(0, 0, 40 * Arch(t, 0.15f, 0.8f)))
        .Beaming();

    /// <summary>
    /// A turn of 360 degrees looks the same as none, so the figure can drop back to its idle pose
    /// without a jump.
    /// </summary>
    private static AnimationClip Spin() => new AnimationClip(0.7f)
        .Turn(Figure, t => new(0, 360 * Ease(t), 0))
        .Lift(Figure, t => 0.2f * Bounce(t))
        .Laughing();
}
