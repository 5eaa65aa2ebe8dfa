using System.Text.Json;

namespace Daduvu.Art;

/// <summary>What every playable character can say.</summary>
public enum Phrase
{
    Hi, Bye, Cool, Fun, Good, Haha, HowAreYou, IDidIt, ILikeYou, Yes, No, Please, ThankYou, GoodMorning, GoodNight, Hungry, Yummy,
}

/// <summary>The voices of the playable characters, kept where a unit looks for its lines.</summary>
public static class CharacterVoices
{
    public static AudioClip Of(Character character, Phrase phrase) => Clips.At(PathOf(character, phrase));

    /// <summary>The unit type under which the character's lines are found.</summary>
    public static string UnitOf(Character character) => character.ToString().ToLowerInvariant();

    public static string PathOf(Character character, Phrase phrase) =>
        $"Sounds/MC/{UnitOf(character)}/mc_{UnitOf(character)}_{JsonNamingPolicy.SnakeCaseLower.ConvertName(phrase.ToString())}";
}
