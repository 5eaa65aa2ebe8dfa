using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>The tunes. All loop without a seam, and at full volume lie well under the voice.</summary>
public static class Music
{
    public const string Folder = "Sounds/Music";

    public static AudioClip Splash => Tune();
    public static AudioClip Island => Tune();

    /// <summary>Sparse and quiet, to be read over.</summary>
    public static AudioClip Story => Tune();

    public static AudioClip Party => Tune();
    public static AudioClip Lullaby => Tune();

    /// <summary>A few bars each, at two beats a second.</summary>
    public static AudioClip[] Dances => Clips.In($"{Folder}/{nameof(Dances)}");

    private static AudioClip Tune([CallerMemberName] string name = "") => Clips.At($"{Folder}/{name}");
}
