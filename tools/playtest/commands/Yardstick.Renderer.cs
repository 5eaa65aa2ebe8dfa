using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Daduvu.Playtest;

/// <summary>
/// glmark2's phong scene, drawn for ten seconds in a window of the game's size on the same screen: a picture lit per pixel, which the
/// software driver draws with the same cores as the game's, so that the game's frame rate can be read as a share of it.
/// </summary>
internal static partial class Yardstick
{
    private const string Renderer = "glmark2";
    private const string Scene = "shading:shading=phong:duration=10";
    private static readonly TimeSpan RendererLimit = TimeSpan.FromSeconds(60);

    /// <returns>Its frames a second, or why it could not run.</returns>
    public static Reading MeasureRenderer()
    {
        if (Find(Renderer) is not { } path)
            return Reading.Refused($"{Renderer} is not installed");

        if (Output(path, ["--size", "1280x720", "--benchmark", Scene], RendererLimit) is not ({ } printed, { } complaints))
            return Reading.Refused($"{Renderer} did not finish in {RendererLimit.TotalSeconds} s");

        var framesASecond = FramesASecond().Match(Encoding.UTF8.GetString(printed));
        return framesASecond.Success
            ? new Reading(double.Parse(framesASecond.Groups[1].Value, CultureInfo.InvariantCulture))
            : Reading.Refused($"{Renderer} drew no frames: {complaints.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()?.Trim()}");
    }

    [GeneratedRegex(@"shading=phong: FPS: (\d+(?:\.\d+)?)")]
    private static partial Regex FramesASecond();
}
