namespace Daduvu.Art;

/// <summary>Lets a short-lived thing swell into being, and shrink to nothing as its time runs out.</summary>
public sealed class PopInAndOut : Component
{
    private const float PopSeconds = 0.2f, Smallest = 0.01f;

    public float seconds;

    private float age;

    protected override void Wake() => Transform.LocalScale = new Vector3(Smallest);

    protected override void Update()
    {
        age += Time.Delta;
        Transform.LocalScale = new Vector3(MathF.Max(Motions.Hold(age / seconds, PopSeconds / seconds), Smallest));
    }
}
