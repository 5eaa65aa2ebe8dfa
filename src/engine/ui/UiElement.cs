namespace Daduvu.Engine;

/// <summary>A rectangle of the UI layer, placed by its object's transform. An object has at most one.</summary>
public class UiElement : Component
{
    public Vector2 Size { get; set; } = new(100);

    /// <summary>The point that lies on the object's origin, from 0 to 1.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Keeps the pointer from all that lies behind, the game included, and gives it to the nearest control at or above it.</summary>
    public bool BlocksPointer { get; set; }

    public bool ClipsChildren { get; set; }

    public Rect LocalArea => Rect.FromCorners(-Size * Pivot, Size * (Vector2.One - Pivot));

    /// <summary>In pixels; exact unless the element is turned.</summary>
    public Rect ScreenArea => Rect.FromCorners(ToScreen(LocalArea.Min), ToScreen(LocalArea.Max));

    /// <summary>The height that its content asks for.</summary>
    public virtual float PreferredHeight => Size.Y;

    internal virtual void Draw(float opacity, Rect clip) { }

    private protected Vector2 ToScreen(Vector2 local) => UiCanvas.ToScreen(Transform.TransformPoint(local.WithZ(0)));
}
