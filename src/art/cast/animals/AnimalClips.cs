/*
 * Builds the two animator controllers that the animals share, from clips whose curves are
 * functions of the time within the clip, from 0 to 1. A controller stacks four layers: ranked
 * poses, the sad mood, triggered gestures and a flutter that runs on its own. Walker and Hopper
 * differ in their gaits alone, and the other layers come from the same methods. Lengths are in
 * seconds but curve and event times are fractions, so a clip can be made longer or shorter without
 * its parts falling out of step.
 */
using static Daduvu.Art.Bones;
using static Daduvu.Art.Motions;

namespace Daduvu.Art;

/// <summary>How the animals move. Every clip serves them all, since a bone that an animal lacks is skipped.</summary>
internal static class AnimalClips
{
    public static AnimatorController Walker { get; } = new(Poses(Trot(0.55f, 1), Trot(0.36f, 1.5f)), Mood(), Gestures(), Flutter());
    public static AnimatorController Hopper { get; } = new(Poses(Leap(0.6f), Leap(0.42f)), Mood(), Gestures(), Flutter());

    private static AnimatorLayer Poses(AnimationClip walk, AnimationClip run)
    {
        var layer = new AnimatorLayer();
        // The order here is the rank: eating wins over running, and idle plays when none of them
        // is set. OutOfStep looks for the name "idle", and a crowd would move in unison if it
        // changed.
        layer.AddRanked(layer.Add("idle", Idle()), ("eating", Eat()), ("flying", Fly()), ("run", run), ("walk", walk),
            ("sleeping", Sleep()), ("happy", Frolic()));
        return layer;
    }

    private static AnimatorLayer Mood()
    {
        var layer = new AnimatorLayer(nameof(Mood));
        // The state "none" has no clip, so an animal that is not sad is left as its pose has it.
        layer.AddRanked(layer.Add("none"), ("sad", Mope()));
        return layer;
    }

    private static AnimatorLayer Gestures()
    {
        var layer = new AnimatorLayer(nameof(Gestures));
        var none = layer.Add("none");
        layer.AddGesture(none, "hop", new AnimationClip(0.8f).Springing(0.45f).Laughing());
        // A turn of 360 degrees ends facing the way it began, so the figure does not snap round
        // when the gesture is over.
        layer.AddGesture(none, "spin", new AnimationClip(1).Springing(0.35f).Turn(Figure, t => new(0, 360 * Ease(t, 0.15f, 0.85f), 0))
            .Beaming());
        // Hold brings the swing in from nothing and out again, so the head leaves its pose and
        // returns to it without a jerk.
        layer.AddGesture(none, "nod", new AnimationClip(1).Turn(Head, t => new(20 * Wave(t, 2) * Hold(t), 0, 0)));
        layer.AddGesture(none, "shake", new AnimationClip(1.1f).Turn(Head, t => new(0, 28 * Wave(t, 3) * Hold(t), 0)));
        layer.AddGesture(none, "call", new AnimationClip(1).Turn(Head, t => new(-22 * Hold(t), 0, 0))
            .Stretch(Head, t => 0.07f * Bounce(t, 2)).Laughing());
        layer.AddGesture(none, "sniff", new AnimationClip(1.6f).Turn(Head, t => new Vector3(32 + 3 * Wave(t, 8), 18 * Wave(t), 0) * Hold(t)));
        return layer;
    }

    private static AnimatorLayer Flutter()
    {
        var layer = new AnimatorLayer(nameof(Flutter));
        // Just the bee has gauze bones and just the fish has a fin, so this layer moves nothing on
        // the others.
        layer.Add("flutter", new AnimationClip(0.7f, loops: true)
            .TurnBoth(AnimalRig.Gauze, t => new(0, 0, 22 * Wave(t, 8)))
            .Turn(AnimalRig.Fin, t => new(0, 24 * Wave(t), 0)));
        return layer;
    }

    /// <summary>
    /// The waves come in whole numbers to the loop, so that its end meets its start. The ear twitch
    /// lasts from 0.45 to 0.49 of seven seconds, which is 0.28 seconds.
    /// </summary>
    private static AnimationClip Idle() => new AnimationClip(7, loops: true)
        .Stretch(Torso, t => 0.02f * Wave(t, 3))
        .Turn(Head, t => new(2 * Wave(t, 3, 0.2f), 9 * Wave(t), 5 * Wave(t, 2)))
        .TurnBoth(Ear, t => new(0, 0, 3 * Wave(t, 3) - 18 * Arch(t, 0.45f, 0.49f)))
        .TurnBoth(Wing, t => new(0, 0, 4 + 4 * Wave(t, 3) + 30 * Arch(t, 0.8f, 0.85f)))
        .Turn(Tail, t => new(0, 8 * Wave(t, 5), 14 * Wave(t, 5)))
        .Blinks(0.25f, 0.72f);

    /// <summary>
    /// Vigour scales the leg swing directly but the lift by its square: the run's 1.5 gives 45
    /// degrees instead of 30, and 0.0675 instead of 0.03. Forelegs have the opposite sign to the
    /// hind legs, so the two pairs swing against each other. The step events lie half a cycle
    /// apart.
    /// </summary>
    private static AnimationClip Trot(float seconds, float vigour) => new AnimationClip(seconds, loops: true)
        .Lift(Figure, t => 0.03f * vigour * vigour * Bounce(t, 2))
        .Turn(Torso, t => new(0, 3 * Wave(t, 1, 0.25f), 5 * Wave(t)))
        .Turn(Head, t => new(4 * Wave(t, 2), 0, -3 * Wave(t)))
        .Stride(Leg, t => 30 * vigour * Wave(t, 1, 0.25f))
        .Stride(Foreleg, t => -30 * vigour * Wave(t, 1, 0.25f))
        .TurnBoth(Ear, t => new(0, 0, 8 * vigour * Wave(t, 2)))
        .TurnBoth(Wing, t => new(0, 0, 14 * vigour * vigour * Bounce(t, 2)))
        .Turn(Tail, t => new(0, 0, 16 * Wave(t)))
        .Event(0.05f, "OnWalkStep", 0).Event(0.55f, "OnWalkStep", 1);

