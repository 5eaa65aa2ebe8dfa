namespace Ulk.Presentation.ProgressIndicator;

/// <summary>Switches the loading indicator, with no fade. It is neither a page nor an overlay of the presenter.</summary>
public sealed class ProgressIndicatorView : BaseView<IProgressIndicatorController>
{
    public SceneObject rootObject = null!;

    /// <summary>The moving part of the indicator, for a template to name; showing and hiding go by the root alone.</summary>
    public SceneObject? indicatorObject;

    public override void OnRebindData() => rootObject.SetActive(Controller is { ShouldDisplay: true });
}
