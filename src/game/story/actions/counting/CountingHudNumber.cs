namespace Daduvu.Game;

/// <summary>A big number that fades in, stays a moment and fades out, while a story counts aloud.</summary>
public sealed class CountingHudNumber : Component
{
    public float maxAlpha = 1, minAlpha;

    /// <summary>Seconds from the last number to the start of its fading out.</summary>
    public float visibleTime = 0.6f;

    public float smoothTime = 0.4f, maxSmoothSpeed = 5;

    /// <summary>From zero up.</summary>
    public List<Sprite> numberSprites = [];

    private float currentAlpha, desiredAlpha, alphaVelocity, timer;
    private bool visible;
    private SpriteRenderer spriteRenderer = null!;

    /// <summary>A number without a picture fades out what is shown.</summary>
    public void ShowNumber(int number)
    {
        if (number < 0 || number >= numberSprites.Count)
        {
            desiredAlpha = minAlpha;
            return;
        }

        spriteRenderer.Sprite = numberSprites[number];
        (visible, timer, desiredAlpha) = (true, 0, maxAlpha);
    }

    public void SetCurrentColor() => spriteRenderer.Material.Color = spriteRenderer.Material.Color with { A = currentAlpha };

    protected override void Wake() => spriteRenderer = Require<SpriteRenderer>();

    protected override void Start() => SetCurrentColor();

    protected override void Update()
    {
        if (visible && (timer += Time.Delta) >= visibleTime)
            (visible, desiredAlpha) = (false, minAlpha);
        if (currentAlpha == desiredAlpha)
            return;

        currentAlpha = Ease(currentAlpha, desiredAlpha, ref alphaVelocity, Time.Delta);
        SetCurrentColor();
    }

    /// <summary>One frame of the spring-damper ease, its decay by the cubic that the number's fades were tuned with.</summary>
    private float Ease(float current, float target, ref float velocity, float seconds)
    {
        var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
        var x = stiffness * seconds;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var reach = maxSmoothSpeed * smoothTime;
        var offset = Maths.Clamp(current - target, -reach, reach);
        var drift = (velocity + stiffness * offset) * seconds;
        var next = current - offset + (offset + drift) * decay;
        if ((target - current) * (next - target) > 0)
        {
            velocity = 0;
            return target;
        }

        velocity = (velocity - stiffness * drift) * decay;
        return next;
    }
}
