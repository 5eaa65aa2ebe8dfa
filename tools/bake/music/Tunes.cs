/*
 * Builds the music as recipes, each a path paired with a method that renders the tune only when
 * the recipe is made. A tune starts a Band with a tempo and one chord per bar, layers melodies,
 * chord and bass patterns and beats on it, and ends with Loop, which turns the layers into one
 * Wave at a given loudness. Longer tunes join chord strings into sections and place melodies with
 * fromBar, so bar counts in chords and melodies must agree. The short dances share one arrangement
 * and differ in chords, lead, melody and bass.
 */
using static Daduvu.Bake.Instruments;

namespace Daduvu.Bake;

/// <summary>The music, written out. All but the lullaby keep near C major, as the chimes of the effects do.</summary>
internal static class Tunes
{
    /// <summary>
    /// Eight chords for the eight bars of Theme. The trailing space matters, because Island joins
    /// this string to others and without it the last chord would fuse with the next one, as in
    /// "CF".
    /// </summary>
    private const string ThemeChords = "C Am F G C Am G C ";

    /// <summary>
    /// Eight bars of eight tokens, parted by bar lines. Splash plays it from the start and Island
    /// also from bar 16, so a change to its length must suit both tunes.
    /// </summary>
    private const string Theme = """
        E5 - G5 - G5 A5 G5 - | E5 - C5 - C5 D5 E5 - | F5 - A5 - A5 G5 F5 E5 | D5 - - - G4 - . . |
        E5 - G5 - G5 A5 G5 - | C6 - A5 - E5 - A5 - | G5 - F5 E5 D5 - B4 D5 | C5 - - - . . . .
        """;

    /// <summary>
    /// The position here is the take number that All passes in, so reordering the array changes
    /// which dance is stored under which take. Adding a method is enough to bake it, since All
    /// reads the length.
    /// </summary>
    private static readonly Func<Wave>[] Dances = [Hop, Wiggle, March];

    public static IEnumerable<Recipe> All =>
    [
        new($"{Music.Folder}/{nameof(Music.Splash)}", Splash),
        new($"{Music.Folder}/{nameof(Music.Island)}", Island),
        new($"{Music.Folder}/{nameof(Music.Story)}", Story),
        new($"{Music.Folder}/{nameof(Music.Party)}", Party),
        new($"{Music.Folder}/{nameof(Music.Lullaby)}", Lullaby),
        .. Recipe.Takes($"{Music.Folder}/{nameof(Music.Dances)}", Dances.Length, take => Dances[take]()),
    ];

    /// <summary>
    /// Eight bars in all, one pass of the theme. Chime and marimba play the same notes, and each
    /// chord, bass and beat pattern has eight tokens to match a bar of the melody.
    /// </summary>
    private static Wave Splash() => new Band(126, ThemeChords, swing: 0.15f)
        .Melody(Chime, 0.7f, Theme)
        .Melody(Marimba, 0.5f, Theme)
        .Chords(Ukulele, 0.22f, "x . x x . x x .")
        .Bass(0.5f, "1 - . . 5 - . .")
        .Beat(Shaker(), 0.3f, "x x x x x x x x")
        .Loop(Loudness.Soft);

    /// <summary>
    /// Thirty-two bars in four sections of eight: theme, stroll, theme again with a flute doubling
    /// the marimba, then rest. Only the lead changes with the section; the accompaniment is given
    /// once for the whole tune.
    /// </summary>
    private static Wave Island()
    {
        // Both strings hold eight chords and end in a space, ready to be joined below.
        const string StrollChords = "F G Em Am F C Dm G ", RestChords = "Am Em F C Dm Am F G ";
        const string Stroll = """
            A4 - C5 - F5 - - E5 | D5 - B4 - G4 - - - | G4 - B4 - E5 - - D5 | C5 - - B4 A4 - - - |
            A4 - C5 - F5 - A5 - | G5 - E5 - C5 - E5 - | F5 - E5 - D5 - A4 C5 | B4 - D5 - G5 - . .
            """;
        const string Rest = """
            E5 - - - . C5 D5 E5 | B4 - - - . . . . | C5 - - - . A4 B4 C5 | G4 - - - . . . . |
            F5 - - - . D5 E5 F5 | E5 - - - C5 - - - | A4 - C5 - F5 - E5 - | D5 - - - . . . .
            """;
        // The order of the joined chords fixes the fromBar values: Stroll starts at 8, the second
        // theme at 16 and Rest at 24. Inserting a section means moving every later fromBar by its
        // length.
        return new Band(104, ThemeChords + StrollChords + ThemeChords + RestChords, swing: 0.2f)
            .Melody(Marimba, 0.9f, Theme)
            .Melody(Flute, 0.6f, Stroll, fromBar: 8)
            .Melody(Marimba, 0.55f, Theme, fromBar: 16)
            .Melody(Flute, 0.4f, Theme, fromBar: 16)
            .Melody(MusicBox, 0.65f, Rest, fromBar: 24)
            .Chords(Ukulele, 0.18f, "x . x x . x x .")
            .Bass(0.45f, "1 - - . 5 - 1 .")
            .Beat(Shaker(), 0.22f, ". x x x . x x x")
            .Beat(WoodBlock(), 0.07f, ". . x . . . x .")
            .Loop(Loudness.Music);
    }

