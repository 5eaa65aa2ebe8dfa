namespace Daduvu.UI;

/// <summary>A bar that grows smoothly towards a fraction, with the percentage beside it, in a window of its own.</summary>
public sealed class ProgressBar : Component
{
    public GUIWindow progressWindow = null!;

    /// <summary>Scaled along X from 0 to 1.</summary>
    public SceneObject progressBar = null!;

    public VimoTextMesh progressText = null!;
    public float progressSmoothTime = 0.8f;

    private float currentProgress, targetProgress, progressVelocity;
    private int lastProgressInt = -1;

    public void ResetProgress()
    {
        SetProgress(0);
        SetCurrentToTarget();
    }

    /// <param name="percentage">From 0 to 1. One that is no number is nothing done: the bar would never again be a size.</param>
    public void SetProgress(float percentage)
    {
        targetProgress = float.IsNaN(percentage) ? 0 : Maths.Clamp01(percentage);
        var whole = (int)(targetProgress * 100);
        if (whole == lastProgressInt)
            return;

        lastProgressInt = whole;
        progressText.text = $"{whole} %";
        progressText.RegenerateMesh();
    }

    public void SetCurrentToTarget()
    {
        (currentProgress, progressVelocity) = (targetProgress, 0);
        Redraw();
    }

    public void Show() => progressWindow.SetOpen(true, showAnimations: true);

    public void Hide() => progressWindow.SetOpen(false, showAnimations: true);

    protected override void Wake() => ResetProgress();

    protected override void Update()
    {
        currentProgress = Maths.Damp(currentProgress, targetProgress, ref progressVelocity, progressSmoothTime);
        Redraw();
    }

    private void Redraw() => progressBar.Transform.LocalScale = new Vector3(currentProgress, 1, 1);
}
