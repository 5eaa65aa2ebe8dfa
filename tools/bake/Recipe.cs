namespace Daduvu.Bake;

/// <summary>How one clip is made.</summary>
/// <param name="Path">Inside the asset folder, without extension.</param>
/// <param name="Ingredients">
/// All that decides the result, for a clip that is slow to make. Without them the clip is made every time, and kept if it came out different.
/// </param>
internal sealed record Recipe(string Path, Func<Wave> Make, string? Ingredients = null)
{
    /// <summary>Numbered clips in a folder of their own.</summary>
    public static IEnumerable<Recipe> Takes(string folder, int count, Func<int, Wave> make) =>
        Enumerable.Range(0, count).Select(take => new Recipe($"{folder}/{take + 1}", () => make(take)));
}

/// <summary>How loud each kind of sound is baked, in decibels below full scale, so that all can be played at full volume.</summary>
internal static class Loudness
{
    public const float Speech = -17, Call = -20, Effect = -21, Soft = -26, Music = -27, Faint = -32, Background = -35;
}
