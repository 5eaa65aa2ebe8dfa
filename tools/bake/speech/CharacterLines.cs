/*
 * Pairs every character with every phrase; the text goes to that character's Speaker, which speaks
 * only when the recipe is made.
 */
namespace Daduvu.Bake;

/// <summary>Every phrase in the voice of every playable character.</summary>
internal static class CharacterLines
{
    /// <summary>
    /// The ingredients are worked out as the recipes are listed, from the same speaker and text
    /// that Say will use.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        from character in Enum.GetValues<Character>()
        from phrase in Enum.GetValues<Phrase>()
        let speaker = SpeakerOf(character)
        let text = TextOf(phrase)
        select new Recipe(CharacterVoices.PathOf(character, phrase), () => speaker.Say(text).Sound, speaker.IngredientsOf(text));

    /// <summary>
    /// A character without an arm gets the last voice, the slowest and lowest.
    /// </summary>
    private static Speaker SpeakerOf(Character character) => character switch
    {
        Character.Bunny => new(Pace: 1, Pitch: 1.5f),
        Character.Vimo => new(Pace: 0.92f, Pitch: 1.32f),
        Character.Panda => new(Pace: 0.8f, Pitch: 1.17f),
        Character.Dino => new(Pace: 0.9f, Pitch: 1, Wobble: 0.35f),
        Character.Robot => new(Pace: 0.85f, Pitch: 1.1f, Tin: 0.8f),
        _ => new(Pace: 0.78f, Pitch: 0.75f),
    };

    /// <summary>
    /// Other phrases are read from their own name, which suits single words only: without its arm,
    /// HowAreYou would become "HowAreYou!".
    /// </summary>
    private static string TextOf(Phrase phrase) => phrase switch
    {
        Phrase.Bye => "Bye bye!",
        Phrase.Fun => "This is fun!",
        Phrase.Haha => "Ha ha ha!",
        Phrase.HowAreYou => "How are you?",
        Phrase.IDidIt => "I did it!",
        Phrase.ILikeYou => "I like you!",
        Phrase.ThankYou => "Thank you!",
        Phrase.GoodMorning => "Good morning!",
        Phrase.GoodNight => "Good night!",
        Phrase.Hungry => "I am hungry!",
        _ => $"{phrase}!",
    };
}
