namespace Daduvu.Content;

/// <summary>
/// Someone or something in a story. Its steps are written in the order in which they happen, so that it knows where it stands.
/// </summary>
public sealed partial class Actor
{
    /// <summary>The yaw at which a model shows its front.</summary>
    public const float FacingChild = 180;

    /// <summary>Degrees a second.</summary>
    public const float TurnSpeed = 320;

    /// <summary>As good as nothing, and yet a size that can be turned and grown.</summary>
    private const float Tiny = 0.01f;

    private readonly Bounds bounds;

    public Actor(SceneObject root, SceneObject model, Vector3 at, float yaw)
    {
        bounds = model.GetInChildren<Renderer>()!.Bounds;
        (Root, Model, Place) = (root.At(at, yaw), model, at);
        model.Transform.SetParent(root.Transform, keepWorldPose: false);
    }

    /// <summary>What the steps move and scale. The model is its child.</summary>
    public SceneObject Root { get; }

    public SceneObject Model { get; }
    public Transform Transform => Root.Transform;

    /// <summary>Where the steps written so far have left it.</summary>
    public Vector3 Place { get; private set; }

    public Vector3 Middle => Place + Vector3.Up * bounds.Center.Y;

    /// <summary>It is not there until it appears.</summary>
    public Actor Hidden()
    {
        Transform.LocalScale = new Vector3(Tiny);
        Root.SetActive(false);
        return this;
    }

    /// <summary>It hops under a pointing hand while a variable is above zero.</summary>
    public void BeckonWhile(IntStoryVariable variable)
    {
        const float HandSize = 0.95f;
        var hand = Root.Child("Hand", Vector3.Up * (bounds.Max.Y + HandSize * 0.75f));
        hand.Add(new CameraFacingBillboard { reverseDirection = true, ignoreYaxis = false });
        hand.Picture(Pictures.PointingHand, size: new Vector2(HandSize)).Transform.LocalEulerAngles = Vector3.Forward * 180;
        Root.Add(new Beckoning { wanted = variable, body = Model.Transform, hand = hand.Transform });
    }

    /// <summary>Pops up in a puff of stars.</summary>
    public Step Appear() => Step.Together(Appear(Sounds.Magic), Steps.Burst(Speck.Star, Middle, Palette.Sun, Palette.Lemon, Palette.Snow));

    public Step Appear(AudioClip sound) => Step.Together(Show(true), Steps.Sound(sound), Grow(1.15f, 0.22f).Then(Grow(1, 0.12f)));

    public Step Vanish() => Step.Together(Steps.Sound(Sounds.Pop), Grow(Tiny, 0.15f).Then(Show(false)));

    public Step Grow(float size, float seconds) =>
        Step.Of(new ScaleStoryAction { actor = Transform, targetScale = new Vector3(size), scaleTime = seconds });

    public Step Shake(float seconds = 0.9f) => Step.Of(new ShakeStoryAction
    {
        actor = Transform,
        shakeTime = seconds,
        shakeXlimit = new(-0.07f, 0.07f),
        shakeYlimit = new(0, 0.06f),
        shakeZlimit = Vector2.Zero,
        shakeXfrequency = 6,
        shakeYfrequency = 4,
    });

    /// <summary>Along a curve through the places, and then it turns to the child.</summary>
    public Step WalkTo(params Vector3[] places) => Travel("walk", Animals.WalkSpeed * 1.4f, places).Then(TurnTo(Story.CameraPoint));

    public Step RunTo(params Vector3[] places) => Travel("run", Animals.RunSpeed, places).Then(TurnTo(Story.CameraPoint));

