namespace Daduvu.Engine;

/// <summary>Stacks its active children downwards from its origin, each as high as it prefers, and is as high as they are together.</summary>
public sealed class UiColumn : UiElement
{
    public UiColumn() => Pivot = new Vector2(0.5f, 1);

    /// <summary>Children that need less than this are centred in it.</summary>
    public float MinHeight { get; set; }

    internal override void Draw(float opacity, Rect clip)
    {
        var needed = Stack(top: null);
        Size = Size with { Y = MathF.Max(needed, MinHeight) };
        Stack(top: (needed - Size.Y) / 2);
    }

    /// <summary>Returns the children's height, and places them when it is told where to start.</summary>
    private float Stack(float? top)
    {
        var used = 0f;
        foreach (var child in Transform)
        {
            if (!child.SceneObject.ActiveSelf || child.Get<UiElement>() is not { } element)
                continue;

            element.Size = element.Size with { Y = element.PreferredHeight };
            if (top is { } start)
                child.LocalPosition = child.LocalPosition with { Y = start - used - element.LocalArea.Max.Y };
            used += element.Size.Y;
        }
        return used;
    }
}
