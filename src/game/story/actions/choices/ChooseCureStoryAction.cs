namespace Daduvu.Game;

/// <summary>Asks for the right one of some shuffled pictures, and stays open until it is picked.</summary>
public sealed class ChooseCureStoryAction : ChoiceStoryAction
{
    /// <summary>The right picture's place in the list, which it keeps track of through the shuffle.</summary>
    public int correctChoise;

    /// <summary>At most three, or the right one may be shuffled out of sight.</summary>
    public List<Sprite> choices = [];

    /// <summary>From the player; the first is in units of the interface.</summary>
    public Vector2 worldSpaceOffset, viewportOffset;

    public BoolStoryCondition? successCondition, wrongChoiceCondition;
    public AudioClip? correctChoiceSound, wrongChoiceSound;

    private const int ShufflePasses = 10;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        for (var pass = 0; pass < ShufflePasses && choices.Count > 0; pass++)
        {
            int a = Rng.Range(0, choices.Count), b = Rng.Range(0, choices.Count);
            (choices[a], choices[b]) = (choices[b], choices[a]);
            correctChoise = correctChoise == a ? b : correctChoise == b ? a : correctChoise;
        }
    }

    public override void ExecuteAction() =>
        Offer(choices.ConvertAll(icon => new Offered(icon)), CurrentCharacter.Transform, worldSpaceOffset, viewportOffset);

    protected override void OnChoice(int index)
    {
        if (index == correctChoise)
        {
            successCondition.OrNull()?.Activate(false);
            Conclude(correctChoiceSound);
            return;
        }

        wrongChoiceCondition.OrNull()?.Activate(false);
        PlayIfSet(wrongChoiceSound);
    }
}
