namespace Daduvu.Bake;

/// <summary>
/// Reads music. A phrase has one word for each step of time: a note such as "F#5", "-" to hold the last one, or "." to rest.
/// Bar lines are only for the eye. Notes are counted in semitones, with middle C at 60.
/// </summary>
internal static class Notes
{
    private const int Octave = 12, TuningNote = 69;
    private const string Names = "C D EF G A B";

    public static float PitchOf(int note) => 440 * MathF.Pow(2, (note - TuningNote) / (float)Octave);

    public static float PitchOf(string note) => PitchOf(DegreeOf(note) + Octave * (note[^1] - '0' + 1));

    public static string[] Steps(string phrase) => SpokenLine.Split(phrase.Replace('|', ' '));

    /// <summary>Each word that begins a sound, with its step and the steps that it lasts.</summary>
    public static IEnumerable<(string Word, int Step, int Length)> Read(string phrase)
    {
        var steps = Steps(phrase);
        return steps.Index().Where(step => step.Item is not ("-" or "."))
            .Select(step => (step.Item, step.Index, 1 + steps.Skip(step.Index + 1).TakeWhile(next => next is "-").Count()));
    }

    public static Wave Play(Instrument instrument, float stepSeconds, string phrase) =>
        Wave.Mix(Read(phrase).Select(note => (note.Step * stepSeconds, instrument(PitchOf(note.Word), note.Length * stepSeconds))));

    /// <summary>The root, third and fifth of a chord such as "Bb" or "Em", each in the octave from <paramref name="lowest"/> up.</summary>
    public static int[] Triad(string chord, int lowest) =>
        [.. new[] { 0, chord.EndsWith('m') ? 3 : 4, 7 }
            .Select(interval => lowest + (DegreeOf(chord) + interval + 10 * Octave - lowest) % Octave)];

    private static int DegreeOf(string name) => Names.IndexOf(name[0]) + name.ElementAtOrDefault(1) switch { '#' => 1, 'b' => -1, _ => 0 };
}
