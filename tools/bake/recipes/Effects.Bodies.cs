/*
 * Adds the groups of recipes for movement, footsteps and voices to Effects, whose All gathers
 * them. The recipes go through Effect or Takes, which set path and loudness, and are mixed from
 * helpers such as Thud, Crunch and Air or sung by a Throat. Most voices share Creature, so
 * changing it alters them together.
 */
using static Daduvu.Bake.Instruments;
using static Daduvu.Bake.Vowel;
using static Daduvu.Bake.Wave;

namespace Daduvu.Bake;

internal static partial class Effects
{
    /// <summary>
    /// Shared by several recipes. Yawn needs more breath and takes a changed copy through a with
    /// expression, which leaves this one as it is.
    /// </summary>
    private static readonly Throat Creature = new(Smallness: 1.45f, Breath: 0.1f);

    private static IEnumerable<Recipe> Moves =>
    [
        Effect(nameof(Sounds.Snap), () => WoodBlock(620) + Marimba(Notes.PitchOf("G5")).After(0.045f)),
        Effect(nameof(Sounds.Whoosh), () => Air(0.45f, 350, 900, 1700, 600), Loudness.Soft),
        Effect(nameof(Sounds.Jump), () => Warble(0.24f, 30, 0.03f, 240, 420, 700).Shaped(1, 0.8f, 0)),
        Effect(nameof(Sounds.Land), () => Thud(0.2f, 130), Loudness.Soft),
        Effect(nameof(Sounds.Stomp), () => Thud(0.5f, 85) + Crunch(0.25f, 500).Struck()),
        Effect(nameof(Sounds.Bounce), () =>
            Tone(0.26f, [170, 250, 290, 300], 1, 0.3f).Struck() + Bar(610, 0.12f, (1, 0.25f, 1), (1.6f, 0.15f, 0.7f))),
        Effect(nameof(Sounds.Spin), () => Air(0.9f, 500, 1500, 700).Trembling(11, 0.9f), Loudness.Soft),
    ];

    /// <summary>
    /// The take number seeds the crunch and raises the thud from 130 to 157 in steps of 9, so the
    /// four steps differ yet come out the same in every bake.
    /// </summary>
    private static IEnumerable<Recipe> Steps =>
    [
        .. Takes(nameof(Sounds.GrassSteps), 4, take =>
            Crunch(0.1f, 1900, take).Struck(0.01f) + Thud(0.08f, 130 + 9 * take) * 0.12f, Loudness.Background),
    ];

    private static IEnumerable<Recipe> Mouths =>
    [
        Effect(nameof(Sounds.Munch), () => Series(3, 0.26f, Bite), Loudness.Soft),
        Effect(nameof(Sounds.Snore), Snore, Loudness.Soft),
        Effect(nameof(Sounds.Yawn), () => (Creature with { Breath = 0.4f }).Sing(1.2f, [380, 540, 470, 330, 260], Uh, Ah, Ah, Oh, Mm)),
        Effect(nameof(Sounds.Sneeze), Sneeze),
        Effect(nameof(Sounds.Roar), () => new Throat(0.95f, Rasp: 0.8f, Breath: 0.5f).Sing(0.95f, [130, 210, 190, 115], Oo, Ah, Ah, Oh)),
        Effect(nameof(Sounds.Whee), () => Creature.Sing(0.7f, [460, 780, 860, 800, 640], Oo, Ee, Ee, Ee, Ee)),
        Effect(nameof(Sounds.Oops), () => Creature.Sing(0.14f, [600, 640], Uh) + Creature.Sing(0.3f, [500, 470, 450], Oh, Oo).After(0.21f)),
        .. Takes(nameof(Sounds.Giggles), 4, Giggle),
    ];

    /// <summary>
    /// Munch and MunchLoop hand this to Series directly, so the index of the bite becomes its seed
    /// and successive bites differ.
    /// </summary>
    private static Wave Bite(int seed) => Crunch(0.16f, 1500, seed).Struck() + Thud(0.09f, 170) * 0.2f;

    /// <summary>
    /// The rasp lasts 0.9 seconds, and the whistle with its air runs from 1.1 to 2.0. The silent
    /// 2.4 seconds mixed in at the end only lengthen the sound, leaving a pause of 0.4 before
    /// another snore could follow.
    /// </summary>
    private static Wave Snore() =>
        new Throat(Rasp: 0.6f, Breath: 0.6f).Sing(0.9f, [70, 95], Oh, Ah).Trembling(27, 0.8f).Shaped(0.2f, 1, 0.8f)
        + (Tone(0.8f, [1150, 950, 620], 0.1f).Shaped(0, 1, 0.6f, 0) + Air(0.9f, 1200, 800) * 0.2f).After(1.1f) + Of(2.4f, _ => 0);

    /// <summary>
    /// Two rising gasps at 0 and 0.35, then a burst of noise at 0.78 which the voice joins at 0.86
    /// before the noise has ended.
    /// </summary>
    private static Wave Sneeze() =>
        Creature.Sing(0.25f, [420, 520], Ah) * 0.5f + Creature.Sing(0.3f, [500, 680], Ah).After(0.35f) * 0.7f
        + Noise(0.2f).BandPass([3400], 1.5f).Struck(0.01f).After(0.78f) * 1.5f + Creature.Sing(0.26f, [780, 480], Ee, Oo, Oo).After(0.86f);

    /// <summary>
    /// Odd takes have five laughs and even ones four, and takes 0 and 1 use another vowel than 2
    /// and 3, so no two share both count and vowel.
    /// </summary>
    private static Wave Giggle(int take) => Series(4 + take % 2, 0.125f, i =>
    {
        // Each laugh drops by 6% of the first one's pitch: take 0 goes from 680 to about 558 at
        // its fourth laugh.
        var pitch = (680 + 55 * take) * (1 - 0.06f * i);
        return Air(0.05f, 2600) * 0.15f + Creature.Sing(0.085f, [pitch, pitch * 1.1f, pitch * 0.9f], take < 2 ? Eh : Aa).After(0.025f);
    });
}
