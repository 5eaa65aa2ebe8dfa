/*
 * Checks that a vertex gives its colour back at half-float precision, and that writing back what
 * was read leaves the vertex equal.
 */
namespace Daduvu.Engine.Tests;

public sealed class VertexTests
{
    /// <summary>The faintest part a half float holds at its full precision.</summary>
    private const float FaintestPart = 1f / (1 << 14);

    [Theory]
    [InlineData(1.7f, 1.3f, 1.05f, 1)]
    [InlineData(0.2f, 0.45f, 0.8f, 0.35f)]
    [InlineData(0.0001f, 0.00001f, -0.3f, 0)]
    [InlineData(3, 0.999f, 0.5004f, 0.6f)]
    public void A_corner_keeps_its_colour_as_the_card_shows_it_and_setting_that_again_changes_nothing(float r, float g, float b, float a)
    {
        var (color, shown) = (new Color(r, g, b, a), new Color(AsShown(r), AsShown(g), AsShown(b), AsShown(a)));
        var corner = new Vertex(Vector3.One, Vector3.Up, Vector2.One, color);

        Assert.Equal(shown, corner.Color);
        Assert.Equal(shown, (default(Vertex) with { Color = color }).Color);
        Assert.Equal(corner, corner with { Color = corner.Color });
    }

    /// <summary>
    /// A half could still hold parts below 1/16384 roughly, but they are expected as 0: 0.00001
    /// vanishes while 0.0001 is only rounded. The size is compared without its sign, so faint
    /// negative parts vanish too.
    /// </summary>
    private static float AsShown(float part) => MathF.Abs(part) < FaintestPart ? 0 : (float)(Half)part;
}
