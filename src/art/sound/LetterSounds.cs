namespace Daduvu.Art;

/// <summary>What the letters A to Z say. Either case will do.</summary>
public static class LetterSounds
{
    /// <summary>The sound that the letter makes in a word: "sss" for S.</summary>
    public static AudioClip Of(char letter) => Clips.At(PathOfSound(letter));

    /// <summary>The same sound and a pause, so that it can be looped without becoming a stutter.</summary>
    public static AudioClip ChantOf(char letter) => Clips.At(PathOfChant(letter));

    /// <summary>What the letter is called: "ess" for S.</summary>
    public static AudioClip NameOf(char letter) => Clips.At(PathOfName(letter));

    public static string PathOfSound(char letter) => $"Sounds/Letters/sound-{char.ToLowerInvariant(letter)}";

    public static string PathOfChant(char letter) => $"Sounds/Letters/chant-{char.ToLowerInvariant(letter)}";

    public static string PathOfName(char letter) => $"Sounds/Letters/name-{char.ToLowerInvariant(letter)}";
}
