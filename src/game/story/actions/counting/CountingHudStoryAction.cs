namespace Daduvu.Game;

/// <summary>Flashes a number up.</summary>
public sealed class CountingHudStoryAction : SimpleStoryAction
{
    public int number;

    /// <summary>Shown in place of <see cref="number"/>.</summary>
    public IntStoryVariable? numberVariable;

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        FarmGUIController.instance.OrNull()?.CountingNumber.OrNull()?.ShowNumber(numberVariable.OrNull()?.value ?? number);
    }
}
