namespace Daduvu.Game;

// The clips that read the line, chosen for the character and the story's other parameter.
public sealed partial class DisplayTextStoryAction
{
    public const string NarratorGroup = "narrator";

    public CharacterSpecificAudio[] characterSpecificNarrativeVoice = [];

    /// <summary>For every character without clips of its own.</summary>
    public AudioClip?[] narrativeVoice = [];

    /// <summary>For each clip, the seconds from the end of the one before it.</summary>
    public float[] timeBetweenClips = [];

    public ParameterAudio[] parameterClips = [];

    private readonly List<(AudioClip? Clip, float Pause)> clipsToPlay = [];
    private string playingSoundGroup = NarratorGroup;
    private float playingTimer;

    public enum ParameterType { CurrentCharacter, Other, OtherCharacter }

    private void StartVoice(string soundGroup)
    {
        if (!GameSettings.UseNarrativeVoice)
            return;

        SoundGroup.StopGroup(NarratorGroup);
        (playingSoundGroup, playingTimer) = (soundGroup, 0);

        var own = Array.Find(characterSpecificNarrativeVoice, voice => CurrentCharacter.Is(voice.toyType) && voice.audioClip is not null);
        var (clips, pauses) = own is null ? (narrativeVoice, timeBetweenClips) : (own.audioClip!, own.timeBetweenClips);
        clipsToPlay.Clear();
        clipsToPlay.AddRange(clips.Select((clip, i) => (clip, pauses.ElementAtOrDefault(i))));
        foreach (var parameter in parameterClips.Where(parameter => parameter.Applies))
            clipsToPlay.Insert(Math.Clamp(parameter.insertAtIndex, 0, clipsToPlay.Count), (parameter.audioClip, parameter.timeBeforeClip));
    }

    private void Speak()
    {
        if (clipsToPlay is not [var (clip, pause), ..] || (playingTimer += Time.Delta) < pause)
            return;

        clipsToPlay.RemoveAt(0);
        playingTimer = clip.Exists() ? -clip.Length : 0;
        if (clip.Exists())
            GlobalCustomSound.Play2DClip(clip, volume: GameSettings.NarrativeVoiceVolume, groupName: playingSoundGroup);
    }

    /// <summary>The line as it is read for one character.</summary>
    public sealed class CharacterSpecificAudio
    {
        public ToyType toyType;
        public AudioClip?[]? audioClip;
        public float[] timeBetweenClips = [];
    }

    /// <summary>A clip that is put among the others when a parameter has a certain value.</summary>
    public sealed class ParameterAudio
    {
        public ParameterType paramType;
        public string typeString = "";
        public int insertAtIndex;
        public AudioClip? audioClip;
        public float timeBeforeClip;

        internal bool Applies => paramType == ParameterType.CurrentCharacter
            ? typeString == CurrentCharacter.Type.ToString()
            : typeString.Equals(OtherTextString, StringComparison.OrdinalIgnoreCase);
    }
}
