/*
 * Checks the baked sounds from two sides. The first test goes through the catalogues and the
 * voices of letters, animals and characters, and loads each clip by name. The second decodes the
 * sound files in the asset folder and examines their samples, whether or not a catalogue names
 * them.
 */
namespace Daduvu.Art.Tests;

public sealed class ClipTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_named_sound_is_baked()
    {
        var letters = Enumerable.Range('A', 26).Select(code => (char)code).ToList();
        AudioClip[] clips =
        [
            .. ClipsOf(typeof(Sounds)), .. ClipsOf(typeof(Music)), .. ClipsOf(typeof(Ambience)),
            .. letters.Select(LetterSounds.Of), .. letters.Select(LetterSounds.ChantOf), .. letters.Select(LetterSounds.NameOf),
            .. Enum.GetValues<Animal>().Select(AnimalVoices.Of),
            .. Enum.GetValues<Character>()
                .SelectMany(character => Enum.GetValues<Phrase>().Select(phrase => CharacterVoices.Of(character, phrase))),
        ];

        Assert.All(clips, clip => Assert.InRange(clip.Length, 0.05f, 120));
        // The same clip must come back by its path, as one shared instance.
        Assert.Same(CharacterVoices.Of(Character.Vimo, Phrase.IDidIt), Resources.Load<AudioClip>("Sounds/MC/vimo/mc_vimo_i_did_it"));
    }

    [Fact]
    public void No_sound_is_silent_or_clips_and_none_clicks_where_its_end_meets_its_beginning()
    {
        const int Neighbours = 400;
        const float Inaudible = 0.01f;
        var files = Directory.GetFiles(Runtime.Setup.AssetFolder, "*" + AudioClip.Extension, SearchOption.AllDirectories);

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var samples = AudioClip.Decode(file);
            // The largest jump between two neighbouring samples.
            float SteepestIn(float[] stretch) => stretch.Zip(stretch.Skip(1), (one, next) => MathF.Abs(next - one)).Max();

            Assert.InRange(samples.Max(MathF.Abs), 0.03f, 0.98f);
            // The jump from the last sample back to the first may be no steeper than those near
            // either end, plus a small allowance: with a steepest step of 0.05, up to 0.06 passes.
            // A file needs at least 400 samples, or the slices throw.
            var usual = MathF.Max(SteepestIn(samples[..Neighbours]), SteepestIn(samples[^Neighbours..]));
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, usual + Inaudible);
        });
    }

    /// <summary>
    /// The properties must be static, and each must hold a clip or an array of clips; another type
    /// fails at the cast.
    /// </summary>
    private static IEnumerable<AudioClip> ClipsOf(Type catalogue) =>
        catalogue.GetProperties()
            .Select(property => property.GetValue(null)).SelectMany(value => value as AudioClip[] ?? [(AudioClip)value!]);
}
