namespace Daduvu.Engine;

/// <summary>Slides its content up and down behind the element on its own object, which should clip and block the pointer.</summary>
public class UiScrollView : Component
{
    /// <summary>The share of a fling's speed that is left after a second.</summary>
    private const float Deceleration = 0.135f;

    private const float RestSpeed = 1, ShortestThumb = 32;

    /// <summary>How much of each frame's motion goes into the speed that a drag ends with.</summary>
    private const float SpeedSmoothing = 0.4f;

    public UiElement Content { get; set; } = null!;

    /// <summary>A bar that shows how much is in sight. Like the content and the viewport, it has its pivot at its top.</summary>
    public UiElement? Thumb { get; set; }

    /// <summary>When false, the content's ends do not stop it.</summary>
    public bool IsClamped { get; set; } = true;

    /// <summary>Units for one notch of the wheel or one press of an arrow key.</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>Units a second by which <see cref="Offset"/> grows.</summary>
    public float Velocity { get; set; }

    public bool IsBeingDragged { get; private set; }
    public UiElement Viewport => Require<UiElement>();

    /// <summary>How far the content has been pushed up.</summary>
    public float Offset
    {
        get => Content.Transform.LocalPosition.Y;
        set => Content.Transform.LocalPosition = Content.Transform.LocalPosition with { Y = IsClamped ? Maths.Clamp(value, 0, Travel) : value };
    }

    private float Travel => MathF.Max(0, Content.Size.Y - Viewport.Size.Y);

    public void JumpTo(float offset) => (Offset, Velocity) = (offset, 0);

    protected internal virtual void OnBeginDrag() => (IsBeingDragged, Velocity) = (true, 0);

    protected internal virtual void OnEndDrag() => IsBeingDragged = false;

    internal void DragBy(float distance)
    {
        Offset += distance;
        Velocity = float.Lerp(Velocity, distance / Time.UnscaledDelta, SpeedSmoothing);
    }

    internal void Turn(float notches) => JumpTo(Offset - notches * WheelStep);

    protected override void Update()
    {
        if (IsBeingDragged)
            return;

        Offset += Velocity * Time.UnscaledDelta;
        Velocity = MathF.Abs(Velocity) < RestSpeed ? 0 : Velocity * MathF.Pow(Deceleration, Time.UnscaledDelta);
    }

    protected override void BeforeRender()
    {
        if (!Thumb.Exists())
            return;

        var (track, travel) = (Viewport.Size.Y, Travel);
        Thumb.Enabled = travel > 0;
        Thumb.Size = Thumb.Size with { Y = MathF.Max(ShortestThumb, track * track / (track + travel)) };
        Thumb.Transform.LocalPosition = Thumb.Transform.LocalPosition with { Y = (Thumb.Size.Y - track) * Maths.InverseLerp(0, travel, Offset) };
    }
}
