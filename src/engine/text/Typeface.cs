using static StbTrueTypeSharp.StbTrueType;

namespace Daduvu.Engine;

/// <summary>One TrueType file. Lengths are in ems.</summary>
internal sealed unsafe class Typeface
{
    private readonly stbtt_fontinfo info;
    private readonly float em;

    public Typeface(string assetPath)
    {
        var file = Resources.FileAt(assetPath) ?? throw new FileNotFoundException($"The font {assetPath} is missing.");
        info = CreateFont(File.ReadAllBytes(file), 0);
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
