namespace Daduvu.Game;

/// <summary>Puts the audio sources on and below its object under a named volume group.</summary>
public sealed partial class SoundGroup : Component
{
    public string groupName = GlobalCustomSound.DefaultGroup;

    /// <summary>Ends its exclusive turn by itself when none of its sources plays any more.</summary>
    public bool checkForStopped = true;

    /// <summary>The sources to control, when not all.</summary>
    public List<AudioSource> manualRegister = [];

    private List<AudioSource> audioSources = [];
    private List<float> awakeVolumes = [];
    private Group? registeredGroup;

    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            SetVolume(field * OwnGroup.Volume);
        }
    } = 1;

    private Group OwnGroup => registeredGroup ?? GetGroup(groupName);

    /// <summary>Scales the volumes that the sources woke with.</summary>
    public void SetVolume(float volume)
    {
        for (var i = 0; i < audioSources.Count; i++)
            audioSources[i].Volume = awakeVolumes[i] * volume;
    }

    public void RegisterGroup()
    {
        registeredGroup?.RemoveInstance(this);
        registeredGroup = GetGroup(groupName);
        SetVolume(Volume * registeredGroup.Volume);
        registeredGroup.AddInstance(this);
    }

    /// <summary>Plays the sources, and ducks the groups of lower priority meanwhile.</summary>
    public void Play()
    {
        AskForTurn();
        audioSources.ForEach(static source => source.Play());
    }

    public void Stop() => audioSources.ForEach(static source => source.Stop());

    protected override void Wake()
    {
        audioSources = manualRegister.Count > 0 ? manualRegister : GetAllInChildren<AudioSource>();
        awakeVolumes = audioSources.ConvertAll(source => source.Volume);
    }

    protected override void OnEnable() => RegisterGroup();

    protected override void Update()
    {
        if (checkForStopped && isExclusive && !audioSources.Exists(static source => source.IsPlaying))
            OnStopExclusive();
    }

    protected override void OnDisable()
    {
        if (!Runtime.IsQuitting)
            OnStopExclusive();
        registeredGroup?.RemoveInstance(this);
        registeredGroup = null;
    }
}
