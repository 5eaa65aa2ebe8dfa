using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>
/// One story of the book. It plays in a level clearing that is seen from -Z: actors belong between X -2.5 and 5 and between Z 0 and 3,
/// with the landmark behind them and the presents of the letters in front. Lines of up to 40 characters fit the screen.
/// </summary>
/// <param name="id">Saved progress is filed under it.</param>
public abstract class Story(string id, Animal hero)
{
    /// <summary>Where the child's character stands.</summary>
    public static readonly Vector3 Entrance = new(-3.9f, 0, -0.3f);

    public static readonly Vector3 CameraPoint = new(0, 3.1f, -8), Sight = new(0, 1.25f, 0);

    private const float SettlingSeconds = 1.2f, CelebrationSeconds = 2.5f;

    public string Id => id;

    /// <summary>The animal that the story is about, and that the child earns by it.</summary>
    public Animal Hero => hero;

    /// <summary>What it builds beyond what all places share: the story's preparation makes these before it is built.</summary>
    public abstract Cast Cast { get; }

    /// <summary>Fills the clearing at once.</summary>
    public StoryActionArea Build(SceneObject site) => BuildInParts(site).OfType<StoryActionArea>().Single();

    /// <summary>
    /// Fills the clearing a part at a time, as <see cref="Write"/> divides it: the sequence yields null between parts, and the area
    /// last. Every story opens with the character turning to the child, and closes with confetti and the reward.
    /// </summary>
    public IEnumerable BuildInParts(SceneObject site)
    {
        var story = new StoryScript(site);
        story.Area.areaID = new ActionAreaID { key = id, ID = id, storyBook = Book.Name };
        story.Area.unlockableRewards = [Book.RewardOf(hero)];

        story.Stage(FaceTheChild(SettlingSeconds));
        foreach (var _ in Write(story))
            yield return null;
        story.Stage(
            HideLine(), LookAtAll(), Cheer(EmoteIDs.JumpingHigh), Sound(Sounds.Fanfare), Pause(CelebrationSeconds),
            Confetti(new Vector3(-2.5f, 0.3f, -0.5f)), Confetti(new Vector3(2.5f, 0.3f, -0.5f)).After(0.3f));

        // The last stage is stepped for as long as the child stays, so it must hold nothing that could run again.
        story.Stage();
        yield return story.Area;
    }

    /// <summary>
    /// Casts the story and stages it. It yields between parts, so that a stop that is streamed in while the child walks builds a part
    /// in each frame: after the cast, and after every few stages.
    /// </summary>
    protected abstract IEnumerable Write(StoryScript story);
}
