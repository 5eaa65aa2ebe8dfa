/*
 * Checks the TGA reader against files that are built byte by byte and written to a temporary
 * folder. Load goes through LoadTgaImage and yields a texture whose pixels are compared, while
 * Read and the refusal test use the TgaImage constructor, which exposes the parsed format, footer
 * and extension area. Picture builds the valid one-pixel file that the footer, date and colour map
 * tests bend by overwriting bytes at fixed offsets.
 */
using System.Globalization;

namespace Daduvu.Game.Tests;

public sealed class TgaImageTests
{
    /// <summary>
    /// Colours are stored blue first, so 0000FF is red, and 16-bit 007C reads as 0x7C00, also red.
    /// Descriptor 0x00 stores the bottom row first and 0x20 the top row first, hence the swapped
    /// colours. In type 10 a packet byte of 0x81 repeats one pixel twice and 0x01 is followed by
    /// two plain ones. The last two rows hold a packet of three that runs over the row's end, and a
    /// run of four where only two pixels are left, whose surplus is dropped.
    /// </summary>
    [Theory]
    [InlineData(2, 24, 0x00, "0000FF 0000FF FF0000 FF0000")]
    [InlineData(2, 32, 0x20, "FF0000FF FF0000FF 0000FFFF 0000FFFF")]
    [InlineData(10, 24, 0x30, "81 FF0000 01 0000FF 0000FF")]
    [InlineData(10, 16, 0x00, "81 007C 81 1F00")]
    [InlineData(10, 24, 0x00, "02 0000FF 0000FF FF0000 00 FF0000")]
    [InlineData(10, 24, 0x00, "81 0000FF 83 FF0000")]
    public void Every_layout_gives_red_below_and_blue_above(byte type, byte depth, byte descriptor, string data)
    {
        // The header is 18 bytes: three leading bytes, nine zeros, width 2, height 2, depth and
        // descriptor, with low bytes first. Pixel data follows at once because the id and the
        // colour map are empty.
        var image = Load([0, 0, type, .. new byte[9], 2, 0, 2, 0, depth, descriptor, .. Convert.FromHexString(data.Replace(" ", ""))]);

        Assert.True(image.GetPixel(1, 0) is { R: > 0.9f, G: 0, B: 0, A: 1 });
        Assert.True(image.GetPixel(0, 1) is { R: 0, G: 0, B: > 0.9f, A: 1 });
    }

    /// <summary>
    /// A high byte of 0x7F makes each side 0x7F02, or 32514 pixels, with only three or four data
    /// bytes behind it. The third row announces a run but gives two of its three colour bytes, and
    /// the last is a colour-mapped type without a map.
    /// </summary>
    [Theory]
    [InlineData(2, 0x7F, "0000FF")]
    [InlineData(10, 0x7F, "FF0000FF")]
    [InlineData(10, 0, "810000")]
    [InlineData(1, 0, "00000000")]
    public void A_file_that_promises_more_than_it_holds_is_refused(byte type, byte sizeHighByte, string data) =>
        Assert.Throws<InvalidDataException>(
            () => Load([0, 0, type, .. new byte[9], 2, sizeHighByte, 2, sizeHighByte, 24, 0, .. Convert.FromHexString(data)]));

