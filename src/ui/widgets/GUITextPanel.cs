namespace Daduvu.UI;

/// <summary>Shows some lines of a long, wrapped text, and scrolls by swipes that glide on.</summary>
public class GUITextPanel : SwipeControl
{
    /// <summary>A swipe glides on when its last step is longer than this many pixels.</summary>
    private const float FlingStep = 20;

    /// <summary>From the finger's lines a second to the glide's lines a frame.</summary>
    private const float GlideGain = 0.002f;

    private const float GlideSmoothTime = 1;

    public TextRenderer textMesh = null!;

    /// <summary>In the advances of the font, ems, so that a panel keeps its lines when its text is drawn larger or smaller.</summary>
    public float maxLineWidth;

    public int maxVisibleLines = 10;
    public float swipePixelsPerLine = 20;

    /// <summary>Shown whenever the panel is enabled.</summary>
    public string? textContents;

    private string mText = "";
    private string[] mLines = [];
    private float currentLine, lastSwipeLength, swipeVelocity, swipeAcceleration;

    /// <summary>Reads back wrapped.</summary>
    public string text { get => mText; set => SetText(value); }

    private int LastTopLine => Math.Max(0, mLines.Length - maxVisibleLines);

    public void SetText(string newText)
    {
        mText = TextUtility.GetSafeMessage(textMesh.Font, maxLineWidth, newText);
        mLines = mText.Split('\n');
        UpdateVisibleText();
    }

    public void UpdateVisibleText()
    {
        currentLine = Maths.Clamp(currentLine, 0, LastTopLine);
        textMesh.Text = TextUtility.CloseOpenTags(string.Join('\n', mLines.Skip((int)currentLine).Take(maxVisibleLines)));
    }

    protected override void OnEnable()
    {
        if (textContents is not null)
            SetText(textContents);
    }

    protected override void Update()
    {
        base.Update();
        if (swipeVelocity != 0)
            Glide();
    }

    protected override void OnSwipeMotion(SwipeData swipe)
    {
        if (mLines.Length == 0)
            return;

        var step = MathF.Max(0, swipe.swipeLength - lastSwipeLength);
        lastSwipeLength = swipe.ended ? 0 : swipe.swipeLength;
        if (swipe.swipeType is not (SwipeType.Up or SwipeType.Down))
            return;

        var linesPerPixel = (swipe.swipeType == SwipeType.Up ? 1 : -1) / swipePixelsPerLine;
        currentLine += step * linesPerPixel * swipe.numFingers;
        UpdateVisibleText();
        if (swipe.ended)
            swipeVelocity = step > FlingStep ? swipe.swipeLength / swipe.swipeTime * linesPerPixel * GlideGain : 0;
    }

    /// <summary>The view is drawn anew, and held within the text, only when its first line changes.</summary>
    private void Glide()
    {
        var topLine = MathF.Floor(currentLine);
        swipeVelocity = Maths.Damp(swipeVelocity, 0, ref swipeAcceleration, GlideSmoothTime);
        currentLine += swipeVelocity;
        if (MathF.Floor(currentLine) != topLine)
            UpdateVisibleText();
    }
}
