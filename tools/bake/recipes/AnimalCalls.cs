/*
 * Makes one recipe for each value of Animal, its sound picked by a switch when the recipe is made.
 * Most calls are sung by a Throat along a pitch curve and a row of vowels, while others are built
 * from plain tones or borrowed from Effects. Series repeats a sound at a fixed interval, After
 * delays one, and + mixes the results.
 */
using static Daduvu.Bake.Vowel;

namespace Daduvu.Bake;

/// <summary>The animals' voices.</summary>
internal static class AnimalCalls
{
    /// <summary>
    /// Levelled comes last and acts on the finished call, so the factors inside CallOf set only the
    /// balance between its own parts.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        Enum.GetValues<Animal>().Select(animal => new Recipe(AnimalVoices.PathOf(animal), () => CallOf(animal).Levelled(Loudness.Call)));

    /// <summary>
    /// Each note lasts 0.08 seconds and starts 0.12 after the one before, leaving a gap of 0.04.
    /// The peak climbs with the note: at pitch 2500 it is 3125 for i = 0 and 3325 for i = 2.
    /// Surroundings uses it too, for its birds.
    /// </summary>
    public static Wave Tweet(float pitch, int notes) =>
        Wave.Series(notes, 0.12f, i => Wave.Tone(0.08f, [pitch * 0.8f, pitch * (1.25f + 0.04f * i), pitch], 1, 0.05f).Shaped(0, 1, 0.7f, 0));

    /// <summary>
    /// An animal without an arm of its own gets the two squeaks at the end, with no error to show
    /// that it was forgotten. Times passed to After count from the start of the whole call: the
    /// hen's fourth cluck ends at 0.51 + 0.08 = 0.59, and the long one enters at 0.74.
    /// </summary>
    private static Wave CallOf(Animal animal) => animal switch
    {
        Animal.Pig => Wave.Series(2, 0.33f, i =>
            new Throat(1.05f, Rasp: 0.8f, Breath: 0.3f).Sing(0.24f, [120, 190 + 25 * i, 150], Oh, Oh, Eh, Ee, Mm)),
        Animal.Cat => new Throat(1.45f).Sing(0.8f, [520, 720, 760, 640, 470], Mm, Ee, Aa, Ah, Oh, Oo),
        Animal.Dog => Wave.Series(2, 0.3f, i => Bark(new Throat(0.95f, Rasp: 0.5f, Breath: 0.5f), 0.19f, 340 - 20 * i)),
        Animal.Fox => Wave.Series(3, 0.19f, i => Bark(new Throat(1.5f, Rasp: 0.25f, Breath: 0.3f), 0.12f, 760 + 50 * i)),
        Animal.Hen => Wave.Series(4, 0.17f, i => Cluck(0.08f, [400, 330 + 10 * i])) + Cluck(0.36f, [430, 740, 700, 660, 560]).After(0.74f),
        Animal.Duck => Wave.Series(2, 0.3f, i =>
            new Throat(1.35f, Rasp: 0.4f, Breath: 0.2f).Sing(0.21f, [250, 270 - 15 * i, 205], Oh, Aa, Aa, Aa).HighPass(700)),
        Animal.Frog => Wave.Series(2, 0.55f, _ => Croak(0.17f, [150, 190], Oh) + Croak(0.12f, [230, 280], Eh).After(0.21f)),
        Animal.Sheep => Bleat(0.9f, 285, quaverRate: 8, Aa),
        Animal.Goat => Bleat(0.75f, 400, quaverRate: 12, Eh),
        Animal.Cow => new Throat(0.9f, Rasp: 0.12f).Sing(1.4f, [105, 122, 150, 152, 142, 104], Mm, Mm, Oo, Oh, Oo, Oo),
        Animal.Bug => Wave.Series(3, 0.16f, i => Wave.Tone(0.1f, [1500, 1900 + 100 * i]).Trembling(45, 0.9f).Shaped(0, 1, 0)),
        Animal.Bee => new Throat(1.2f, Quaver: 0.03f, QuaverRate: 9).Sing(1.1f, [205, 240, 225, 250, 200], Ee, Eh, Ee).Trembling(28, 0.3f),
        Animal.Fish => Wave.Series(3, 0.15f, i => Effects.Bubble(320 + 90 * i)),
        Animal.Bird => Tweet(2500, 3) + Tweet(2900, 2).After(0.5f),
        Animal.Seagull => Wave.Series(3, 0.36f, i =>
            new Throat(1.7f, Rasp: 0.2f).Sing(0.3f, [850, 1300 - 70 * i, 1050, 780], Ee, Aa, Ah) * (1 - 0.2f * i)),
        _ => Wave.Series(2, 0.2f, i => new Throat(1.7f).Sing(0.14f, [640, 860 + 120 * i, 800], Mm, Ee, Ee)),
    };

    /// <summary>
    /// The pitch jumps up and then drops well below its start; for the dog's first bark, at 340, it
    /// runs 255, 391, 340, 187.
    /// </summary>
    private static Wave Bark(Throat throat, float seconds, float pitch) =>
        throat.Sing(seconds, [pitch * 0.75f, pitch * 1.15f, pitch, pitch * 0.55f], Oo, Ah, Uh, Oo).Shaped(1, 1, 0.3f);

    private static Wave Cluck(float seconds, float[] pitch) =>
        new Throat(1.3f, Rasp: 0.35f, Breath: 0.15f).Sing(seconds, pitch, Oh, Ah, Ah, Uh);

    private static Wave Croak(float seconds, float[] pitch, Vowel vowel) =>
        new Throat(1.1f, Rasp: 0.3f).Sing(seconds, pitch, vowel).Trembling(42, 1);

    /// <summary>
    /// One rate drives both the throat's quaver and the trembling, so the two keep time. It is
    /// passed by position after named arguments, which C# allows only while those names stand in
    /// their declared places.
    /// </summary>
    private static Wave Bleat(float seconds, float pitch, float quaverRate, Vowel vowel) =>
        new Throat(1.15f, Rasp: 0.25f, Breath: 0.15f, Quaver: 0.05f, quaverRate)
            .Sing(seconds, [pitch * 0.9f, pitch * 1.05f, pitch, pitch * 0.9f], Mm, vowel, vowel, vowel, vowel, vowel, vowel, vowel)
            .Trembling(quaverRate, 0.6f);
}
