namespace Daduvu.Content;

/// <summary>Answers a tap by wobbling like a jelly.</summary>
public sealed class Wobble : InteractibleObject
{
    private const float Seconds = 0.5f, Squash = 0.18f, RadiansPerSecond = 24;

    public Transform body = null!;

    private float timeLeft;
    private Vector3 restScale;

    public override bool OnPlayerInteraction(SceneObject playerObject, Vector3 interactPos)
    {
        timeLeft = Seconds;
        base.OnPlayerInteraction(playerObject, interactPos);

        // While someone asks to be tapped, the tap goes on to what is behind: a tub must not shield the pig in it.
        return !Scenes.FindAll<Beckoning>().Exists(actor => actor.wanted.IsTrue);
    }

    protected override void Wake() => restScale = body.LocalScale;

    protected override void Update()
    {
        if (timeLeft <= 0)
            return;

        timeLeft = MathF.Max(timeLeft - Time.Delta, 0);
        var squash = Squash * timeLeft / Seconds * MathF.Sin((Seconds - timeLeft) * RadiansPerSecond);
        body.LocalScale = restScale * new Vector3(1 + squash / 2, 1 - squash, 1 + squash / 2);
    }
}
