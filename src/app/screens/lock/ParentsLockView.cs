namespace Ulk.Presentation.ParentsLock;

/// <summary>The overlay that keeps children out of what is for parents.</summary>
public sealed class ParentsLockView : BaseView<ParentsLockController>
{
    public UiButton[] closeButtons = [];
    public UiButton[] numberButtons = [];
    public UiText[] numberButtonLabels = [];
    public int minimumNumber = 1;

    /// <summary>Is never drawn.</summary>
    public int maximumNumber = 100;

    public override bool IsOverlay => true;

    public override void OnRebindData()
    {
        var challenge = Controller?.Challenge ?? [];
        for (var i = 0; i < numberButtonLabels.Length; i++)
        {
            numberButtons[i].SceneObject.SetActive(i < challenge.Length);
            numberButtonLabels[i].Text = $"{challenge.ElementAtOrDefault(i)}";
        }
    }

    protected override void Wake()
    {
        foreach (var button in closeButtons)
            button.Clicked += CloseButtonOnClick;
        foreach (var (index, button) in numberButtons.Index())
            button.Clicked += () => NumberButtonOnClick(index);
    }

    protected override void OnShow()
    {
        Log.Info("Generate new parents lock challenge.");
        Controller?.GenerateChallenge(numberButtons.Length, minimumNumber, maximumNumber);
    }

    protected override void OnBackButton() => CloseButtonOnClick();

    private void CloseButtonOnClick() => Close(success: false);

    private void NumberButtonOnClick(int index)
    {
        if (Controller!.StepChallenge(index, out var isCorrect))
            Close(success: true);
        else if (!isCorrect)
            Controller.ResultCallback(visible: true, success: false);
    }

    private void Close(bool success)
    {
        Controller?.ResultCallback(visible: false, success);
        Hide();
    }
}
