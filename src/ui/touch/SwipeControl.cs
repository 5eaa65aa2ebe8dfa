namespace Daduvu.UI;

/// <summary>An element that hears swipes of up to four fingers which begin inside a rectangle.</summary>
public abstract class SwipeControl : GUIObject
{
    public const int NumTouchesSupported = 4;

    private static readonly Vector2 ReferenceScreen = new(1280, 720);

    /// <summary>Pixels along the swipe's main axis.</summary>
    public float minSwipeLength = 60;

    /// <summary>The most that a swipe may stray sideways, as a share of its length.</summary>
    public float swipeSlopeLimit = 0.14f;

    /// <summary>Also reports while the fingers are still moving.</summary>
    public bool registerSwipeEveryFrame;

    /// <summary>Takes the rectangle from the object's box collider, which is then removed.</summary>
    public bool swipeCollisionFromCollisionBox;

    /// <summary>On a screen of 1280 by 720.</summary>
    public Rect swipeCollisionRect = new(0, 0, 2000, 2000);

    /// <summary>By finger id, for the fingers below the fifth that went down inside the rectangle.</summary>
    private readonly Dictionary<int, Vector2> startPositions = [];

    private float startTime;
    private bool swipeStarted;

    protected abstract void OnSwipeMotion(SwipeData swipeData);

    protected override void Start()
    {
        if (!swipeCollisionFromCollisionBox || Get<BoxCollider>() is not { } box)
            return;

        var center = (box.Center + awakePosition).XY + GUIAnimation.GetScreenSize() / 2;
        swipeCollisionRect = Rect.FromCorners(center - box.Size.XY / 2, center + box.Size.XY / 2);
        box.Destroy();
    }

    protected override void Update()
    {
        var tally = new SwipeData(ended: true, SwipeType.Unknown, numFingers: 0, swipeLength: 0, swipeTime: 0);
        for (var i = 0; i < Math.Min(Input.Touches.Count, NumTouchesSupported); i++)
        {
            var touch = Input.Touches[i];
            if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else if (touch.Phase == TouchPhase.Ended || (touch.Phase == TouchPhase.Moved && registerSwipeEveryFrame))
                tally = Count(touch, tally);

            if (touch.IsOver)
                startPositions.Remove(touch.FingerId);
        }

        if (tally.numFingers == 0 || TapSequencer.BlockLegacyInput())
            swipeStarted = false;
        else
            OnSwipeMotion(tally with { swipeLength = tally.swipeLength / tally.numFingers, swipeTime = Time.Now - startTime });
    }

    private void Begin(Touch touch)
    {
        startPositions.Remove(touch.FingerId);
        if (!swipeCollisionRect.Contains(touch.Position / Screen.Size * ReferenceScreen))
            return;

        if (touch.FingerId < NumTouchesSupported)
            startPositions[touch.FingerId] = touch.Position;
        if (!swipeStarted)
            (swipeStarted, startTime) = (true, Time.Now);
    }

    /// <summary>Adds a finger's travel, unless it goes another way than the first one counted.</summary>
    private SwipeData Count(Touch touch, SwipeData tally)
    {
        if (!startPositions.TryGetValue(touch.FingerId, out var start))
            return tally;

        tally = tally with { ended = tally.ended && touch.Phase == TouchPhase.Ended };
        var (type, length) = Swipe.Classify(touch.Position - start, minSwipeLength, swipeSlopeLimit);
        return type != SwipeType.Unknown && (tally.numFingers == 0 || type == tally.swipeType)
            ? tally with { swipeType = type, numFingers = tally.numFingers + 1, swipeLength = tally.swipeLength + length }
            : tally;
    }

    /// <summary>A swipe so far: whether every finger has lifted, the fingers' mean travel in pixels, and the seconds since it began.</summary>
    public readonly record struct SwipeData(bool ended, SwipeType swipeType, int numFingers, float swipeLength, float swipeTime)
    {
        public override string ToString() => $"{{Type:{swipeType} Fingers:{numFingers} Len:{swipeLength}}}";
    }
}
