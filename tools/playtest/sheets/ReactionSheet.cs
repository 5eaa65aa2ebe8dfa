/*
 * Films each cast in a meadow of its own and saves the frames as grids, one page per picture and
 * one cast per row. Film takes four frames after a tap, and SaveGrid's four columns keep them on
 * one row. The screen height is set once, before any meadow exists, because the grid needs frames
 * of one size.
 */
using Daduvu.Content.Tests;

namespace Daduvu.Playtest;

/// <summary>Four moments of each letter creature's answer to a tap, in company and alone.</summary>
internal sealed class ReactionSheet() : Sheet("reactions")
{
    private const int Moments = 4, FrameHeight = 216;
    private const float SecondsBetween = 0.6f;

    private static readonly string[][] Pages =
    [
        ["A", "BX", "CX", "C", "DI", "D"], ["E", "FB", "G", "HX", "H", "I"], ["J", "KX", "K", "LXA", "MXA", "NA"],
        ["N", "OX", "O", "P", "Q", "RX"], ["S", "TXA", "U", "V", "WX", "X"], ["Y", "Z", "B", "M", "T"],
    ];

    public override void Shoot(Studio studio)
    {
        Screen.NativeHeight = FrameHeight;
        foreach (var (page, casts) in Pages.Index())
            studio.SaveGrid($"{Name}-{page + 1}", [.. casts.SelectMany(cast => Film(studio, cast))], columns: Moments);
    }

    /// <summary>
    /// Runs lazily, so each meadow is disposed before the next cast's is made. The frames fall 0.6,
    /// 1.2, 1.8 and 2.4 seconds after the tap.
    /// </summary>
    private static IEnumerable<Texture> Film(Studio studio, string cast)
    {
        using var meadow = new Meadow(cast, studio.Photographer.Platform);
        meadow.Tap(meadow[0]);
        for (var moment = 0; moment < Moments; moment++)
        {
            meadow.Run(SecondsBetween);
            yield return studio.Photographer.Take();
        }
    }
}
