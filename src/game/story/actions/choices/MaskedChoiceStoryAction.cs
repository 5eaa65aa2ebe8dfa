namespace Daduvu.Game;

/// <summary>A choice from a list, in which a variable's bits can say what is still on offer.</summary>
public abstract class MaskedChoiceStoryAction : ChoiceStoryAction
{
    public Vector2 promptScreenSpaceOffset, promptViewportOffset;

    /// <summary>Receives the place of the choice in the whole list.</summary>
    public IntStoryVariable? returnVariable;

    /// <summary>Only choices whose bit is set are offered, and choosing one clears its bit.</summary>
    public IntStoryVariable? maskVariable;

    public AudioClip? choiceSound;

    private List<int> usedChoices = [];

    protected abstract IEnumerable<Offered> AllChoices { get; }
    protected abstract Transform? PromptPoint { get; }

    public override void ExecuteAction()
    {
        var all = AllChoices.ToList();
        usedChoices = [.. Enumerable.Range(0, all.Count).Where(i => !maskVariable.Exists() || (maskVariable.value & 1 << i) != 0)];
        Offer(usedChoices.ConvertAll(i => all[i]), PromptPoint, promptScreenSpaceOffset, promptViewportOffset);
    }

    /// <param name="choice">Its place in the whole list.</param>
    protected abstract void Apply(int choice);

    protected override void OnChoice(int index)
    {
        if (index < 0 || index >= usedChoices.Count)
        {
            Log.Error($"A choice outside of the range was choosed: {index}", this);
            Conclude(null);
            return;
        }

        var choice = usedChoices[index];
        returnVariable.OrNull()?.value = choice;
        maskVariable.OrNull()?.value &= ~(1 << choice);
        Apply(choice);
        Conclude(choiceSound);
    }
}
