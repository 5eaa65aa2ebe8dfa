/*
 * Stages a story in which a cow's empty stall fills with animals from the book once a bell is
 * rung, ending in milk and a dance. Write sets up the stall, four bottles and the hidden guests,
 * then yields and adds three chapters of stages. The milk array and the friends list are shared by
 * the local step builders: Shelve finds a bottle's slot by its index, Serve finds a guest by its
 * enum value, and Everyone runs one step for the guests and the cow.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>Nobody comes to a cow's stall, until a bell calls all the friends of the book to a dance.</summary>
public sealed class MarketCow() : Story("market-cow", Animal.Cow)
{
    public override Cast Cast { get; } = new([Landmark.MarketStall, Landmark.Bunting], ["BELL", "DRUM", "MILK"], [Prop.Hay]);

    /// <summary>
    /// The story serves milk[3] down to milk[0] and speaks of four bottles, so a smaller number
    /// would fail on the index and any other would contradict the narration.
    /// </summary>
    private const int Bottles = 4;

    /// <summary>Where the heroes of the other stories gather, to either side of the stall.</summary>
    private static readonly Vector3[] Gathering =
    [
        new(-2.5f, 0, 1.5f), new(4.5f, 0, 0.4f), new(-3.6f, 0, 3), new(4, 0, 2.4f), new(-2.2f, 0, 3.4f),
        new(6.2f, 0, 2.6f), new(-0.9f, 0, 0.1f), new(3.7f, 0, 4.6f), new(-5, 0, 3.6f),
    ];

    protected override IEnumerable Write(StoryScript story)
    {
        var stall = story.Landmark(Landmark.MarketStall, new(0.9f, 0, 4.6f));
        story.Dressing.Border(Nature.Tulip).Put(Prop.Hay, 2.4f, new(-4.6f, 5.2f), new(6, 5));
        story.Landmark(Landmark.Bunting, new(-4.2f, 0, 6), size: 0.9f);
        story.Landmark(Landmark.Bunting, new(6, 0, 6), size: 0.9f);
        var cow = story.Animal(Animal.Cow, new(0.9f, 0, 2.4f), size: 1.25f);
        // The bottles stand in a row at x = -1.6, 0.05, 1.7 and 3.35.
        Actor[] milk = [.. Enumerable.Range(0, Bottles).Select(i => story.Thing("MILK", new(-1.6f + 1.65f * i, 0, 0.2f)).Hidden())];
        var bell = story.Thing("BELL", new(-1, 0, 0.3f)).Hidden();
        var drum = story.Thing("DRUM", new(2.6f, 0, 0.3f)).Hidden();
        // ToList matters: Zip is lazy, and without it each pass over friends would create the
        // animals again. The order of Book.Heroes is kept, and Serve depends on it.
        var friends = Book.Heroes.Zip(Gathering,
            (hero, place) => (Actor: story.Animal(hero, place).Hidden(), Voice: AnimalVoices.Of(hero))).ToList();
        var moo = AnimalVoices.Of(Animal.Cow);

        // The slot comes from the bottle's index and not from the order of taps, so bottles
        // counted in any order do not collide. The slots lie at x = -0.2, 0.55, 1.3 and 2.05, and
        // the bottle is resized on the way.
        Step Shelve(Actor bottle) => Step.Together(
            bottle.JumpTo(stall.Place + new Vector3(0.75f * Array.IndexOf(milk, bottle) - 1.1f, 1, -0.85f)), bottle.Grow(0.6f, 0.75f));
        Step Drink(Actor bottle) => Step.Together(Sound(Sounds.Bubbles), bottle.Shake()).Then(bottle.Vanish());
        // Indexes friends by the enum value, which is right only while the heroes stand in the
        // order of the Animal values. The bottle vanishes at the end, so each call needs one that
        // has not been served.
        Step Serve(Animal hero, Actor bottle, string? asking = null)
        {
            var (guest, voice) = friends[(int)hero];
            return guest.Tapped(asking).Then(bottle.JumpTo(guest.Place + Vector3.Back * 0.7f)).Then(Drink(bottle))
                .Then(guest.Be("happy"), Sound(voice));
        }

        // The cow is not taken from friends, so her step is added by hand.
        Step Everyone(Func<Actor, Step> step) => Step.Together([.. friends.Select(friend => step(friend.Actor)), step(cow)]);
        // The delay covers both the sound and the notes, which lets several beats be set side by
        // side as a rhythm.
        Step Beat(float after) =>
            Step.Together(Sound(Sounds.Drum), Burst(Speck.Note, drum.Middle, Palette.Berry, Palette.Coral, Palette.Sun)).After(after);
        yield return null;

        story
            .Stage(cow.CloseUp(), cow.Do("call"), Sound(moo), Narrate("This cow has a little shop.").After(1.2f))
            .Stage(LookAtAll(), Narrate("The cow sells milk.").Then(Spell("MILK"))
                .Then(Step.Together([.. milk.Select((bottle, i) => bottle.Appear(Sounds.Pop).After(0.3f * i))])))
            .Stage(Count(milk, Shelve, "Tap the milk to count it."))
            .Stage(cow.WalkTo(new Vector3(0.8f, 0, 0.7f)), Narrate("Four bottles of milk!"))
            .Stage(cow.CloseUp(), cow.Be("sad"), cow.Do("shake"), Narrate("But nobody comes to the shop."));
        yield return null;

        // The bell vanishes as the guests begin to arrive, 0.6 apart, so a ninth would set out at
        // 4.8.
        story
            .Stage(LookAtAll(), Narrate("The cow needs a bell.").Then(Spell("BELL")).Then(bell.Appear(), cow.StopBeing("sad")))
            .Stage(bell.Tapped("Tap the bell to ring it.")
                .Then(bell.Shake(1.4f), Sound(Sounds.Bell), Sound(Sounds.Bell).After(0.6f)))
            .Stage([bell.Vanish(), .. friends.Select((friend, i) => friend.Actor.Appear(friend.Voice).After(0.6f * i))])
            .Stage(Everyone(friend => friend.Do("hop")), Cheer(EmoteIDs.SayingHi), Narrate("Here are all our friends!"));
        yield return null;

        // Three bottles go to guests and milk[0] to the child. The closing beats at 0.6, 1.2, 1.5
        // and 1.8 fall within the drum's long shake of 2.4.
        story
            .Stage(Serve(Animal.Cat, milk[3], "Who wants milk? Tap them!").Then(Serve(Animal.Pig, milk[2]))
                .Then(Serve(Animal.Frog, milk[1])))
            .Stage(cow.Do("nod"), Sound(moo), Narrate("The last one is for you!")
                .Then(milk[0].JumpTo(Entrance + new Vector3(0.7f, 0, -0.5f))).Then(Cheer(), Drink(milk[0])))
            .Stage(Narrate("We need a drum to dance to.").Then(Spell("DRUM")).Then(drum.Appear()))
            .Stage(drum.TappedFor("Tap the drum to play it.", Beat(0).Then(drum.Shake(0.5f)), Beat(0).Then(drum.Shake(0.5f)), Beat(0))
                .Then(Everyone(friend => friend.Be("happy")), Cheer(EmoteIDs.Dancing), drum.Shake(2.4f), Beat(0.6f), Beat(1.2f), Beat(1.5f),
                Beat(1.8f)))
            .Stage(Everyone(friend => friend.Do("spin")), Sound(Sounds.Applause), Narrate("You did it! Thank you, friend!").After(0.8f));
    }
}
