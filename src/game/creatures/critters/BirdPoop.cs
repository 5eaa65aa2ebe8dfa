namespace Daduvu.Game;

/// <summary>A dropping that splashes and vanishes when it hits something.</summary>
public sealed class BirdPoop : Component
{
    /// <summary>Seconds in which it may still touch the bird that dropped it.</summary>
    private const float ArmingTime = 0.3f;

    public SceneObject? splashEffect;
    public List<AudioClip> splashSounds = [];

    private float aliveTime;

    protected override void Update() => aliveTime += Time.Delta;

    protected override void OnContactEnter(Contact contact)
    {
        if (aliveTime <= ArmingTime)
            return;

        if (Utility.Random(splashSounds) is { } sound)
            GlobalCustomSound.PlayClipAtPoint(sound, Transform.Position);
        splashEffect.OrNull()?.Copy(Transform.Position, Quaternion.Identity);
        SceneObject.Destroy();
    }
}
