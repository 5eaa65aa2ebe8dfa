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

    private float currentAlpha, alphaVelocity, timeLeft;
    private SpriteRenderer spriteRenderer = null!;

    /// <summary>A number without a picture fades out what is shown.</summary>
    public void ShowNumber(int number)
    {
        var hasPicture = number >= 0 && number < numberSprites.Count;
        timeLeft = hasPicture ? visibleTime : 0;
        if (hasPicture)
            spriteRenderer.Sprite = numberSprites[number];
    }

    public void SetCurrentColor() => spriteRenderer.Material.Color = spriteRenderer.Material.Color with { A = currentAlpha };

    protected override void Wake() => spriteRenderer = Require<SpriteRenderer>();

    protected override void Start() => SetCurrentColor();

    protected override void Update()
    {
        timeLeft = MathF.Max(timeLeft - Time.Delta, 0);
        var desiredAlpha = timeLeft > 0 ? maxAlpha : minAlpha;
        if (currentAlpha == desiredAlpha)
            return;

        currentAlpha = Maths.Damp(currentAlpha, desiredAlpha, ref alphaVelocity, smoothTime, maxSmoothSpeed);
        SetCurrentColor();
    }
}
