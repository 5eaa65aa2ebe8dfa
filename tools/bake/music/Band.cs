namespace Daduvu.Bake;

/// <summary>Plays the parts of a looping tune over its chords, one chord to a bar. A step is a quaver.</summary>
/// <param name="swing">The share of a step by which every second one is late.</param>
internal sealed class Band(float beatsAMinute, string chords, int stepsInBar = 8, float swing = 0)
{
    private const int LowestBass = 41, LowestChord = 57;
    private const float StrumSeconds = 0.012f, OffBeat = 0.82f;

    private readonly string[] bars = Notes.Steps(chords);
    private readonly List<(float Start, Wave Sound)> played = [];

    private float StepSeconds => 30 / beatsAMinute;

    public Band Melody(Instrument instrument, float gain, string phrase, int fromBar = 0)
    {
        if (phrase.Split('|').FirstOrDefault(bar => Notes.Steps(bar).Length != stepsInBar) is { } wrong)
            throw new ArgumentException($"This bar does not have {stepsInBar} steps: {wrong}", nameof(phrase));

        foreach (var (note, step, length) in Notes.Read(phrase))
            Add(fromBar * stepsInBar + step, instrument(Notes.PitchOf(note), length * StepSeconds) * gain);
        return this;
    }

    /// <param name="pattern">A bar of "1", "3" and "5": the chord's root, third and fifth.</param>
    public Band Bass(float gain, string pattern) => EachBar(pattern, (chord, degree, seconds) =>
        Instruments.Bass(Notes.PitchOf(Notes.Triad(chord, LowestBass)[(degree - '1') / 2]), seconds) * gain);

    /// <param name="pattern">A bar of "x" for the whole chord, or "1" to "3" for its notes from the lowest up.</param>
    public Band Chords(Instrument instrument, float gain, string pattern) => EachBar(pattern, (chord, stroke, seconds) =>
    {
        int[] notes = [.. Notes.Triad(chord, LowestChord).Order()];
        Wave Note(int i) => instrument(Notes.PitchOf(notes[i]), seconds) * gain;
        return stroke is 'x' ? Wave.Series(notes.Length, StrumSeconds, Note) : Note(stroke - '1');
    });

    /// <param name="pattern">A bar with "x" for each hit.</param>
    public Band Beat(Wave drum, float gain, string pattern) => EachBar(pattern, (_, _, _) => drum * gain);

    public Wave Loop(float loudness) =>
        Wave.Mix(played).InRoom(wetness: 0.25f, ring: 1.2f).Looped(bars.Length * stepsInBar * StepSeconds).Levelled(loudness);

    private Band EachBar(string pattern, Func<string, char, float, Wave> play)
    {
        foreach (var (word, step, length) in Notes.Read(pattern))
        {
            var sounds = bars.Distinct().ToDictionary(chord => chord, chord => play(chord, word[0], length * StepSeconds));
            foreach (var (bar, chord) in bars.Index())
                Add(bar * stepsInBar + step, sounds[chord]);
        }
        return this;
    }

    private void Add(int step, Wave sound) =>
        played.Add(step % 2 == 0 ? (step * StepSeconds, sound) : ((step + swing) * StepSeconds, sound * OffBeat));
}
