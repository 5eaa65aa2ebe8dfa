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

    /// <summary>
    /// Fills the clearing. Every story opens with the character turning to the child, and closes with confetti and the reward.
    /// </summary>
    public StoryActionArea Build(SceneObject site)
    {
        var story = new StoryScript(site);
        story.Area.areaID = new ActionAreaID { key = id, ID = id, storyBook = Book.Name };
        story.Area.unlockableRewards = [Book.RewardOf(hero)];

        story.Stage(FaceTheChild(SettlingSeconds));
        Write(story);
        story.Stage(
            HideLine(), LookAtAll(), Cheer(EmoteIDs.JumpingHigh), Sound(Sounds.Fanfare), Pause(CelebrationSeconds),
            Confetti(new Vector3(-2.5f, 0.3f, -0.5f)), Confetti(new Vector3(2.5f, 0.3f, -0.5f)).After(0.3f));

        // The last stage is stepped for as long as the child stays, so it must hold nothing that could run again.
        story.Stage();
        return story.Area;
    }

    protected abstract void Write(StoryScript story);
}
