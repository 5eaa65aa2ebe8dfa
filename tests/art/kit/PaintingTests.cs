namespace Daduvu.Art.Tests;

public class PaintingTests
{
    [Fact]
    public void A_ring_covers_its_own_area_in_its_own_colour_right_to_its_edge()
    {
        var texture = new Painting(200, 100).Fill(Blot.Circle(30, 0, 40) - Blot.Circle(30, 0, 20), Palette.Coral).ToTexture();
        var inked = texture.Pixels.Chunk(4).Where(pixel => pixel[3] > 0).ToArray();

        Assert.Equal(MathF.PI * (40 * 40 - 20 * 20), inked.Sum(pixel => pixel[3] / 255f), tolerance: 10);
        Assert.All(inked, pixel => Assert.Equal(Palette.Coral, Color.FromBytes(pixel[0], pixel[1], pixel[2])));
        Assert.Equal(0, texture.GetPixel(130, 50).A);
    }
}
