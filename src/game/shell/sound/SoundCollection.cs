/*
 * Keeps sets of clips that callers reach by collection name, through a static table joined in
 * OnEnable and left in OnDisable. The static methods look a collection up and hand over to its
 * instance methods. LoadAudioClips has to run before a clip can be found, by loadOnEnable or by
 * LoadCollection. It loads the whole list or, with loadOnPlay, just opens the collection so that
 * FindAudio loads clips on request. PlayAudio passes what it finds to GlobalCustomSound as a
 * one-shot.
 */
namespace Daduvu.Game;

/// <summary>A named set of clips from the resources, loaded all at once or each when it is first played.</summary>
public sealed class SoundCollection : Component
{
    public string collectionName = "noname";

    /// <summary>Put before each clip's name.</summary>
    public string audioClipPath = "";

    public List<string> audioClipNames = [];
    public bool loadOnEnable, loadOnPlay;

    /// <summary>With <see cref="loadOnPlay"/>: the oldest clip is let go beyond this many.</summary>
    public int maxLoadedClips = 20;

    private const float HearingDistance = 50;

    private static readonly Dictionary<string, SoundCollection> collections = [];

    /// <summary>
    /// In order of loading, so index 0 is the oldest load, not the least recently played: finding a
    /// clip does not move it.
    /// </summary>
    private readonly OrderedDictionary<string, AudioClip> loadedAudioClips = [];
    /// <summary>
    /// With loadOnPlay this means that clips may be loaded on request, not that any are in memory.
    /// </summary>
    private bool audioClipsLoaded;

    /// <summary>The name it holds in the table, if it got one.</summary>
    private string? registeredName;

    public static SoundCollection? FindCollection(string collectionName) => collections.GetValueOrDefault(collectionName);

    public static AudioClip? FindCollectionAudio(string collectionName, string audioName) => FindCollection(collectionName)?.FindAudio(audioName);

    public static float PlayCollectionAudio(string collectionName, string audioName, float volume) =>
        PlayCollectionAudio(collectionName, audioName, Vector3.Zero, volume, panLevel: 0);

    public static float PlayCollectionAudio(string collectionName, string audioName, Vector3 position, float volume, float panLevel) =>
        FindOrWarn(collectionName, "Unable to find sound collection with name: ")?.PlayAudio(audioName, position, volume, panLevel) ?? 0;

    public static void LoadCollection(string collectionName) =>
        FindOrWarn(collectionName, "Unable to load collection: ")?.LoadAudioClips(reload: false);

    public static void UnloadCollection(string collectionName) => FindOrWarn(collectionName, "Unable to unload collection: ")?.UnloadAudioClips();

    public void LoadAudioClips(bool reload)
    {
        // Unloading also clears audioClipsLoaded; without that, the check below would skip the
        // load.
        if (reload)
            UnloadAudioClips();
        if (!audioClipsLoaded && !loadOnPlay)
            audioClipNames.ForEach(name => Load(name));
        audioClipsLoaded = true;
    }

    public void UnloadAudioClips()
    {
        while (loadedAudioClips.Count > 0)
            UnloadOldest();
        audioClipsLoaded = false;
    }

    /// <summary>
    /// Null for a name that is not listed, a collection not yet loaded or a failed load. With
    /// loadOnPlay a failed load is tried again at the next request, since nothing was stored.
    /// </summary>
    public AudioClip? FindAudio(string audioName) =>
        loadedAudioClips.GetValueOrDefault(audioName)
            ?? (audioClipsLoaded && loadOnPlay && audioClipNames.Contains(audioName) ? Load(audioName) : null);

    public float PlayAudio(string audioName, float volume) => PlayAudio(audioName, Vector3.Zero, volume, panLevel: 0);

    /// <returns>The clip's length, or 0 when nothing is played.</returns>
    public float PlayAudio(string audioName, Vector3 position, float volume, float panLevel)
    {
        if (FindAudio(audioName) is not { } clip)
        {
            Log.Warning($"[{registeredName}] Unable to find clip with name: {audioName}");
            return 0;
        }

        GlobalCustomSound.PlayClipAtPoint(clip, position, volume, HearingDistance, HearingDistance, panLevel: panLevel);
        return clip.Length;
    }

    protected override void OnEnable()
    {
        // The first holder keeps the name. A later one leaves registeredName null, so its
        // OnDisable cannot remove the holder's entry.
        if (!collections.TryAdd(collectionName, this))
        {
            Log.Warning($"A sound collection with the name [{collectionName}] already exists!");
            return;
        }

        registeredName = collectionName;
        if (loadOnEnable)
            LoadAudioClips(reload: false);
    }

    protected override void OnDisable()
    {
        UnloadAudioClips();
        // Goes by the name used at registration, as the public collectionName may have changed
        // since.
        if (registeredName is not null)
            collections.Remove(registeredName);
        registeredName = null;
    }

    private static SoundCollection? FindOrWarn(string name, string warning)
    {
        if (!collections.ContainsKey(name))
            Log.Warning(warning + name);
        // Null after the warning, which makes the callers' ?. do nothing and a play return 0.
        return FindCollection(name);
    }

    private AudioClip? Load(string name)
    {
        if (Resources.Load<AudioClip>(audioClipPath + name) is not { } clip)
        {
            Log.Warning("Failed to load a sound for collection: " + audioClipPath + name);
            return null;
        }

        loadedAudioClips[name] = clip;
        // With a limit of 2, loading a third clip makes the count 3 and drops the first. The floor
        // of 1 keeps a limit of zero or less from unloading the clip about to be returned.
        if (loadOnPlay && loadedAudioClips.Count > Math.Max(maxLoadedClips, 1))
            UnloadOldest();
        return clip;
    }

    private void UnloadOldest()
    {
        Resources.Unload(loadedAudioClips.GetAt(0).Value);
        loadedAudioClips.RemoveAt(0);
    }
}
