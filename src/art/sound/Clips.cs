namespace Daduvu.Art;

/// <summary>Loads what <c>tools/bake</c> has made.</summary>
internal static class Clips
{
    public static AudioClip At(string path) => Resources.Load<AudioClip>(path) ?? throw NotBaked(path);

    /// <summary>The takes of one sound, which have a folder to themselves.</summary>
    public static AudioClip[] In(string folder) =>
        Resources.LoadAll<AudioClip>(folder) is { Count: > 0 } takes ? [.. takes] : throw NotBaked(folder);

    private static FileNotFoundException NotBaked(string path) => new($"The sound {path} is not among the assets.");
}
