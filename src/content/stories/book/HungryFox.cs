/*
 * Stages a story in which a fox finds jam in a box, eats it on bread and then plays hide and seek.
 * Write places the den, the box, two bushes and the hidden animals, yields, and adds three
 * chapters of stages as it is resumed. The box serves twice, first as the jam's container and
 * later as the fox's hiding place, so it has to stay in the scene until the end. Search plays each
 * round of the game, and Bush makes the two covers that can be tapped.
 */
using static Daduvu.Content.Steps;

namespace Daduvu.Content;

/// <summary>A hungry fox finds jam in a box, the child finds the bread to go with it, and they play hide and seek.</summary>
public sealed class HungryFox() : Story("hungry-fox", Animal.Fox)
{
    /// <summary>
    /// The ball and the pencil are only pictured as wrong answers in the bread question, yet they
    /// are listed with the bread.
    /// </summary>
    public override Cast Cast { get; } = new([Landmark.FoxDen], ["BOX", "JAM"], [Prop.Bread, Prop.BeachBall, Prop.Pencil]);

    protected override IEnumerable Write(StoryScript story)
    {
        var den = story.Landmark(Landmark.FoxDen, new(0.3f, 0, 6.2f));
        story.Dressing.Border(Nature.Mushroom).Beds(Nature.Mushroom, new(-2.6f, 4.6f), new(3.4f, 4.6f))
            .Plant(Nature.Boulder, 0.7f, new(-5.4f, 4.8f), new(6.4f, 4.6f)).Plant(Nature.Stone, 1.2f, new(-4.4f, 4.2f), new(5.3f, 4.1f));
        var fox = story.Animal(Animal.Fox, new(0.3f, 0, 3.6f), size: 1.45f).Hidden();
        var box = story.Thing("BOX", new(3.2f, 0, 1.1f)).Hidden();
        // The jam starts at (3.2, 0.5, 1), within the box, so that it seems to come out of it. The
        // box has to be created first, because its place is read here.
        var jam = story.Thing("JAM", box.Place + new Vector3(0, 0.5f, -0.1f)).Hidden();
        var bread = story.Food(Prop.Bread, new(0.4f, 0, -0.9f));
        var (leftBush, rightBush) = (Bush(story, new(-2.7f, 0, 2.2f)), Bush(story, new(5.8f, 0, 1.9f)));
        // The turtle and the bird start at the places of their bushes, hidden, so that Search can
        // make them jump out from there.
        var turtle = story.Animal(Animal.Turtle, leftBush.Place, size: 2.6f).Hidden();
        var bird = story.Animal(Animal.Bird, rightBush.Place, size: 2.6f).Hidden();
        var yip = AnimalVoices.Of(Animal.Fox);

        // A round of hide and seek: a tap on the cover shakes it, then the hider appears, jumps to
        // the landing and calls while the line is told. The hider is not moved to the cover here,
        // so it has to be there beforehand.
        Step Search(Actor cover, Actor hider, Vector3 landing, string line, string asking) => cover.Tapped(asking).Then(cover.Shake(0.6f), Sound(Sounds.Rustle))
            .Then(hider.Appear(Sounds.Pop), hider.JumpTo(landing)).Then(hider.Do("call"), Narrate(line));
        yield return null;

        // The fox runs to (1.4, 0, 1.1), level with the box and 1.8 to its left, before she jumps,
        // so the leap is short and sideways. She lands 0.55 above the box's own point, then turns
        // to the camera.
        story
            .Stage(den.Shake(), Sound(Sounds.Rustle), Spray(Speck.Leaf, new(0.3f, 3, 3.8f), Palette.Orange, Palette.Sun),
                Narrate("Who lives in the big tree?").After(0.9f))
            .Stage(Sound(yip), Narrate("It is a fox!").After(0.9f).Then(Spell("FOX")).Then(fox.Appear(), Cheer()))
            .Stage(fox.WalkTo(new Vector3(-0.6f, 0, 0.9f)).Then(fox.Be("sad"), Narrate("The fox is hungry.")), fox.CloseUp())
            .Stage(fox.StopBeing("sad"), fox.Do("sniff"), Narrate("She can smell something good.").After(0.6f))
            .Stage(LookAtAll(), Narrate("It is in a box.").Then(Spell("BOX")).Then(box.Appear()))
            .Stage(fox.Travel("run", Animals.RunSpeed, new Vector3(1.4f, 0, 1.1f)).Then(fox.JumpTo(box.Place + new Vector3(0, 0.55f, 0)))
                .Then(Sound(Sounds.Land), fox.TurnTo(CameraPoint), box.Shake(0.5f), Cheer(EmoteIDs.JumpingLow),
                Narrate("Now the fox is in the box!")));
        yield return null;

        // The jam first jumps out to (-2.4, 0, -0.5), which leaves it a good way to be dragged to
        // its target at (-0.2, 0, -0.4), beside the bread. It vanishes once it is spread, so only
        // the bread is left to eat.
        story
            .Stage(fox.CloseUp(), fox.Do("sniff"), Narrate("She sees something red and sweet."))
            .Stage(LookAtAll(), Narrate("It is jam!").Then(Spell("JAM"))
                .Then(jam.Appear().Then(jam.JumpTo(new(-2.4f, 0, -0.5f), height: 1.8f))))
            .Stage(fox.JumpTo(new(1.5f, 0, 0)), Narrate("Jam is good on bread."))
            .Stage(Narrate("Can you find the bread?").Then(ChooseRight(Picture(Prop.Bread), Picture(Prop.BeachBall), Picture(Prop.Pencil)))
                .Then(bread.Appear()))
            .Stage(Narrate("Drag the jam to the bread.").Then(jam.DraggedTo(bread.Place + new Vector3(-0.6f, 0, 0.5f)))
                .Then(jam.Shake(), Sound(Sounds.Squelch), Spray(Speck.Drop, bread.Middle, Palette.Cherry)).Then(jam.Vanish()))
            .Stage(fox.CloseUp(), fox.Eat(bread), Narrate("Yum, yum, yum!").After(0.8f));
        yield return null;

        // While the child's eyes are closed the fox vanishes and is moved to the box with no
        // height to the jump. The last Search relies on this, as it makes her appear wherever she
        // is. The bushes come first, so that the right cover is the last one tried.
        story
            .Stage(Sound(yip), fox.Do("spin"), Narrate("Now the fox wants to hide.").After(0.8f))
            .Stage(LookAtAll(), WithoutPeeking(Narrate("Close your eyes. One, two, three!")
                .Then(Later(fox.Vanish(), fox.JumpTo(box.Place, height: 0)))))
            .Stage(Search(leftBush, turtle, new(-1.7f, 0, 0), "No, that is a turtle.", "Is she in the bush? Tap it!"))
            .Stage(Search(rightBush, bird, new(4.5f, 0, -0.3f), "No, that is a bird.", "Is she in the other bush?"))
            .Stage(Sound(Sounds.Giggles[0]),
                Search(box, fox, new(0.5f, 0, -0.3f), "Yes! You found the fox!", "Is she in the box?").After(0.8f))
            .Stage(fox.CloseUp(), fox.Be("happy"), turtle.Do("hop"), bird.Do("spin"), Sound(yip),
                Burst(Speck.Heart, fox.Middle, Palette.Rose), Pause(2));
    }

    /// <summary>
    /// Made as a prop so that it is an actor, which Search can wait on for a tap and then shake.
    /// </summary>
    private static Actor Bush(StoryScript story, Vector3 at) => story.Prop(Scenery.Build(Nature.Bush), at, tapSound: Sounds.Rustle);
}
