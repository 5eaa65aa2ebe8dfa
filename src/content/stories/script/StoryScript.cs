namespace Daduvu.Content;

/// <summary>
/// A story while it is being written: first its cast, then one stage after another. Places are in the clearing's own space.
/// </summary>
public sealed class StoryScript
{
    private readonly SceneObject site, actors, stages, marks;

    public StoryScript(SceneObject site)
    {
        (this.site, Dressing) = (site, new SetDressing(site));
        var root = site.Child("Story");
        (actors, stages, marks) = (root.Child("Actors"), root.Child("StoryActions"), root.Child("Marks"));
        Area = root.Add(new StoryActionArea
        {
            storyStages = [],
            restartsOnEntry = true,
            cameraPoint = Mark(Story.CameraPoint),
            cameraTarget = Mark(Story.Sight),
        });

        // A story may be left while its camera is somewhere else.
        Area.resetTransforms = [new() { transform = Area.cameraPoint }];
    }

    public StoryActionArea Area { get; }
    public SetDressing Dressing { get; }

    /// <summary>Stands behind the actors, and is seen from afar whether or not the story is playing. It wobbles when tapped.</summary>
    public Actor Landmark(Landmark landmark, Vector3 at, float yaw = Actor.FacingChild, float size = 1)
    {
        var model = Landmarks.Build(landmark).At(Vector3.Zero, scale: size);
        var water = model.GetAllInChildren<Renderer>().Find(renderer => renderer.SharedMaterial == Materials.Pond);
        if (water.Exists())
            model.Add(new PondWater
            {
                WaterRenderer = water,
                MinWaveScale = 0.004f,
                MaxWaveScale = 0.016f,
                WaveChangeSpeed = 0.5f,
                WaveMovingSpeed = 1
            });
        var actor = Cast(model, at, yaw, site);
        actor.MakeTappable().Add(new Wobble { body = model.Transform, interactionSound = water.Exists() ? Sounds.Splash : Sounds.Knock });
        return actor;
    }

    /// <summary>It hops and calls when tapped.</summary>
    public Actor Animal(Animal animal, Vector3 at, float yaw = Actor.FacingChild, float size = 1)
    {
        var actor = Cast(Animals.Build(animal).At(default, scale: size), at, yaw, actors);
        actor.MakeTappable().Add(new InteractableAnimation
        {
            animator = actor.Model.Get<Animator>(),
            animationTriggers = ["hop", "spin", "call"],
            interactionSound = AnimalVoices.Of(animal),
        });
        return actor;
    }

    /// <summary>The thing that a word names. It wobbles and the narrator says the word when it is tapped.</summary>
    public Actor Thing(string word, Vector3 at, float yaw = Actor.FacingChild, float size = 1) =>
        Prop(Things.Build(word).At(default, scale: size), at, yaw, Steps.Spoken(word));

    /// <summary>Large enough to be seen and dragged, and hidden until it appears.</summary>
    public Actor Food(Prop food, Vector3 at) => Prop(Props.Build(food).At(default, scale: 2.4f), at).Hidden();

    /// <summary>A thing that drives or sails, nose first. Its own +Z is ahead, and at first it heads to the right.</summary>
    public Actor Vehicle(string word, Vector3 at, float yaw = 90, float size = 1) =>
        Prop(Things.Build(word).At(default, yaw: 90, size), at, yaw, Steps.Spoken(word));

    /// <summary>A model that taps pass through.</summary>
    public Actor Extra(SceneObject model, Vector3 at, float yaw = Actor.FacingChild) => Cast(model, at, yaw, actors);

    /// <summary>Any other model. It wobbles when tapped.</summary>
    public Actor Prop(SceneObject model, Vector3 at, float yaw = Actor.FacingChild, AudioClip? tapSound = null)
    {
        var actor = Cast(model, at, yaw, actors);
        actor.MakeTappable().Add(new Wobble { body = model.Transform, interactionSound = tapSound.OrNull() ?? Sounds.Knock });
        return actor;
    }

    /// <summary>Steps that begin together. The next stage begins when all have ended.</summary>
    public StoryScript Stage(params Step[] steps)
    {
        var draft = new StageDraft(this, stages.Child($"Stage{Area.storyStages.Length}"));
        Area.storyStages = [.. Area.storyStages, draft.Stage];
        draft.Take(Step.Together(steps));
        return this;
    }

    /// <summary>An empty object to walk, jump or look to.</summary>
    public Transform Mark(Vector3 at, float yaw = Actor.FacingChild) => marks.Child("Mark").At(at, yaw).Transform;

    public Track Track(params Vector3[] points) => marks.Track("Track", points);

    /// <summary>It is 0 whenever the story begins.</summary>
    public IntStoryVariable Variable()
    {
        var variable = marks.Add<IntStoryVariable>();
        Area.resetVariables = [.. Area.resetVariables, variable];
        return variable;
    }

    private Actor Cast(SceneObject model, Vector3 at, float yaw, SceneObject parent)
    {
        var actor = new Actor(parent.Child(model.Name), model, at, yaw);
        Area.resetTransforms = [.. Area.resetTransforms, new() { transform = actor.Transform }];
        return actor;
    }
}
