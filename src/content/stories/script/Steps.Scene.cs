namespace Daduvu.Content;

// The scene as a whole: the camera, the weather, and the child's character on foot.
public static partial class Steps
{
    /// <summary>The camera glides to a point and looks from there, until it is told otherwise.</summary>
    public static Step LookFrom(Vector3 point, Vector3 sight) => new(stage =>
    {
        stage.Add(new TranslateStoryAction { actor = stage.Script.Area.cameraPoint, translateTo = stage.Script.Mark(point) });
        stage.Add(new SetCameraTargetStoryAction { targets = [new(stage.Script.Mark(sight), 1)] });
    });

    /// <summary>Near enough for a face to be read, with room above it for a feeling or a pointing hand.</summary>
    public static Step LookClosely(Vector3 place) => LookFrom(place + new Vector3(0, 2.1f, -5.4f), place + Vector3.Up * 1.25f);

    /// <summary>Back to the view of the whole clearing, which spelling, choosing and dragging need.</summary>
    public static Step LookAtAll() => LookFrom(Story.CameraPoint, Story.Sight);

    /// <summary>The camera flies along a curve with its eye on one place, and then glides back to where it stood.</summary>
    public static Step FlyRound(Vector3 sight, float speed, params Vector3[] points) => new(stage => stage.Add(new MoveCameraStoryAction
    {
        track = stage.Script.Mark(Vector3.Zero, yaw: 0).SceneObject.Track("Flight", points, lookAt: [.. points.Select(_ => sight)]),
        MovementSpeed = speed,
        restoreCameraMode = true,
        restoreToCameraMode = GameSettings.CameraMode.ZONES,
    }));

    /// <summary>The screen goes dark, the steps happen unseen, and it clears again.</summary>
    public static Step Later(params Step[] meanwhile)
    {
        const float FadeSeconds = 0.8f;
        var fade = Step.Of(new FadeScreenStoryAction { fadeOutTime = FadeSeconds, fadedTime = 0.7f, fadeInTime = FadeSeconds });
        return Step.Together(fade, Step.Together(meanwhile).After(FadeSeconds));
    }

    /// <summary>The child's character walks from the first place through the others, and turns to the front.</summary>
    public static Step Stroll(params Vector3[] places) =>
        new Step(stage => stage.Add(new PlayerMovementStoryAction
        {
            followTrack = stage.Script.Track(places),
            movementSpeed = 1.6f,
            constantSpeed = true
        }))
            .Then(FaceTheChild(0.6f));
}