    /// <summary>
    /// The attributes byte decides only at 16 and 32 bits, where 4 gives Argb16 or Bgra32 and 5
    /// gives Argb32. At 24 bits the 9 changes nothing, and without a footer the byte is never
    /// written to the file.
    /// </summary>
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
        // The stamp offset that Picture writes leads to a stamp of zero by zero, which must give
        // no thumbnail, just as a file without a footer does.
        Assert.Null(image.Thumbnail);
        if (!hasFooter)
            Assert.Equal((TgaFooter.Empty, "", 0), (image.Footer, image.ExtensionArea.AuthorName, image.ExtensionArea.PostageStampOffset));
    }

    /// <summary>
    /// In each message {0} takes the full path. The last row differs from the fifth only in its id
    /// length of 200: the id is read before the colour map is checked, so the end of the file is
    /// met first and there is no message to compare.
    /// </summary>
    [Theory]
    [InlineData("picture.png", 2, 24, 0, 0, 0, 0, "Error loading file, file '{0}' must have an extension of '.tga'.")]
    [InlineData("missing.tga", 2, 24, 0, 0, 0, 0, "Error loading file, could not find file '{0}' on disk.")]
    [InlineData("empty.tga", 2, 24, 0, 0, 0, 0, "Error loading file, could not read file from disk.")]
    [InlineData("picture.tga", 2, 12, 0, 0, 0, 0, "TGA image only supports 8, 16, 24, or 32 bit pixel depths.")]
    [InlineData("picture.tga", 1, 8, 0, 2, 24, 0, "Image Type requires a Color Map and there was not a Color Map included in the file.")]
    [InlineData("picture.tga", 9, 8, 1, 0, 24, 0, "Image Type requires a Color Map and Color Map Length is zero.")]
    [InlineData("picture.tga", 1, 8, 1, 2, 8, 0, "TGA image only supports ColorMap Entry Sizes of 15, 16, 24 or 32 bits.")]
    [InlineData("picture.tga", 1, 8, 0, 2, 24, 200, null)]
    public void A_file_that_cannot_be_read_is_refused_with_what_is_wrong(
        string name, byte type, byte depth, byte mapType, short mapLength, byte mapDepth, byte idLength, string? message)
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(name);
        if (name != "missing.tga")
            File.WriteAllBytes(path, name == "empty.tga" ? [] : [idLength, mapType, type, 0, 0, .. BitConverter.GetBytes(mapLength), mapDepth,
                .. new byte[4], 1, 0, 1, 0, depth, 0, .. new byte[8]]);

        var failure = Assert.ThrowsAny<Exception>(() => new TgaImage(path));

        if (message is null)
            Assert.IsType<EndOfStreamException>(failure);
        else
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, message, path), failure.Message);
    }

    /// <summary>
    /// The version is stored in hundredths, so 410 reads as 4.10 and 7 as 0.07, and a zero letter
    /// adds nothing. 30 February cannot be a date, so the stamp falls back to the time of reading,
    /// which must lie between the two clock readings.
    /// </summary>
    [Theory]
    [InlineData(410, 'b', 12, 25, "4.10b", "2025-12-25 13:00")]
    [InlineData(7, '\0', 2, 30, "0.07", null)]
    public void An_extension_area_tells_its_version_and_keeps_only_a_real_date(
        short version, char letter, short month, short day, string versionText, string? date)
    {
        var before = DateTime.Now;
        // Offsets count from the start of the extension area: software name at 426, version at 467
        // with its letter at 469, then month, day, year and hour from 367 in steps of two. Minutes
        // and seconds stay zero, which gives 13:00.
        var image = Read(Picture(24, attributes: 2, area =>
        {
            "Paint  "u8.CopyTo(area.AsSpan(426));
            BitConverter.TryWriteBytes(area.AsSpan(467), version);
            area[469] = (byte)letter;
            foreach (var (value, at) in new[] { (month, 367), (day, 369), ((short)2025, 371), ((short)13, 373) })
                BitConverter.TryWriteBytes(area.AsSpan(at), value);
        }));

        var stamp = image.ExtensionArea.DateTimeStamp;
        // The trailing spaces of the name are kept; only the zero bytes behind them are cut off.
        Assert.Equal(("Paint  ", versionText), (image.ExtensionArea.SoftwareID, image.ExtensionArea.SoftwareVersion));
        if (date is null)
            Assert.InRange(stamp, before, DateTime.Now);
        else
            Assert.Equal(DateTime.Parse(date, CultureInfo.InvariantCulture), stamp);
    }

    [Fact]
    public void A_colour_map_that_reaches_back_before_the_file_is_no_image_data()
    {
        var file = Picture(24, attributes: null);
        // With 24-bit entries, a count of -100 would put the pixels 300 bytes back, before the
        // file begins.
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
    private static byte[] Picture(byte depth, byte? attributes, Action<byte[]>? fillArea = null)
    {
        byte[] image = [0, 0, 2, .. new byte[9], 1, 0, 1, 0, depth, 0, .. new byte[depth / 8]];
        if (attributes is not { } attributeType)
            return image;

        // These are offsets within the 495-byte extension area, not within the file.
        const int AreaSize = 495, StampAt = 486, AttributesAt = 494;
        var area = new byte[AreaSize];
        // The stamp offset counts from the start of the file. At 24 bits the image takes 18 + 3 =
        // 21 bytes, so it is 21 + 495 = 516, where the two zero bytes between area and footer give
        // the stamp's width and height.
        BitConverter.TryWriteBytes(area.AsSpan(StampAt), image.Length + AreaSize);
        area[AttributesAt] = attributeType;
        // The callback runs last, so it can overwrite the defaults set above.
        fillArea?.Invoke(area);
        // The 26-byte footer holds the offset of the extension area, four zero bytes for an absent
        // developer area, and the signature with its closing dot and zero.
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
        // The upper-case ending matters: Load also proves that the extension check ignores case,
        // while Read uses lower case.
        File.WriteAllBytes(folder.PathOf("picture.TGA"), file);
        return TgaImage.LoadTgaImage(folder.PathOf("picture.TGA"));
    }
}