    /// <summary>
    /// Sixteen chords under sixteen bars of melody, written four to a line so that each line sits
    /// over four chords.
    /// </summary>
    private static Wave Story() => new Band(76, "C F C G Am F G C F C Dm Am F C G G")
        .Melody(MusicBox, 0.5f, """
            G5 - - - E5 - - - | A5 - - - . . . . | G5 - - - C5 - E5 - | D5 - - - . . . . |
            E5 - - - A5 - - - | C6 - - - A5 - - - | G5 - - - D5 - - - | E5 - - - . . . . |
            . . . . A5 - C6 - | G5 - - - . . . . | . . . . F5 - A5 - | E5 - - - . . . . |
            F5 - - - A5 - - - | G5 - - - E5 - - - | D5 - - - . . . . | . . . . B4 - D5 -
            """)
        .Chords(Ukulele, 0.3f, "1 . 2 . 3 . 2 .")
        .Chords(Pad, 0.1f, "x - - - - - - -")
        .Bass(0.28f, "1 - - - - - - -")
        .Loop(Loudness.Faint);

    /// <summary>
    /// Twenty-four bars: verse, chorus, verse. The steel pan leads the first verse, trumpet and
    /// steel pan share the chorus, and the marimba takes the second verse.
    /// </summary>
    private static Wave Party()
    {
        // The chorus closes on two bars of G, which lead back to the C that opens the verse.
        const string VerseChords = "C F G C C F G C ", ChorusChords = "F C G C F C G G ";
        const string Verse = """
            G5 . E5 G5 . E5 C5 . | A5 . F5 A5 . F5 C5 . | B4 D5 . G5 . F5 D5 . | E5 . G5 . C5 . . . |
            G5 . E5 G5 . E5 C5 . | A5 . F5 A5 . C6 A5 . | G5 G5 . F5 . D5 B4 . | C5 . C5 C5 . . . .
            """;
        const string Chorus = """
            A5 - - A5 - G5 F5 - | G5 - - E5 - - . . | F5 - - F5 - E5 D5 - | E5 - - G5 - - . . |
            A5 - - A5 - B5 C6 - | G5 - - E5 - C5 E5 - | D5 - - G5 - - B4 - | D5 . G4 . A4 . B4 .
            """;
        return new Band(128, VerseChords + ChorusChords + VerseChords)
            .Melody(SteelPan, 0.75f, Verse)
            .Melody(Trumpet, 0.45f, Chorus, fromBar: 8)
            .Melody(SteelPan, 0.4f, Chorus, fromBar: 8)
            .Melody(Marimba, 0.9f, Verse, fromBar: 16)
            .Chords(Ukulele, 0.22f, ". x . x . x . x")
            .Bass(0.55f, "1 - . 3 - . 5 .")
            .Beat(Kick(), 0.5f, "x . . . x . . .")
            .Beat(Clap(), 0.4f, ". . . x . . x .")
            .Beat(Shaker(), 0.3f, "x x x x x x x x")
            .Loop(Loudness.Soft);
    }

    /// <summary>
    /// Six steps to a bar instead of eight, so every bar of the melody and both accompaniment
    /// patterns have six tokens. A pattern copied from another tune would not fit.
    /// </summary>
    private static Wave Lullaby() => new Band(84, "F Dm Bb C F Bb C F", stepsInBar: 6)
        .Melody(MusicBox, 0.8f, """
            A5 - - G5 A5 - | F5 - - - D5 - | D5 - F5 - Bb5 - | G5 - - - - - | A5 - - G5 A5 - | D6 - - - Bb5 - | G5 - A5 - G5 - | F5 - - - - -
            """)
        .Chords(MusicBox, 0.25f, "1 . 2 . 3 .")
        .Bass(0.22f, "1 - - - - -")
        .Loop(Loudness.Music);

    private static Wave Hop() => Dance("C F G C", Marimba,
        "C5 E5 G5 . G5 . E5 . | F5 A5 C6 . A5 . F5 . | G5 . G5 F5 D5 . B4 . | C5 . G5 . C5 . . .", "1 . 5 . 1 . 5 .");

    private static Wave Wiggle() => Dance("Am F C G", SteelPan,
        "A4 . C5 E5 . E5 D5 C5 | A4 . C5 F5 . F5 E5 C5 | G4 . C5 E5 . G5 E5 C5 | D5 D5 . B4 . G4 . .", "1 - . 1 . 5 1 .");

    private static Wave March() => Dance("C G G C", Trumpet,
        "G4 . C5 C5 E5 . C5 . | D5 . B4 B4 G4 - . . | G4 . B4 B4 D5 . F5 . | E5 . C5 C5 C5 - . .", "1 . . . 5 . . .");

    /// <summary>
    /// The arrangement shared by the dances. The callers give four chords with four bars of melody,
    /// and a bass pattern of one bar with eight tokens.
    /// </summary>
    private static Wave Dance(string chords, Instrument lead, string melody, string bass) => new Band(120, chords)
        .Melody(lead, 0.8f, melody)
        .Chords(Ukulele, 0.2f, ". x . x . x . x")
        .Bass(0.55f, bass)
        .Beat(Kick(), 0.5f, "x . x . x . x .")
        .Beat(Clap(), 0.4f, ". . x . . . x .")
        .Loop(Loudness.Soft);
}