    /// <param name="gait">The animator's bool for the way, or empty for a thing that glides.</param>
    public Step Travel(string gait, float speed, params Vector3[] places)
    {
        Vector3[] way = [Place, .. places];
        Place = way[^1];
        var follower = Root.Get<TrackFollower>() ?? Root.Add(new TrackFollower
        {
            Enabled = false,
            rotationMode = TrackFollower.RotationMode.RotateY,
            interpolateRotation = true,
            interpolationTime = 0.15f,
        });
        return new Step(stage => stage.Add(new MovementStoryAction
        {
            actorTrackFollower = follower,
            trackToFollow = stage.Script.Track(way),
            MovementSpeed = speed,
            animBoolParamName = gait,
        })).Then(Step.Of(new EnableDisableStoryAction { component = follower }));
    }

    public Step JumpTo(Vector3 place, float height = 1.3f, float yaw = FacingChild)
    {
        Place = place;
        return Step.Together(Steps.Sound(Sounds.Jump),
            new(stage => stage.Add(Steps.Leap(Transform, stage.Script.Mark(place, yaw), height))));
    }

    public Step TurnTo(Vector3 place) => new(stage => stage.Add(new LookAtPointStoryAction
    {
        storyAgent = Root,
        lookAtPoint = stage.Script.Mark(place),
        ignoreY = true,
        rotationSpeed = TurnSpeed,
        activeTime = 0.5f,
    }));

    /// <summary>The camera comes near to where it now stands. <see cref="Steps.LookAtAll"/> takes it back.</summary>
    public Step CloseUp()
    {
        // On the left, the child's character is taken in whole, where it would be cut in half.
        const float Lean = 0.85f;
        return Steps.LookClosely(Place.X is < 0 and > -1.5f ? Place + Vector3.Left * Lean : Place);
    }

    /// <summary>Turns to some food, munches until it is gone, and turns back to the child.</summary>
    public Step Eat(Actor food)
    {
        const float Seconds = 2.4f;
        return TurnTo(food.Place)
            .Then(Be("eating"), Steps.Sound(Sounds.MunchLoop, Seconds), food.Grow(0.4f, Seconds))
            .Then(food.Vanish(), StopBeing("eating"), TurnTo(Story.CameraPoint));
    }

    /// <summary>One of the model's gestures, such as "hop" or "nod". The step ends at once.</summary>
    public Step Do(string gesture) => Animate(new() { paramName = gesture, resetParam = true });

    /// <summary>Takes on one of the model's states, such as "happy" or "sad". A feeling also shows in a bubble for a moment.</summary>
    public Step Be(string state) => Step.Together(
        Animate(new() { paramType = AnimateStoryAction.ParamType.Boolean, paramName = state, paramBool = true, resetParam = true }),
            ShowFeeling(state));

    public Step StopBeing(string state) => Animate(new() { paramType = AnimateStoryAction.ParamType.Boolean, paramName = state });

    /// <summary>Covers a share of it, from 0 to 1, with blotches of mud. Taps wipe some off, but never all.</summary>
    public Step Muddy(float share)
    {
        const float Blotches = 6, Wipe = 0.06f, Stubborn = 0.42f;
        var coat = Model.GetInChildren<Renderer>(includeInactive: true)!.Material;
        coat.Values.Set("_BlendPatches", Blotches);
        if (Root.Get<TriggerModifyBlend>() is null)
        {
            var wiping = new TriggerModifyBlend
            {
                blendMaterial = coat,
                blendValue = -Wipe,
                requireMinValue = Stubborn,
                successClip = Sounds.Squelch
            };
            Root.Add(new InteractableTrigger { triggers = [Root.Add(wiping)] });
        }

        return Step.Of(new BlendModifyStoryAction
        {
            blendMaterial = coat,
            blendOperator = BlendModifyStoryAction.BlendOp.Set,
            blendValue = share
        });
    }

    internal SceneObject MakeTappable() => Root.Tappable(bounds);

    private Step Show(bool shown) => Step.Of(new EnableDisableStoryAction { gameObj = Root, enableOrDisable = shown });

    private Step Animate(AnimateStoryAction.ParameterUpdate update) =>
        Step.Of(new AnimateStoryAction { actorAnimator = Model.Get<Animator>(), paramUpdates = [update] });
}
