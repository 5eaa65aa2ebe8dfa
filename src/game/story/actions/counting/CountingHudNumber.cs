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

        currentAlpha = Maths.Damp(currentAlpha, desiredAlpha, ref alphaVelocity, smoothTime, maxSmoothSpeed);
        SetCurrentColor();
    }
}
