/*
 * Plays at random: Play draws a deed, lets it finish, pauses, and then has Inspect check the game
 * before the next one. Inspect throws when the screen stays covered too long, when a transform is
 * no longer finite, or when an area holds far more objects than the fewest seen there. Those
 * counts outlive a call of Play, while the darkness clock starts afresh with each. All chance
 * comes from the one Random passed in, including the uneven frame times.
 */
using Daduvu.UI;

namespace Daduvu.Playtest;

/// <summary>Touches anything in any way, and watches that the game stays sane.</summary>
internal sealed class Toddler(Random random)
{
    private const float LongestDarkness = 20;

    /// <summary>Objects beyond the fewest that an area has been seen with, which count as a leak.</summary>
    private const int MostExtraObjects = 4000;

    private readonly Dictionary<string, int> fewestObjects = [];
    private float lastLight;

    public int MostObjects { get; private set; }

    /// <summary>Mostly steady, with stutters and now and then a long stall.</summary>
    public float NextFrameTime() => random.Next(400) switch
    {
        0 => 0.2f + 2 * random.NextSingle(),
        < 20 => 0.001f + 0.1f * random.NextSingle(),
        _ => TestEngine.FrameTime,
    };

    /// <summary>Stops early if it has made the game quit.</summary>
    public IEnumerable Play(float seconds)
    {
        // Without this, time that passed before Play would count as darkness at the first
        // inspection.
        lastLight = Time.UnscaledNow;
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end && !Runtime.QuitRequested;)
        {
            yield return NextDeed();
            yield return Script.Pause(random.Next(12) == 0 ? 6 * random.NextSingle() : 0.5f * random.NextSingle());
            Inspect();
        }
    }

    private static IEnumerable<Transform> TreeOf(Transform root) => root.Children.SelectMany(TreeOf).Prepend(root);

    /// <summary>
    /// Script runs the two taps one after the other, since each element is itself a list of steps.
    /// </summary>
    private static IEnumerable DoubleTap(Vector2 point) => new[] { Hand.Tap(point), Hand.Tap(point) };

    /// <summary>
    /// Each bound closes a band that starts at the one before, so a roll of 61 to 79, 19 in 100,
    /// drags a Zedid to a letter. Reordering the arms changes the odds. There, Next(2) gives a rest
    /// of either 0 or 0.3 s.
    /// </summary>
    private IEnumerable NextDeed() => random.Next(100) switch
    {
        < 18 => Hand.Tap(Anywhere()),
        < 26 => DoubleTap(OneOf<Collider>()),
        < 44 => Hand.Tap(OneOf<InteractibleObject>()),
        < 52 => Hand.Tap(OneOf<Zedid>()),
        < 58 => Hand.Tap(FormButton() ?? OneOf<Button>()),
        < 61 => DoubleTap(OneOf<Button>()),
        < 80 => Hand.Drag(OneOf<Zedid>(), OneOf<WordPromptLetterController>(), 0.1f + random.NextSingle(), 0.3f * random.Next(2)),
        < 87 => Hand.Drag(OneOf<Zedid>(), Anywhere(), 0.05f + 0.4f * random.NextSingle(), rest: 0),
        < 96 => Hand.Drag(Anywhere(), Anywhere(), random.NextSingle(), 2 * random.NextSingle()),
        < 98 => Hand.Press(Key.Escape),
        _ => Hand.Press(random.GetItems(Enum.GetValues<Key>(), 1)[0]),
    };

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private Vector2? FormButton() =>
        Scenes.FindAll<UiButton>() is [_, ..] buttons ? buttons[random.Next(buttons.Count)].Require<UiElement>().ScreenArea.Center : null;

    /// <summary>
    /// Chooses only among those that Sight can find now, and falls back to a random point when
    /// there are none, so a deed is always possible.
    /// </summary>
    private Vector2 OneOf<T>() where T : Component =>
        Scenes.FindAll<T>().Select(Sight.Find).OfType<Vector2>().ToList() is [_, ..] places ? places[random.Next(places.Count)] : Anywhere();

    private void Inspect()
    {
        // Light is noticed only at inspections, so the darkness is measured from the last one that
        // found the screen clear.
        if (!ScreenFade.IsFaded && !ScreenFade.IsBusy)
            lastLight = Time.UnscaledNow;
        if (Time.UnscaledNow - lastLight > LongestDarkness)
            throw new PlaytestException($"The screen has been covered for {LongestDarkness} s.");

        var all = Scenes.Roots.SelectMany(root => TreeOf(root.Transform)).ToList();
        // One NaN or infinity in any component makes the whole sum non-finite, so a single test
        // covers position, scale and rotation.
        if (all.Find(pose => !float.IsFinite(Vector3.Sum(pose.LocalPosition + pose.LocalScale) + pose.LocalRotation.Length())) is { } lost)
            throw new PlaytestException($"{lost.SceneObject.Path} has a pose that is not a number.");

        var area = Map.CurrentArea.OrNull()?.Name ?? "";
        // A first visit takes its own count as the fewest. With a fewest of 1000, 5000 objects
        // still pass and 5001 throw.
        var fewest = fewestObjects[area] = Math.Min(all.Count, fewestObjects.GetValueOrDefault(area, all.Count));
        MostObjects = Math.Max(MostObjects, all.Count);
        if (area is not "" && all.Count > fewest + MostExtraObjects)
        {
            var commonest = all.CountBy(pose => pose.Name).MaxBy(group => group.Value);
            throw new PlaytestException($"The objects in {area} have grown from {fewest} to {all.Count}; {commonest.Value} are \"{commonest.Key}\".");
        }
    }
}
