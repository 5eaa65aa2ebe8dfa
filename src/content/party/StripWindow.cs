namespace Daduvu.Content;

/// <summary>Shrinks its children away as the strip that it is on carries them out of the bar.</summary>
public sealed class StripWindow : Component
{
    /// <summary>From the middle of the bar to the last place at full size, and from there to nothing.</summary>
    public float halfWidth, fadeWidth;

    protected override void BeforeRender()
    {
        foreach (var child in Transform)
        {
            var beyond = MathF.Abs(Transform.LocalPosition.X + child.LocalPosition.X) - halfWidth;
            child.LocalScale = new Vector3(1 - Maths.Clamp01(beyond / fadeWidth));
        }
    }
}
