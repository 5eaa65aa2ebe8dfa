namespace Daduvu.Game;

/// <summary>Puts a copy of a template under its object, and puts its effects back as they were when its area is reset.</summary>
public sealed class SpawnObject : Component
{
    public SceneObject? template;

    /// <summary>Keeps the template's own pose, in place of the three below.</summary>
    public bool useTemplateLocalOffset;

    public Vector3 localPosition, localRotation, localScale = Vector3.One;

    private List<(Particles particles, bool playsOnWake)> particleSystems = [];
    private List<ColorFadeInOut> colorFaders = [];

    /// <summary>Puts back the effects that the copy had when it was made, and dims its lights.</summary>
    public void ResetObject()
    {
        foreach (var (particles, playsOnWake) in particleSystems)
        {
            if (particles.Exists() && particles.IsEmitting != playsOnWake)
                particles.SetPlaying(playsOnWake);
        }
        foreach (var fader in colorFaders)
            fader.OrNull()?.FadeOut();
    }

    protected override void Start()
    {
        if (template.OrNull()?.Copy(Transform) is not { } copy)
            return;

        if (!useTemplateLocalOffset)
            (copy.Transform.LocalPosition, copy.Transform.LocalEulerAngles, copy.Transform.LocalScale) = (localPosition, localRotation, localScale);
        colorFaders = copy.GetAllInChildren<ColorFadeInOut>();
        colorFaders.ForEach(fader => fader.FadeOut());
        particleSystems = [.. copy.GetAllInChildren<Particles>().Select(particles => (particles, particles.PlayOnEnable))];
    }
}

/// <summary>Grows its object from nothing, to a size and a heading of its own, and shrinks it away when told to.</summary>
public sealed class SpawnGrow : Component
{
    public float sizeRange = 1, rotationRange, growTime = 1, shrinkTime = 0.1f;
    public Vector3 targetSize = Vector3.One;
    public bool destory;

    private float startTime, endTime;

    public void DestoryMe() => destory = true;

    protected override void Start()
    {
        targetSize *= sizeRange = Rng.Range(1, sizeRange);
        (Transform.LocalScale, Transform.LocalEulerAngles) = (Vector3.Zero, Vector3.Up * Rng.Range(-rotationRange, rotationRange));
    }

    protected override void Update()
    {
        Transform.LocalScale = targetSize * Maths.Clamp01(destory ? 1 - (endTime += Time.Delta) / shrinkTime : (startTime += Time.Delta) / growTime);
        if (destory && endTime >= shrinkTime)
            SceneObject.Destroy();
    }
}
