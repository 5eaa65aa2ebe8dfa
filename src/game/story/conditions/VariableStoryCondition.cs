/*
 * The comparison is evaluated afresh at each IsConditionMet call, so the gate can close again when
 * the variable changes; a failed VerifySetup only logs, and the condition stays active.
 */
namespace Daduvu.Game;

/// <summary>Met while a comparison of a variable holds.</summary>
public sealed class VariableStoryCondition : StoryCondition
{
    public IntStoryVariable.Condition condition = new();

    public override Color SchemeColor => new(1, 0.7f, 0.11f);

    public override void InitializeCondition()
    {
        base.InitializeCondition();
        if (!condition.VerifySetup())
            Log.Warning("The VariableStoryCondition is not correctly setup!", this);
    }

    public override bool IsConditionMet() => condition.IsTrue();
}
