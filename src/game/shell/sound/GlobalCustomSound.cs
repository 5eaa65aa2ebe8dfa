/*
 * Plays one-shot clips on objects built for them, and switches the music source between clips by
 * id. PlayClipAtPoint gives a new object a source, a GlobalCustomSound and a SoundGroup, then
 * plays through the group, so the group's volume and ducking apply. The GlobalCustomSound polls
 * the source and destroys the object once it is silent. A static list of the living sounds lets
 * StopAllSounds end them by that same path. BackgroundMusic shares no state with the one-shots.
 */
namespace Daduvu.Game;

/// <summary>A sound that plays once, on an object of its own that then goes away.</summary>
public sealed class GlobalCustomSound : Component
{
    public const string DefaultGroup = "global";

    private const float DefaultMinDistance = 100, DefaultMaxDistance = 300, DefaultSpread = 93;

    private static readonly List<GlobalCustomSound> s_sounds = [];

    private AudioSource source = null!;

    public static void Play2DClip(AudioClip? clip, Vector3 point = default, float volume = 1, string groupName = DefaultGroup) =>
        PlayClipAtPoint(clip, point, volume, panLevel: 0, groupName: groupName);

    /// <param name="panLevel">From 0, the same everywhere, to 1, heard from the point.</param>
    public static void PlayClipAtPoint(
        AudioClip? clip, Vector3 point, float volume = 1, float minDistance = 10, float maxDistance = 250, float spread = 93, float panLevel = 1,
        string groupName = DefaultGroup) =>
        PlayClipAtPoint(clip, point, Quaternion.Identity, volume, minDistance, maxDistance, spread, panLevel, groupName);

    public static void PlayClipAtPoint(
        AudioClip? clip, Vector3 point, Quaternion rotation, float volume, float minDistance, float maxDistance, float spread, float panLevel, string groupName)
    {
        if (Runtime.IsQuitting)
            return;
        if (!clip.Exists())
        {
            Log.Warning("Attempted to play a null audio clip.");
            return;
        }

        var holder = new SceneObject($"TemporaryAudioSource({clip.Name})") { Transform = { Position = point, Rotation = rotation } };
        // Of the defaults set here only the pitch of 1 survives, as the next two statements
        // overwrite the other five.
        var source = holder.Add(ConfigureAudioSource(new AudioSource()));
        (source.Volume, source.MinDistance, source.MaxDistance, source.Clip) = (volume, minDistance, maxDistance, clip);
        (source.PlayOnEnable, source.Loop, source.Spread, source.SpatialBlend) = (false, false, spread, panLevel);
        // The source must be added and set by now: Wake requires it, and SoundGroup.Wake records
        // its volume as the base to scale. A volume of 0.5 in a group at 0.4 gives 0.2.
        holder.Add<GlobalCustomSound>();
        // Without polling, an exclusive turn is given back in SoundGroup.OnDisable.
        holder.Add(new SoundGroup { groupName = groupName, checkForStopped = false }).Play();
    }

    /// <summary>The settings that a one-shot's source starts from, before its own are given.</summary>
    public static AudioSource ConfigureAudioSource(AudioSource source)
    {
        (source.Volume, source.Pitch, source.SpatialBlend) = (1, 1, 1);
        (source.MinDistance, source.MaxDistance, source.Spread) = (DefaultMinDistance, DefaultMaxDistance, DefaultSpread);
        return source;
    }

    /// <summary>
    /// Stopping leaves the list unchanged during the walk; entries go in OnDestroy, after Update
    /// has seen the silent source.
    /// </summary>
    public static void StopAllSounds() => s_sounds.ForEach(static sound => sound.source.Stop());

    protected override void Wake()
    {
        source = Require<AudioSource>();
        s_sounds.Add(this);
    }

    protected override void Update()
    {
        if (!source.IsPlaying)
            SceneObject.Destroy();
    }

    protected override void OnDestroy() => s_sounds.Remove(this);
}

/// <summary>The game's music, by id.</summary>
public sealed class BackgroundMusic : Component
{
    public AudioSource backgroundMusicSource = null!;
    public List<Music> music = [];

    /// <summary>The id of what plays first. It waits for the splash, which has a tune of its own.</summary>
    public string openingMusic = "";

    public void SetMusic(string ID)
    {
        // Among entries with the same id the last wins; an unknown id leaves the current music
        // playing.
        if (music.FindLast(entry => entry.ID == ID) is not { } chosen)
            return;

        backgroundMusicSource.Clip = chosen.clip;
        backgroundMusicSource.Play();
    }

    protected override void Start() => StartRoutine(Open());

    private IEnumerator Open()
    {
        yield return Wait.Until(() => !Splash.IsActive);
        // Music that was started through SetMusic during the splash is kept.
        if (!backgroundMusicSource.IsPlaying)
            SetMusic(openingMusic);
    }

    public sealed record Music(string ID, AudioClip? clip);
}
