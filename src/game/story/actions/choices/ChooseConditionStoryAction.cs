/*
 * Turns a picked picture into an activated story condition, so that whatever waits for that
 * condition can go on. The base class offers the pictures from AllChoices, filters them by the
 * mask and translates the pressed button back into a place in the whole list. Apply receives that
 * place and activates the matching condition.
 */
namespace Daduvu.Game;

/// <summary>Lets the child pick which branch of the story goes on.</summary>
public sealed class ChooseConditionStoryAction : MaskedChoiceStoryAction
{
    public List<Choice> choices = [];
    public Transform? promptTransform;

    protected override IEnumerable<Offered> AllChoices => choices.Select(choice => new Offered(choice.icon, choice.analyticEventName));
    protected override Transform? PromptPoint => promptTransform;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        this.ErrorIfMissing(promptTransform, "ChooseConditionStoryAction doesn't have a prompt transform set.");
        this.ErrorOnGaps(choices.Select(choice => choice.condition), "ChooseConditionStoryAction missing choice condition at index ");
        this.ErrorOnGaps(choices.Select(choice => choice.icon), "ChooseConditionStoryAction missing choice icon at index ");
    }

    /// <summary>
    /// A choice without a condition activates nothing, yet the base class still concludes the
    /// action afterwards.
    /// </summary>
    protected override void Apply(int choice) => choices[choice].condition.OrNull()?.Activate(false);

    /// <summary>The condition takes effect only while some action waits for it.</summary>
    public sealed class Choice
    {
        public BoolStoryCondition? condition;
        public Sprite? icon;
        public string analyticEventName = "";
    }
}
