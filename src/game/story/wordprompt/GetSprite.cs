namespace Daduvu.Game;

/// <summary>The catalogue of letters: how each looks in a slot, and how it sounds. Upper and lower case are separate records.</summary>
public sealed class GetSprite : Component
{
    public Letter[] letters = [];

    public static GetSprite? getSprite { get => field.OrNull(); private set; }

    public static GetSprite? Get() => getSprite;

    public bool LetterExists(char getID) => GetLetterInfo(getID) is not null;

    public Letter? GetLetterInfo(char letter) => Array.Find(letters, record => record.ID is [var only] && only == letter);

    public Sprite? GetEmpty(char getID) => GetLetterInfo(getID)?.spriteEmpty;

    public Sprite? GetFull(char getID) => GetLetterInfo(getID)?.spriteFull;

    public Sprite? GetLetter(char getID) => GetLetterInfo(getID)?.spriteLetter;

    public AudioClip? GetLetterSound(char getID) => GetLetterInfo(getID)?.letterSound;

    protected override void Wake() => getSprite = getSprite.OrNull() ?? this;

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => getSprite = null;

    /// <summary>One letter: its slot's two backgrounds, its glyph and its sound.</summary>
    public sealed class Letter
    {
        public Sprite? spriteFull, spriteEmpty, spriteLetter;
        public AudioClip? letterSound;
        public bool showLetterGlyphWhenNotComplete = true, showLetterGlyphWhenComplete;

        /// <summary>The letter, as a text of one character.</summary>
        public string ID = "";
    }
}
