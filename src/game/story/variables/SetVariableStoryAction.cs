/*
 * Checks its assignment at each initialisation, which raises a reversed random maximum before any
 * draw, and applies it on execution; without a variable nothing changes.
 */
namespace Daduvu.Game;

/// <summary>Changes a variable.</summary>
public sealed class SetVariableStoryAction : SimpleStoryAction
{
    public IntStoryVariable.Assignment varAssignment = new();

    public override Color SchemeColor => new(0.7f, 0.11f, 1);

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        varAssignment.VerifySetup(this);
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        varAssignment.Assign();
    }
}
