/*
 * Saves two contact sheets: the whole alphabet, then one creature for each pose.
 */
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>The letter creatures, and their poses.</summary>
internal sealed class LetterSheet() : Sheet("letters")
{
    private static readonly string[] Poses =
        ["WalkOnGround", "IsDragged", "IsTossed", "stomping", "sleeping", "sitting", "hopping", "angry", "dance1", "dance2", "dance3",
            "CustomTrigger"];

    public override void Shoot(Studio studio)
    {
        studio.LineUp(Name, "ABCDEFGHIJKLMNOPQRSTUVWXYZ", letter => LetterCreatures.Build(letter).WithShadow(0.5f), columns: 7, cell: 1.6f);
        // The pose's index picks the letter, so A shows WalkOnGround and L, at index 11, shows
        // CustomTrigger. LineUp adds yaw to 180 degrees, so 180 here makes a full turn.
        studio.LineUp($"{Name}-poses", Poses.Index(), pose => LetterCreatures.Build((char)('A' + pose.Index))
            .Doing(pose.Item), columns: 6, cell: 1.7f, yaw: 180, seconds: 0.25f);
    }
}
