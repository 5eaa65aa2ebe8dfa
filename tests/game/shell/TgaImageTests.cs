namespace Daduvu.Game.Tests;

public sealed class TgaImageTests
{
    [Theory]
    [InlineData(2, 24, 0x00, "0000FF 0000FF FF0000 FF0000")]
    [InlineData(2, 32, 0x20, "FF0000FF FF0000FF 0000FFFF 0000FFFF")]
    [InlineData(10, 24, 0x30, "81 FF0000 01 0000FF 0000FF")]
    [InlineData(10, 16, 0x00, "81 007C 81 1F00")]
    public void Every_layout_gives_red_below_and_blue_above(byte type, byte depth, byte descriptor, string data)
    {
        var image = Load([0, 0, type, .. new byte[9], 2, 0, 2, 0, depth, descriptor, .. Convert.FromHexString(data.Replace(" ", ""))]);

        Assert.True(image.GetPixel(1, 0) is { R: > 0.9f, G: 0, B: 0, A: 1 });
        Assert.True(image.GetPixel(0, 1) is { R: 0, G: 0, B: > 0.9f, A: 1 });
    }

    [Theory]
    [InlineData(2, 0x7F, "0000FF")]
    [InlineData(10, 0x7F, "FF0000FF")]
    [InlineData(10, 0, "FF0000FF")]
    [InlineData(1, 0, "00000000")]
    public void A_file_that_promises_more_than_it_holds_is_refused(byte type, byte sizeHighByte, string data) =>
        Assert.Throws<InvalidDataException>(
            () => Load([0, 0, type, .. new byte[9], 2, sizeHighByte, 2, sizeHighByte, 24, 0, .. Convert.FromHexString(data)]));

    private static Texture Load(byte[] file)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.PathOf("picture.TGA"), file);
        return TgaImage.LoadTgaImage(folder.PathOf("picture.TGA"));
    }
}
