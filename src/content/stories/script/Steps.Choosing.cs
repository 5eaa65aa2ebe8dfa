namespace Daduvu.Content;

// Picking one of up to three pictures, and counting.
public static partial class Steps
{
    public const int HighestCount = 5;

    private static readonly string[] Numbers = ["one", "two", "three", "four", "five"];

    /// <summary>From the feet of the child's character to the middle of the screen's lower edge, in shares of the screen.</summary>
    private static readonly Vector2 ToChoiceRow = new(0.33f, -0.12f);

    /// <summary>A picture of the thing or the animal that a word names.</summary>
    public static Sprite Picture(string word) => Pictures.Button(word, () => Things.Build(word));

    public static Sprite Picture(Prop prop, Color? color = null) =>
        Pictures.Button($"{prop} {color}", () => Props.Build(prop, color: color));

    /// <summary>The child looks for the right picture among wrong ones, which only go boing.</summary>
    public static Step ChooseRight(Sprite right, params Sprite[] wrong) => Step.Of(new ChooseCureStoryAction
    {
        choices = [right, .. wrong],
        viewportOffset = ToChoiceRow,
        correctChoiceSound = Sounds.Correct,
        wrongChoiceSound = Sounds.Boing,
    });

    /// <summary>The child picks a picture, and its step follows. All of the steps should leave the actors in the same places.</summary>
    public static Step Choose(params (Sprite Picture, Step Outcome)[] options) => Group(new(stage =>
    {
        var choice = stage.Add(new ChooseConditionStoryAction
        {
            promptTransform = stage.Script.Mark(Story.Entrance),
            promptViewportOffset = ToChoiceRow,
            choiceSound = Sounds.Correct,
        });
        foreach (var (picture, outcome) in options)
        {
            var chosen = stage.AddCondition(new BoolStoryCondition());
            choice.choices.Add(new() { icon = picture, condition = chosen });
            stage.Take(Group(outcome, isOptional: true).When(chosen));
        }
    }));

    /// <summary>The child picks something for the character to wear, and to keep.</summary>
    public static Step DressUp(params Wearable[] items) => Step.Of(new ChooseEquipmentStoryAction
    {
        playerTarget = true,
        PromptViewportOffset = ToChoiceRow,
        choiceSound = Sounds.Magic,
        equipmentChoices =
        [
            .. Enum.GetValues<Character>().Select(character => new ChooseEquipmentStoryAction.EquipmentChoices
            {
                characterType = Avatars.KeyOf(character),
                choices = [.. items.Select(Offer)],
            }),
        ],
    });

    /// <summary>The child taps up to <see cref="HighestCount"/> actors in turn, and sees and hears the number of each.</summary>
    /// <param name="answer">What an actor does when it has been counted.</param>
    /// <param name="asking">The line that asks for the first tap.</param>
    public static Step Count(Actor[] actors, Func<Actor, Step>? answer = null, string? asking = null) => actors
        .Select((actor, i) => actor.Tapped(i == 0 ? asking : null)
            .Then(Number(i + 1), answer?.Invoke(actor) ?? Burst(Speck.Star, actor.Middle, Palette.Sun)))
        .Aggregate((earlier, next) => earlier.Then(next));

    private static Step Number(int number) => Step.Together(
        Step.Of(new CountingHudStoryAction { number = number }),
        Sound(Sounds.Scale[number - 1]),
        Sound(Spoken(Numbers[number - 1])).After(0.25f).Then(Pause(0.6f)));

    private static ChooseEquipmentStoryAction.EquipItem Offer(Wearable item) =>
        new() { itemID = Avatars.IdOf(item), itemIcon = Pictures.Button($"Wearable {item}", () => Wearables.Build(item)) };

    /// <summary>A step as one action. One that is optional holds its stage only once it has begun.</summary>
    private static Step Group(Step step, bool isOptional = false) => new(stage =>
    {
        var group = stage.Add(new StoryGroupAction { isOptional = isOptional });
        var inner = new StageDraft(stage.Script, group.SceneObject);
        inner.Take(step);
        group.groupStage = inner.Stage;
    });
}
