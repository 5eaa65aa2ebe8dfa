/*
 * Reads the index variable at the moment of execution and stores the localised text at that index
 * in a static property, from which later DisplayTextStoryAction lines and voice clips take it.
 */
using static Localization.Localization;

namespace Daduvu.Game;

/// <summary>Picks <see cref="DisplayTextStoryAction.OtherTextString"/> from a list, by a variable.</summary>
public sealed class SetOtherParamStoryAction : SimpleStoryAction
{
    /// <summary>Identifiers of localised texts.</summary>
    public string[] strings = [];

    public IntStoryVariable? indexVariable;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        if (!indexVariable.Exists())
            Log.Warning("SetOtherParamStoryAction requires an index variable.", this);
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (!indexVariable.Exists())
            return;

        // A negative or too large index gives null here instead of throwing, and OtherTextString
        // then becomes the plain text NOT_FOUND.
        var id = strings.ElementAtOrDefault(indexVariable.value);
        DisplayTextStoryAction.OtherTextString = id is null ? "NOT_FOUND" : LT(id);
        if (id is null)
            Log.Warning($"Index {indexVariable.value} was out of range of strings!", this);
    }
}
