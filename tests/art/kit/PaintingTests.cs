/*
 * Paints circles and reads the pixels back to check area, colour and leftovers.
 */
namespace Daduvu.Art.Tests;

public class PaintingTests
{
    [Fact]
    public void A_ring_covers_its_own_area_in_its_own_colour_right_to_its_edge()
    {
        var texture = new Painting(200, 100).Fill(Blot.Circle(30, 0, 40) - Blot.Circle(30, 0, 20), Palette.Coral).ToTexture();
        var inked = texture.Pixels.Chunk(4).Where(pixel => pixel[3] > 0).ToArray();

        // Alpha counts as the covered share of a pixel, so the sum approaches the ring's area,
        // about 3770.
        Assert.Equal(MathF.PI * (40 * 40 - 20 * 20), inked.Sum(pixel => pixel[3] / 255f), tolerance: 10);
        Assert.All(inked, pixel => Assert.Equal(Palette.Coral, Color.FromBytes(pixel[0], pixel[1], pixel[2])));
        // Blots are placed from the middle of the painting, so the hole's centre at (30, 0) is
        // pixel (130, 50).
        Assert.Equal(0, texture.GetPixel(130, 50).A);
    }

    [Fact]
    public void A_picture_shows_nothing_of_the_one_painted_before_it()
    {
        // Disposed before the next painting is made, so that any storage handed on would show its
        // colour.
        using (var before = new Painting(200, 100))
            before.Fill(Blot.Circle(0, 0, 500), Palette.Coral);

        using var after = new Painting(200, 100);
        Assert.All(after.ToTexture().Pixels, part => Assert.Equal(0, part));
    }
}
