/*
 * Passes a number to the interface's CountingHudNumber, which then fades it by itself; without
 * that display nothing is shown.
 */
namespace Daduvu.Game;

/// <summary>Flashes a number up.</summary>
public sealed class CountingHudStoryAction : SimpleStoryAction
{
    public int number;

    /// <summary>Shown in place of <see cref="number"/>.</summary>
    public IntStoryVariable? numberVariable;

    private CountingHudNumber? countingHud;

    public override void InitializeAction(bool repeated)
    {
        countingHud = FarmGUIController.instance.OrNull()?.CountingNumber;
        base.InitializeAction(repeated);
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        // A variable's value is used even when it is 0.
        countingHud.OrNull()?.ShowNumber(numberVariable.OrNull()?.value ?? number);
    }
}
