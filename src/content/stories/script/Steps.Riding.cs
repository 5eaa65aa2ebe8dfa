namespace Daduvu.Content;

// The child's character as a passenger.
public static partial class Steps
{
    /// <summary>
    /// The character jumps onto a point of a vehicle's own space, sits there during the trip, and jumps back to its place.
    /// </summary>
    public static Step Ride(Actor vehicle, Vector3 seat, Step trip) => new(stage =>
    {
        var saddle = vehicle.Root.Child("Seat", seat).Transform;
        Step LeapTo(Transform landing) => Step.Together(Sound(Sounds.Jump), Step.Of(Leap(null, landing)));
        Step Hold(Transform? holder, PlayerAnimateStoryAction.PlayerAnimationState posture) => Step.Together(
            Step.Of(new AttachTransformStoryAction { attachPlayer = true, attachTo = holder }),
            Step.Of(new PlayerAnimateStoryAction { AnimationState = posture }));

        stage.Stage.hideAreaControlButtons = true;
        stage.Take(Step.Of(new PlayerSetStateStoryAction { playerState = PlayerSetStateStoryAction.States.Empty })
            .Then(LeapTo(saddle))
            .Then(Hold(saddle, PlayerAnimateStoryAction.PlayerAnimationState.SITTING))
            .Then(trip)
            .Then(Hold(null, PlayerAnimateStoryAction.PlayerAnimationState.IDLE))
            .Then(LeapTo(stage.Script.Mark(Story.Entrance)))
            .Then(FaceTheChild(0.3f)));
    });

    /// <summary>Plays a loop for so many seconds.</summary>
    public static Step Sound(AudioClip loop, float seconds) => new(stage =>
    {
        var sound = stage.Add(new PlaySoundStoryAction { audioClips = [loop], looping = true, waitForLoop = true, loopingTime = seconds });
        sound.source = sound.SceneObject.Add<AudioSource>();
        sound.SceneObject.Add<SoundGroup>();
    });

    /// <param name="jumper">Null for the child's character.</param>
    internal static ActorJumpStoryAction Leap(Transform? jumper, Transform landing, float height = 1.3f) => new()
    {
        actor = jumper,
        actorIsPlayer = !jumper.Exists(),
        jumpTo = landing,
        jumpHeight = height,
        jumpTime = 0.75f,
        jumpCurve = ActorJumpStoryAction.JumpCurves.SmoothCurve,
    };
}
