using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A hungry fox finds jam in a box, and the child finds the bread to go with it.</summary>
public sealed class HungryFox() : Story("hungry-fox", Animal.Fox)
{
    protected override void Write(StoryScript story)
    {
        var den = story.Landmark(Landmark.FoxDen, new(0.3f, 0, 6.2f));
        var fox = story.Animal(Animal.Fox, new(0.3f, 0, 3.6f), size: 1.3f).Hidden();
        var box = story.Thing("BOX", new(3.2f, 0, 1.1f)).Hidden();
        var jam = story.Thing("JAM", box.Place + new Vector3(0, 0.5f, -0.1f)).Hidden();
        var bread = story.Prop(Props.Build(Prop.Bread).At(default, scale: 1.8f), new(-0.1f, 0, -0.7f)).Hidden();
        var yip = AnimalVoices.Of(Animal.Fox);

        story
            .Stage(den.Shake(), Sound(Sounds.Rustle), Spray(Speck.Leaf, new(0.3f, 3, 3.8f), Palette.Orange, Palette.Sun), Narrate("Who lives in the big tree?").After(0.9f))
            .Stage(Sound(yip), Narrate("It is a fox!").After(0.9f).Then(Spell("FOX")).Then(fox.Appear(), Cheer()))
            .Stage(fox.WalkTo(new Vector3(-0.6f, 0, 0.9f)).Then(fox.Be("sad"), Narrate("The fox is hungry.")))
            .Stage(fox.StopBeing("sad"), fox.Do("sniff"), Narrate("She can smell something good.").After(0.6f))
            .Stage(Narrate("It is in a box.").Then(Spell("BOX")).Then(box.Appear()))
            .Stage(fox.Travel("run", Animals.RunSpeed, new Vector3(1.4f, 0, 1.1f)).Then(fox.JumpTo(box.Place + new Vector3(0, 0.55f, 0))).Then(
                Sound(Sounds.Land), fox.TurnTo(CameraPoint), box.Shake(0.5f), Cheer(EmoteIDs.JumpingLow), Narrate("Now the fox is in the box!")))
            .Stage(fox.Do("sniff"), Narrate("She sees something red and sweet."))
            .Stage(Narrate("It is jam!").Then(Spell("JAM")).Then(jam.Appear().Then(jam.JumpTo(new(-1.5f, 0, -0.3f), height: 1.8f))))
            .Stage(fox.JumpTo(new(1.3f, 0, 0.2f)), Narrate("Jam is good on bread."))
            .Stage(Narrate("Can you find the bread?").Then(ChooseRight(Picture(Prop.Bread), Picture(Prop.BeachBall), Picture(Prop.Pencil))).Then(bread.Appear()))
            .Stage(jam.Shake(), Sound(Sounds.Squelch), Spray(Speck.Drop, jam.Middle, Palette.Cherry), fox.WalkTo(bread.Place + Vector3.Forward))
            .Stage(fox.Be("eating"), Sound(Sounds.MunchLoop, seconds: 2.4f), Narrate("Yum, yum, yum!"), bread.Vanish().After(2))
            .Stage(fox.StopBeing("eating"), fox.Be("happy"), Sound(yip), Burst(Speck.Heart, fox.Middle, Palette.Rose), Narrate("Now the fox is full.").After(0.8f));
    }
}
