using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A cat dresses up, dances with the child, and goes to bed.</summary>
public sealed class FancyCat() : Story("fancy-cat", Animal.Cat)
{
    protected override void Write(StoryScript story)
    {
        var cottage = story.Landmark(Landmark.Cottage, new(0.3f, 0, 5.8f), size: 0.85f);
        var cat = story.Animal(Animal.Cat, new(0.3f, 0, 3.2f), size: 1.4f).Hidden();
        var hat = story.Prop(Things.Build("HAT").At(default, scale: 0.8f), new(1.4f, 0, -0.4f), tapSound: Spoken("HAT")).Hidden();
        var bed = story.Thing("BED", new(2.6f, 0, 0.2f)).Hidden();
        var meow = AnimalVoices.Of(Animal.Cat);

        story
            .Stage(Sound(meow), Narrate("Who lives in this house?").After(0.9f))
            .Stage(Narrate("Look! It is a cat.").Then(Spell("CAT")).Then(cottage.Shake(0.4f), cat.Appear(), Cheer(EmoteIDs.SayingHi)))
            .Stage(cat.WalkTo(new Vector3(-0.9f, 0, 0.5f)).Then(cat.Do("call"), Sound(meow)), Narrate("The cat wants to dress up."))
            .Stage(cat.Do("nod"), Narrate("The cat needs a hat.").Then(Spell("HAT")).Then(hat.Appear()))
            .Stage(Pause(0.8f).Then(hat.PutOn(cat)).Then(cat.Be("happy"), Sound(Sounds.Sparkle), Narrate("What a pretty hat!")))
            .Stage(cat.StopBeing("happy"), Narrate("Now pick a hat for you.").Then(DressUp(Wearable.Crown, Wearable.Cap, Wearable.WizardHat)))
            .Stage(Cheer(EmoteIDs.FeelingGreat1), cat.Do("hop"), Narrate("You look great!").After(0.5f))
            .Stage(Cheer(EmoteIDs.Dancing), cat.Be("happy"), Narrate("We can dance all day."), Sound(Sounds.Giggles[0]).After(2.4f),
                Twirl(cat).Then(Twirl(cat)).Then(Twirl(cat)))
            .Stage(cat.StopBeing("happy"), cat.Do("call"), Sound(Sounds.Yawn), Narrate("Now the cat is very tired.").After(1.2f))
            .Stage(Narrate("The cat needs a bed.").Then(Spell("BED")).Then(bed.Appear()))
            .Stage(cat.TurnTo(bed.Place).Then(cat.JumpTo(bed.Place + Vector3.Up * 0.6f, yaw: 215)).Then(Sound(Sounds.Bounce), bed.Shake(0.4f)))
            .Stage(cat.Be("sleeping"), Narrate("Good night, little cat.").Then(
                Sound(Sounds.Snore), Burst(Speck.Snore, cat.Middle + Vector3.Up * 0.5f, Palette.Snow), Pause(2)));
    }

    private static Step Twirl(Actor dancer) =>
        Step.Together(dancer.Do("spin"), Burst(Speck.Note, dancer.Middle, Palette.Berry, Palette.Coral, Palette.Sun), Pause(1.5f));
}
