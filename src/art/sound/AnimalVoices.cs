namespace Daduvu.Art;

/// <summary>The call of each animal.</summary>
public static class AnimalVoices
{
    public static AudioClip Of(Animal animal) => Clips.At(PathOf(animal));

    public static string PathOf(Animal animal) => $"Sounds/Animals/{animal}";
}
