namespace Daduvu.Game;

/// <summary>Fades its renderers between two colours, and can turn round midway. It starts faded in, and writes nothing while at rest.</summary>
public sealed class ColorFadeInOut : Component
{
    public Renderer[] renderers = [];
    public float fadeTime = 1.5f;

    /// <summary>Faded out, and faded in.</summary>
    public Color start = Color.White, end = Color.White;

    private float fadeT = 1, goal = 1;

    public bool IsFadedIn => fadeT == 1;
    public bool isFadedOut => fadeT == 0;

    public void FadeIn() => goal = 1;

    public void FadeOut() => goal = 0;

    protected override void Update()
    {
        if (fadeT == goal)
            return;

        fadeT = Maths.MoveTowards(fadeT, goal, Time.Delta / fadeTime);
        foreach (var renderer in renderers)
            renderer.OrNull()?.Material.Color = Color.LerpClamped(start, end, fadeT);
    }
}
