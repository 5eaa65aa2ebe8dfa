namespace Daduvu.Engine;

/// <summary>How to draw one character. Lengths are in ems, from the pen's place on the baseline, with +Y up.</summary>
/// <param name="Area">The quad to draw, which includes the margin of the distance field; empty for a space.</param>
/// <param name="Uv">Where it lies in the font's atlas.</param>
public readonly record struct Glyph(float Advance, Rect Area, Rect Uv);

/// <summary>Where a block of text lies about its origin.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Turns anchors into numbers.</summary>
public static class TextAnchors
{
    /// <summary>The anchor's place in the block, from 0 to 1, starting at the bottom left.</summary>
    public static Vector2 Pivot(this TextAnchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
