namespace Daduvu.Art;

/// <summary>Quiet loops of the island's own noises.</summary>
public static class Ambience
{
    public const string Folder = "Sounds/Ambience";

    public static AudioClip Sea => Clips.At($"{Folder}/{nameof(Sea)}");
    public static AudioClip Birds => Clips.At($"{Folder}/{nameof(Birds)}");
}