    /// <summary>
    /// The step falls at 0.8 because that is TouchDown in Springing. Move the two together, or the
    /// step comes apart from the landing.
    /// </summary>
    private static AnimationClip Leap(float seconds) => new AnimationClip(seconds, loops: true).Springing(0.25f).Event(0.8f, "OnWalkStep", 0);

    private static AnimationClip Frolic() =>
        new AnimationClip(0.6f, loops: true).Springing(0.2f).Turn(Tail, t => new(0, 0, 30 * Wave(t, 2))).Beaming();

    /// <summary>Crouches, jumps and lands.</summary>
    private static AnimationClip Springing(this AnimationClip clip, float metres)
    {
        // The clip has three parts: a crouch up to 0.2, the flight, and a squash on landing from
        // 0.8. In a hop of 0.8 seconds the feet leave the ground at 0.16 seconds and are back at
        // 0.64.
        const float TakeOff = 0.2f, TouchDown = 0.8f;
        return clip
            .Lift(Figure, t => metres * Arch(t, TakeOff, TouchDown))
            .Stretch(Figure, t => 0.1f * Arch(t, TakeOff, TouchDown) - 0.16f * (Arch(t, 0, TakeOff) + Arch(t, TouchDown, 1)))
            .TurnBoth(Leg, t => new(35 * Arch(t, TakeOff, TouchDown), 0, 0))
            .TurnBoth(Foreleg, t => new(-35 * Arch(t, TakeOff, TouchDown), 0, 0))
            .TurnBoth(Wing, t => new(0, 0, 80 * Arch(t, TakeOff, TouchDown)))
            .TurnBoth(Ear, t => new(0, 0, -16 * Wave(t)));
    }

    /// <summary>
    /// The head hangs from the torso, so its -14 degrees undo most of the torso's 18 and it looks
    /// nearly straight ahead. The wings beat between 50 and 126 degrees.
    /// </summary>
    private static AnimationClip Fly() => new AnimationClip(0.55f, loops: true)
        .Lift(Figure, t => -0.03f * Wave(t))
        .Turn(Torso, _ => new(18, 0, 0))
        .Turn(Head, _ => new(-14, 0, 0))
        .TurnBoth(Wing, t => new(0, 0, 88 + 38 * Wave(t)))
        .Scale(Wing + Clay.Right, _ => new(1, 2.1f, 1)).Scale(Wing + Clay.Left, _ => new(1, 2.1f, 1))
        .TurnBoth(Leg, _ => new(65, 0, 0));

    /// <summary>
    /// The figure sinks by 0.12, so the legs that hang from it have to fold, or they would go into
    /// the ground.
    /// </summary>
    private static AnimationClip Sleep() => new AnimationClip(3.2f, loops: true)
        .Lift(Figure, _ => -0.12f)
        .Stretch(Torso, t => 0.035f * Wave(t))
        .Turn(Head, t => new(14 + 2 * Wave(t), 0, 14))
        .TurnBoth(Foreleg, _ => new(-70, 0, 0))
        .TurnBoth(Leg, _ => new(-60, 25, 0))
        .TurnBoth(Ear, _ => new(0, 0, -16))
        .Hide(Eyes);

    private static AnimationClip Mope() => new AnimationClip(3.5f, loops: true)
        .Turn(Head, t => new(9 + Wave(t, 7), 9 * Wave(t), 0))
        .TurnBoth(Ear, _ => new(0, 0, -30))
        .Turn(Tail, _ => new(-45, 0, 0))
        .Weeping();

    private static AnimationClip Eat()
    {
        // In a clip of 2.6 seconds, the bite comes at 0.52 and the swallow at 2.08. The dip of
        // torso and head spans twice Bite, so it is deepest as the food is attached. The particles
        // stop just before the food goes, and the events must keep that order.
        const float Bite = 0.2f, Swallow = 0.8f;
        return new AnimationClip(2.6f, loops: true)
            .Turn(Torso, t => new(14 * Arch(t, 0, 2 * Bite), 0, 0))
            .Turn(Head, t => new(42 * Arch(t, 0, 2 * Bite) + 5 * Wave(t, 8) * Arch(t, Bite, Swallow) - 14 * Arch(t, Swallow, 1), 0, 0))
            .Turn(Tail, t => new(0, 0, 26 * Wave(t, 8)))
            .Chewing(t => t < Swallow ? Bounce(t, 8) : 0)
            .Scale(Eyes, t => t > 2 * Bite ? Vector3.Zero : Vector3.One)
            .Event(0.02f, "BeginEatingEvent")
            .Event(Bite, "AttachFoodEvent")
            .Event(Bite + 0.05f, "StartEatParticlesEvent")
            .Event(Swallow - 0.05f, "StopEatParticlesEvent")
            .Event(Swallow, "DespawnFoodEvent")
            .Event(0.96f, "FinishedEatingEvent");
    }
}
