/*
 * Reads and compares colours in rendered pictures. All four channels, alpha included, must lie
 * within the tolerance, whose default of 0.02 is about five steps of a byte, which leaves room for
 * rounding.
 */
namespace Daduvu.Desktop.Tests;

internal static class Pixels
{
    /// <summary>The colour at a point from 0 to 1 across the picture.</summary>
    public static Color At(this Texture picture, Vector2 place) => picture.GetPixel((int)(place.X * picture.Width), (int)(place.Y * picture.Height));

    public static bool IsLike(this Color color, Color other, float tolerance = 0.02f) =>
        Vector4.LessThanOrEqualAll(Vector4.Abs(color.ToVector() - other.ToVector()), new Vector4(tolerance));

    public static void ShouldBe(this Color color, Color expected, float tolerance = 0.02f) =>
        Assert.True(color.IsLike(expected, tolerance), $"Expected {expected}, but saw {color}.");
}
