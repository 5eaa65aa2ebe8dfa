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

    [Theory]
    [InlineData(false, 16, 9, TGAFormat.ORIGINAL_TGA, TgaPixelFormat.Rgb565)]
    [InlineData(true, 16, 3, TGAFormat.NEW_TGA, TgaPixelFormat.Rgb565)]
    [InlineData(true, 16, 4, TGAFormat.NEW_TGA, TgaPixelFormat.Argb16)]
    [InlineData(true, 24, 9, TGAFormat.NEW_TGA, TgaPixelFormat.Rgb24)]
    [InlineData(true, 32, 4, TGAFormat.NEW_TGA, TgaPixelFormat.Bgra32)]
    [InlineData(true, 32, 5, TGAFormat.NEW_TGA, TgaPixelFormat.Argb32)]
    [InlineData(false, 8, 0, TGAFormat.ORIGINAL_TGA, TgaPixelFormat.Alpha8)]
    public void A_file_with_or_without_its_footer_reads_whole_and_tells_its_pixels_apart(
        bool hasFooter, byte depth, byte attributes, TGAFormat format, TgaPixelFormat pixels)
    {
        var image = Read(Picture(depth, hasFooter ? attributes : null));

        Assert.Equal((format, pixels, 1, 1), (image.Format, image.PixelFormat, image.Image!.Width, image.Image.Height));
        Assert.Null(image.Thumbnail);
        if (!hasFooter)
            Assert.Equal((TgaFooter.Empty, "", 0), (image.Footer, image.ExtensionArea.AuthorName, image.ExtensionArea.PostageStampOffset));
    }

    [Fact]
    public void A_colour_map_that_reaches_back_before_the_file_is_no_image_data()
    {
        var file = Picture(24, attributes: null);
        BitConverter.TryWriteBytes(file.AsSpan(5), (short)-100);
        file[7] = 24;

        Assert.Equal("Error loading file, No image data in file.", Assert.Throws<InvalidDataException>(() => Read(file)).Message);
    }

    [Fact]
    public void A_reader_that_has_read_nothing_knows_nothing()
    {
        var empty = new TgaImage();

        Assert.Equal((TGAFormat.UNKNOWN, "", VerticalTransferOrder.UNKNOWN, 0), (empty.Format, empty.FileName, empty.Header.VerticalTransferOrder, empty.Stride));
        Assert.Null(empty.Image);
    }

    /// <summary>A picture of one pixel; with attributes, also an extension area that gives them and an empty postage stamp.</summary>
    private static byte[] Picture(byte depth, byte? attributes)
    {
        byte[] image = [0, 0, 2, .. new byte[9], 1, 0, 1, 0, depth, 0, .. new byte[depth / 8]];
        if (attributes is not { } attributeType)
            return image;

        const int AreaSize = 495, StampAt = 486, AttributesAt = 494;
        var area = new byte[AreaSize];
        BitConverter.TryWriteBytes(area.AsSpan(StampAt), image.Length + AreaSize);
        area[AttributesAt] = attributeType;
        byte[] footer = [.. BitConverter.GetBytes(image.Length), 0, 0, 0, 0, .. "TRUEVISION-XFILE."u8, 0];
        return [.. image, .. area, 0, 0, .. footer];
    }

    private static TgaImage Read(byte[] file)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.PathOf("picture.tga"), file);
        return new TgaImage(folder.PathOf("picture.tga"));
    }

    private static Texture Load(byte[] file)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.PathOf("picture.TGA"), file);
        return TgaImage.LoadTgaImage(folder.PathOf("picture.TGA"));
    }
}
