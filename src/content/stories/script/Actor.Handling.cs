namespace Daduvu.Content;

// What the child does to an actor. A hand shows how, and the step lasts until it is done.
public sealed partial class Actor
{
    private const float GuideHandSize = 0.95f, GuideHandHeight = 0.9f;

    /// <summary>Where a dragged actor is wanted.</summary>
    public static Recipe DropRing { get; } = new("Drop ring", clay => clay.Torus(Palette.Lemon, Vector3.Up * 0.1f, 0.7f, 0.06f));

    public Step Tapped() => new(stage =>
    {
        if (Root.Get<Beckoning>() is null)
            BeckonWhile(stage.Script.Variable());

        // The turn is this step's own, or one tap would also end a later step of the same stage.
        var (beckons, itsTurn) = (Root.Require<Beckoning>().wanted, stage.Script.Variable());
        var tapped = stage.AddCondition(new BoolStoryCondition());
        Step Ask(int on) => Step.Together(Set(beckons, on), Set(itsTurn, on));
        Root.Add(new InteractableActivateCondition { requirements = [new() { variable = itsTurn, compareValue = 1 }], condition = tapped });
        stage.Take(Ask(1).Then(Ask(0).When(tapped)));
    });

    /// <summary>It asks for one tap for each of the answers, which follow in turn.</summary>
    public Step TappedFor(params Step[] answers) =>
        answers.Select(answer => Tapped().Then(answer)).Aggregate((earlier, next) => earlier.Then(next));

    /// <summary>
    /// A line asks for the tap, and the tap is taken from the line's first word: a child who does as told at once is not ignored.
    /// The first answer follows the line.
    /// </summary>
    public Step Tapped(string? asking) => asking is null ? Tapped() : Step.Together(Steps.Narrate(asking), Tapped());

    /// <summary>A line asks for the first of the taps.</summary>
    public Step TappedFor(string asking, params Step[] answers) =>
        answers.Skip(1).Aggregate(Tapped(asking).Then(answers[0]), (earlier, next) => earlier.Then(Tapped()).Then(next));

    /// <summary>The place must lie at least two metres to the left or right.</summary>
    public Step DraggedTo(Vector3 place, float yaw = FacingChild)
    {
        var from = Place;
        Place = place;
        return new Step(stage =>
        {
            var guide = stage.Script.Extra(DragGuide(from - place), place, yaw: 0).Hidden();
            var drag = Step.Of(new ActorDragStoryAction
            {
                actor = Root,
                dragDestination = stage.Script.Mark(place, yaw),
                snapDestToGround = false,
                groundLayers = GameLayers.GroundMask,
                dragAcceptRange = 0.7f,
                snapInterpolateTime = 0.35f,
                dragAnimParamName = Model.Get<Animator>() is null ? "" : "flying",
            });
            stage.Take(Step.Together(guide.Appear(Sounds.Plop), drag).Then(guide.Vanish()));
        });
    }

    private static Step Set(IntStoryVariable variable, int value) =>
        Step.Of(new SetVariableStoryAction { varAssignment = new() { variable = variable, setValue = value } });

    /// <summary>A ring, and a hand that comes to it from a point again and again.</summary>
    private static SceneObject DragGuide(Vector3 from)
    {
        const float TripSeconds = 2.2f, RestShare = 0.2f;
        var ring = Models.Build(DropRing, material: Materials.Glowing);
        var hand = ring.Child("Hand", new Vector3(0, GuideHandHeight, -0.8f) - Vector3.Up * GuideHandSize / 2);
        hand.Picture(Pictures.PointingHand, size: new Vector2(GuideHandSize));
        var trip = new AnimationClip(TripSeconds, loops: true)
            .Move(hand.Name, t => from * Maths.SmoothStep(1, 0, Maths.InverseLerp(RestShare, 1 - RestShare, t)));
        ring.Add(new ClipPlayer { Clip = trip });
        return ring;
    }
}
