using System.IO.MemoryMappedFiles;
using static StbTrueTypeSharp.StbTrueType;

namespace Daduvu.Engine;

/// <summary>One TrueType file, read in place for as long as the game runs. Lengths are in ems.</summary>
internal sealed unsafe class Typeface
{
    private readonly MemoryMappedViewAccessor view;
    private readonly stbtt_fontinfo info = new();
    private readonly float em;

    /// <summary>
    /// The file is mapped rather than copied: of its glyphs the game reads few, and pages that are only read cost the game's memory
    /// nothing until they are, which spares it a copy of every face in full.
    /// </summary>
    public Typeface(string assetPath)
    {
        var file = Resources.FileAt(assetPath) ?? throw new FileNotFoundException($"The font {assetPath} is missing.");
        using (var mapping = MemoryMappedFile.CreateFromFile(file, FileMode.Open, null, 0, MemoryMappedFileAccess.Read))
            view = mapping.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);

        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        if (stbtt_InitFont(info, start + view.PointerOffset, 0) == 0)
            throw new InvalidDataException($"The font {assetPath} cannot be read.");
        em = stbtt_ScaleForMappingEmToPixels(info, 1);
    }

    public bool Has(char character) => stbtt_FindGlyphIndex(info, character) != 0;

    public float Advance(char character)
    {
        int advance, bearing;
        stbtt_GetCodepointHMetrics(info, character, &advance, &bearing);
        return advance * em;
    }

    public List<Vector2[]> Outline(char character, int stepsPerCurve)
    {
        stbtt_vertex* steps;
        var count = stbtt_GetCodepointShape(info, character, &steps);
        List<List<Vector2>> contours = [];
        for (var i = 0; i < count; i++)
        {
            Vector2 to = new Vector2(steps[i].x, steps[i].y) * em, control = new Vector2(steps[i].cx, steps[i].cy) * em;
            if (steps[i].type == STBTT_vmove)
                contours.Add([]);

            var contour = contours[^1];
            if (steps[i].type == STBTT_vcurve)
                AddCurve(contour, control, to, stepsPerCurve);
            contour.Add(to);
        }
        stbtt_FreeShape(info, steps);
        return [.. contours.Select(contour => contour[^1] == contour[0] ? contour[..^1].ToArray() : [.. contour])];
    }

    private static void AddCurve(List<Vector2> contour, Vector2 control, Vector2 to, int steps)
    {
        var from = contour[^1];
        for (var step = 1; step < steps; step++)
        {
            var t = (float)step / steps;
            contour.Add(Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t));
        }
    }
}
