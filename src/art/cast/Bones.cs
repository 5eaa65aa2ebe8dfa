namespace Daduvu.Art;

/// <summary>The names of the cast's bones. A pair's two bones end in <see cref="Clay.Left"/> and <see cref="Clay.Right"/>.</summary>
public static class Bones
{
    /// <summary>On the ground, and carries all the rest.</summary>
    public const string Figure = "figure";

    public const string Torso = "torso", Head = "head", Tail = "tail";

    /// <summary>The open eyes. Closed ones lie beneath them.</summary>
    public const string Eyes = "eyes";

    /// <summary>An empty place in front of the lips, for food.</summary>
    public const string Mouth = "mouth";

    /// <summary>An empty place on top of a letter or an animal.</summary>
    public const string Hat = "hat";

    public const string Smile = "smile", Laugh = "laugh", Frown = "frown", Tears = "tears";

    /// <summary>Pairs.</summary>
    public const string Arm = "arm", Leg = "leg", Foreleg = "foreleg", Ear = "ear", Wing = "wing";
}
