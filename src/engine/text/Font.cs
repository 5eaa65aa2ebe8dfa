using System.Globalization;

namespace Daduvu.Engine;

/// <summary>
/// Glyphs as distance fields in one atlas, made when first asked for, from the first typeface that has the character.
/// Draw them with <see cref="Shader.Text"/>. Any thread may ask.
/// </summary>
public sealed class Font : Asset
{
    /// <summary>The size of an em in the atlas.</summary>
    public const int PixelsPerEm = 56;

    /// <summary>Pixels of the atlas that the field reaches on either side of an edge.</summary>
    public const int Margin = 7;

    /// <summary>In ems. The typefaces' own values leave room for stacked accents, which spreads plain lines too far apart.</summary>
    public const float Ascent = 0.98f, LineHeight = 1.3f;

    private const int AtlasWidth = 2048, AtlasHeight = 1024, StepsPerCurve = 4;

    // A font that could not be read, as from an engine started on another asset folder, is tried again when next asked for.
    private static readonly Lazy<Font> RegularFont =
        new(() => new Font("fonts/Andika-Regular.ttf", "fonts/NotoSansArabic-Regular.ttf"), LazyThreadSafetyMode.PublicationOnly);
    private static readonly Lazy<Font> BoldFont =
        new(() => new Font("fonts/Andika-Bold.ttf", "fonts/NotoSansArabic-Bold.ttf"), LazyThreadSafetyMode.PublicationOnly);

    // One atlas for all fonts, so that a text that mixes them is still one draw. It holds only the shelves that glyphs have filled.
    private static readonly Texture SharedAtlas = new(AtlasWidth, AtlasHeight, TextureFormat.Single) { FillsUpwards = true };
    private static Vector2 nextCell;
    private static float shelfHeight;

    private readonly Typeface[] faces;
    private readonly Dictionary<char, Glyph> glyphs = [];

    private Font(params string[] files) => faces = Array.ConvertAll(files, file => new Typeface(file));

    public static Font Regular => RegularFont.Value;
    public static Font Bold => BoldFont.Value;

    public Texture Atlas => SharedAtlas;

    public bool Has(char character) => FaceOf(character) is not null;

    /// <summary>
    /// A character that no typeface has gives a question mark; one that is never printed gives nothing. A character beyond the first
    /// 65536, which comes as a surrogate pair, is drawn by its first half alone.
    /// </summary>
    public Glyph GlyphOf(char character)
    {
        lock (SharedAtlas)
            return glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[character] = Make(character);
    }

    /// <summary>Makes the glyphs of these characters now, in their order, so that a text that first shows them later need not.</summary>
    public void PaintAhead(string characters)
    {
        foreach (var character in characters)
            GlyphOf(character);
    }

    /// <summary>The width of one line, in ems.</summary>
    public float Measure(ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var character in line)
            width += GlyphOf(character).Advance;
        return width;
    }

    /// <summary>The character's closed contours in ems: clockwise around ink, the other way around holes.</summary>
    public List<Vector2[]> Outline(char character, int stepsPerCurve = StepsPerCurve) => FaceOf(character)?.Outline(character, stepsPerCurve) ?? [];

    /// <summary>Adds one character's quad to a mesh, and returns the place of the pen after it.</summary>
    public Vector2 AddTo(Mesh mesh, char character, Vector2 pen, float size, Color color)
    {
        var glyph = GlyphOf(character);
        if (glyph.Area.Width > 0)
            mesh.AddQuad(Rect.FromCorners(pen + glyph.Area.Min * size, pen + glyph.Area.Max * size), glyph.Uv, color);
        return pen + new Vector2(glyph.Advance * size, 0);
    }

    public Material NewMaterial() => new(Shader.Text, Blend.Alpha) { Texture = Atlas, TwoSided = true };

    private Typeface? FaceOf(char character) => Array.Find(faces, face => face.Has(character));

    private Glyph Make(char character)
    {
        if (char.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format || char.IsLowSurrogate(character))
            return default;
        if (FaceOf(character) is not { } face)
            return GlyphOf('?');

        var contours = face.Outline(character, StepsPerCurve);
        var blank = new Glyph(face.Advance(character), default, default);
        if (contours.Count == 0)
            return blank;

        var ink = Bounds.Around([.. contours.SelectMany(points => points).Select(point => point.WithZ(0) * PixelsPerEm)]);
        var corner = ink.Min.XY - new Vector2(Margin);
        if (TakeCell(Vector2.Round(ink.Size.XY + new Vector2(2 * Margin + 1))) is not { } cell)
            return blank;

        // With the clear row above it, which its edge is blended with.
        Atlas.HoldRows((int)cell.Max.Y + 1);

        DistanceField.Paint(
            Atlas, cell, contours.ConvertAll(points => Array.ConvertAll(points, point => point * PixelsPerEm - corner + cell.Min)), Margin);
        var atlasSize = new Vector2(AtlasWidth, AtlasHeight);
        return blank with
        {
            Area = Rect.FromCorners(corner / PixelsPerEm, (corner + cell.Size) / PixelsPerEm),
            Uv = Rect.FromCorners(cell.Min / atlasSize, cell.Max / atlasSize),
        };
    }

    /// <summary>Null when the atlas is full, which takes more letters than the game's languages have.</summary>
    private static Rect? TakeCell(Vector2 size)
    {
        if (nextCell.X + size.X > AtlasWidth)
            (nextCell, shelfHeight) = (new Vector2(0, nextCell.Y + shelfHeight), 0);
        if (nextCell.Y + size.Y > AtlasHeight)
            return null;

        var cell = Rect.FromCorners(nextCell, nextCell + size);
        nextCell.X += size.X;
        shelfHeight = MathF.Max(shelfHeight, size.Y);
        return cell;
    }
}
