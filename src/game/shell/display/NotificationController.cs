namespace Daduvu.Game;

/// <summary>The toast: a small panel with a line of text that pops in, stays a while and shrinks away.</summary>
public sealed class NotificationController : Component
{
    public SpriteRenderer IconImage = null!;
    public TextRenderer DescriptionText = null!;
    public Renderer? Background;

    /// <summary>With both of these the toast lays itself out: beside the icon, or centred on a background that fits.</summary>
    public Transform? IconActiveTextPosition, IconInactiveTextPosition;

    public float DisplayTime = 2;

    private const float ScaleTime = 0.2f;
    private static readonly Vector2 TextPadding = new(15, 5);

    private Vector3 originalScale, originalBackgroundScale;
    private float displayTimer;
    private bool displayed;

    public static NotificationController? Notification { get => field.OrNull(); private set; }

    public void DisplayNotification(Sprite? icon, string text)
    {
        displayed = true;
        SceneObject.SetActive(true);
        // A shrink still running would put the new toast away with the old one.
        StopAllRoutines();
        (DescriptionText.Text, IconImage.Sprite) = (text, icon);
        IconImage.SceneObject.SetActive(icon.Exists());
        if (IconActiveTextPosition.Exists() && IconInactiveTextPosition.Exists())
        {
            DescriptionText.Anchor = icon.Exists() ? TextAnchor.UpperLeft : TextAnchor.MiddleCenter;
            if (icon.Exists())
                DescriptionText.Transform.Position = IconActiveTextPosition.Position;
            else
                DescriptionText.Transform.LocalPosition = Vector3.Back;
            var size = icon.Exists() ? originalBackgroundScale.XY : DescriptionText.LocalBounds.Size.XY + TextPadding;
            SetBackgroundSize(size.X, size.Y);
        }
        displayTimer = 0;
        StartRoutine(ShowNotification(ScaleTime));
    }

    public void SetBackgroundSize(float width, float height) => Background.OrNull()?.Transform.LocalScale = new Vector3(width, height, 1);

    protected override void Wake()
    {
        if (!Notification.Exists())
            Notification = this;
        (originalScale, originalBackgroundScale) = (Transform.LocalScale, Background.OrNull()?.Transform.LocalScale ?? Vector3.One);
        SceneObject.SetActive(false);
    }

    /// <summary>Grows from nothing to the toast's own size.</summary>
    public IEnumerator ShowNotification(float time) => Scale(Vector3.Zero, originalScale, time);

    /// <summary>Shrinks to nothing, and then goes away at its own size.</summary>
    public IEnumerator HideNotification(float time)
    {
        yield return Scale(originalScale, Vector3.Zero, time);
        displayed = false;
        Transform.LocalScale = originalScale;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!displayed)
            return;

        if (displayTimer > DisplayTime)
        {
            StartRoutine(HideNotification(ScaleTime));
            displayTimer = 0;
        }
        displayTimer += Time.Delta;
    }

    private IEnumerator Scale(Vector3 from, Vector3 to, float time)
    {
        for (var t = 0f; t < time; t += Time.Delta)
        {
            Transform.LocalScale = Vector3.Lerp(from, to, t / time);
            yield return null;
        }
        Transform.LocalScale = to;
    }
}
