namespace Daduvu.UI;

/// <summary>A table of glyphs on distance-field pages. Lengths are pixels of a page, measured down from the top.</summary>
public sealed class VimoFont : Asset
{
    public string fontName = "";
    public Letter[] letters = [];
    public Material? material;
    public Texture[] pages = [];

    private static readonly Lazy<VimoFont> RegularFont = new(() => From(Font.Regular, "Andika"));
    private static readonly Lazy<VimoFont> BoldFont = new(() => From(Font.Bold, "Andika Bold"));

    private readonly Dictionary<char, Letter> letterLookup = [];

    /// <summary>For each character, how far the pen moves before it after each character that it is kerned with.</summary>
    private readonly Dictionary<char, Dictionary<char, float>> kerningInfo = [];

    /// <summary>Pixels of every page of the font's picture, as its files give them.</summary>
    private int sourceTextureWidth, sourceTextureHeight;

    /// <summary>Supplies the letters that the table lacks, so that only those in use are ever made.</summary>
    private Font? source;

    public static VimoFont Regular => RegularFont.Value;
    public static VimoFont Bold => BoldFont.Value;

    public int TextureWidth => sourceTextureWidth;
    public int TextureHeight => sourceTextureHeight;
    public int FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public int PageCount { get; private set; }

    public void Initialize(Letter[] glyphs, int texSizeX, int texSizeY, int fontSize, float lineHeight, int pageCount) =>
        (letters, sourceTextureWidth, sourceTextureHeight, FontSize, LineHeight, PageCount) = (glyphs, texSizeX, texSizeY, fontSize, lineHeight, pageCount);

    /// <summary>Of two letters for one character, the first wins, and so does the first kerning of a pair, whichever letter holds it.</summary>
    public void InitializeDictionary()
    {
        letterLookup.Clear();
        kerningInfo.Clear();
        foreach (var letter in letters)
        {
            letterLookup.TryAdd((char)letter.charID, letter);
            if (!kerningInfo.TryGetValue((char)letter.charID, out var pairs))
                kerningInfo[(char)letter.charID] = pairs = [];
            foreach (var pair in letter.kerning)
                pairs.TryAdd((char)pair.charID, pair.amount);
        }
    }

    /// <summary>Takes all but the pages.</summary>
    public void CopyFrom(VimoFont font)
    {
        (fontName, material, source) = (font.fontName, font.material, font.source);
        Initialize([.. font.letters], font.TextureWidth, font.TextureHeight, font.FontSize, font.LineHeight, font.PageCount);
        InitializeDictionary();
    }

    public Letter? GetLetter(char character) =>
        letterLookup.GetValueOrDefault(character)
            ?? (source.Exists() && source.Has(character) ? letterLookup[character] = MakeLetter(source, character) : null);

    public float GetKerningInfo(char letter, char previousLetter) =>
        kerningInfo.TryGetValue(letter, out var pairs) ? pairs.GetValueOrDefault(previousLetter) : 0;

    public bool FontSupportText(string text, bool richText)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (richText && text[i] == '<' && text.IndexOf('>', i) is > 0 and var tagEnd)
            {
                i = tagEnd;
            }
            else if (text[i] is not ('\t' or '\n' or '\r' or '\u001F') && GetLetter(text[i]) is null)
            {
                var escaped = text.Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t");
                Log.Info($"Unable to find character [{text[i]}] with ASCII [{(int)text[i]}] in text[{escaped}].");
                return false;
            }
        }
        return true;
    }

    private static VimoFont From(Font source, string name)
    {
        var font = new VimoFont { fontName = name, source = source, material = source.NewMaterial(), pages = [source.Atlas] };
        font.Initialize([], source.Atlas.Width, source.Atlas.Height, Font.PixelsPerEm, Font.LineHeight * Font.PixelsPerEm, 1);
        return font;
    }

    private Letter MakeLetter(Font font, char character)
    {
        var (advance, area, uv) = font.GlyphOf(character);
        return new Letter(
            character, uv.X * TextureWidth, (1 - uv.Max.Y) * TextureHeight, area.X * FontSize, (Font.Ascent - area.Max.Y) * FontSize,
            area.Width * FontSize, area.Height * FontSize, advance * FontSize);
    }

    /// <summary>A glyph: where it lies on its page, and where it goes from the pen at the top of the line.</summary>
    public sealed record Letter(int charID, float positionX, float positionY, float offsetX, float offsetY, float width, float height, float advance)
    {
        public int page { get; init; }
        public KerningPair[] kerning { get; init; } = [];
    }

    /// <summary>How far the pen moves before a letter that follows the character <paramref name="charID"/>.</summary>
    public readonly record struct KerningPair(int charID, float amount);
}

/// <summary>Fonts in order of preference.</summary>
public sealed class VimoFontManager : Asset
{
    /// <summary>Passed over around a text when a font is chosen for it. Other spaces, such as the no-break space, are drawn.</summary>
    private static readonly char[] Blanks = ['\n', '\t', '\r', ' '];

    public VimoFont?[] availableFonts = [];

    /// <summary>The first that has every character of the text, else the first of all.</summary>
    public VimoFont? GetFontForText(string text, bool richText)
    {
        var fonts = availableFonts.Where(font => font.Exists()).ToList();
        var drawn = text.Replace("\n", "").Trim(Blanks);
        if (fonts.Find(font => font!.FontSupportText(drawn, richText)) is { } fitting)
            return fitting;

        if (fonts.Count > 0)
            Log.Warning($"Unable to find font with all characters in text [{text}]");
        return fonts.FirstOrDefault();
    }
}
