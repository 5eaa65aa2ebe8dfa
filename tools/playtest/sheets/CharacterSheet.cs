/*
 * Saves four contact sheets of the cast, each through LineUp. The poses and the outfits are
 * numbered shots, and Nth wraps a shot's number round the cast, so there can be more shots than
 * characters. Posed turns the same number into an animator parameter.
 */
using Daduvu.Art;

namespace Daduvu.Playtest;

/// <summary>The playable characters: from two sides, in their poses, and dressed up.</summary>
internal sealed class CharacterSheet() : Sheet("characters")
{
    private const int EmoteCount = 8;
    private const float Cell = 2;

    private static readonly Character[] Cast = Enum.GetValues<Character>();
    private static readonly string[] Poses = ["IsMoving", "IsSitting", "IsSliding", "IsFlying"];

    private static readonly Wearable[][] Outfits =
    [
        [Wearable.SunHat, Wearable.Scarf], [Wearable.Cap, Wearable.Backpack, Wearable.Boots], [Wearable.Crown, Wearable.Cape],
        [Wearable.PartyHat, Wearable.BowTie, Wearable.Balloon], [Wearable.WizardHat, Wearable.Wand],
        [Wearable.Glasses, Wearable.Wings, Wearable.Mittens, Wearable.Star],
    ];

    public override void Shoot(Studio studio)
    {
        studio.LineUp(Name, Cast, character => Characters.Build(character), columns: 3, Cell);
        studio.LineUp($"{Name}-behind", Cast, character => Characters.Build(character).Doing("IsMoving"), columns: 6, Cell, yaw: -140);
        studio.LineUp($"{Name}-poses", Enumerable.Range(0, Poses.Length + EmoteCount), Posed, columns: 6, Cell, seconds: 0.4f);
        // Each pass through the cast moves the outfits on by two more. With six outfits, the first
        // character wears outfit 0 at first and outfit (Cast.Length + 2) % 6 in the second pass.
        studio.LineUp($"{Name}-dressed", Enumerable.Range(0, 3 * Cast.Length), i => Nth(i)
            .Wearing(Outfits[(i + 2 * (i / Cast.Length)) % Outfits.Length]), columns: 6, Cell);
    }

    private static SceneObject Nth(int index) => Characters.Build(Cast[index % Cast.Length]);

    private static SceneObject Posed(int index)
    {
        var character = Nth(index);
        // Indices 0 to 3 are the named poses and 4 to 11 are emotes 0 to 7: index 5 sets EmoteID
        // to 1 and then raises EmoteTrigger. The ID is set first so that it is in place when the
        // trigger is raised.
        character.Require<Animator>().SetInt("EmoteID", index - Poses.Length);
        return character.Doing(index < Poses.Length ? Poses[index] : "EmoteTrigger");
    }
}
