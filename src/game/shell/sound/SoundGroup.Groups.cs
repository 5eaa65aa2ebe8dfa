using System.Globalization;

namespace Daduvu.Game;

// The table of groups. Naming a group makes it.
public sealed partial class SoundGroup
{
    private const float DefaultIdleTime = 0.2f, DefaultOtherVolume = 0.2f;

    private static readonly Dictionary<string, Group> s_groups = [];
    private static bool hasLoadedSettings;

    public static Group GetGroup(string name)
    {
        if (!hasLoadedSettings)
            Reload();
        return s_groups.TryGetValue(name, out var group) ? group : s_groups[name] = new Group(name);
    }

    public static string[] GetGroups() => [.. s_groups.Keys];

    public static void RemoveGroup(string name) => s_groups.Remove(name);

    /// <summary>As heard: ducked, when it is.</summary>
    public static float GetGroupVolume(string name) => GetGroup(name).Volume;

    public static float GetGroupUnscaledVolume(string name) => GetGroup(name).UnscaledVolume;

    public static void SetGroupVolume(string name, float volume) => GetGroup(name).volume.Set(volume);

    /// <summary>Fades from the volume as heard, so a ducked group starts from its ducked share.</summary>
    public static void InterpolateSetGroupVolume(string name, float volume, float time)
    {
        var group = GetGroup(name);
        group.volume.FadeTo(group.Volume, volume, time);
    }

    public static int GetGroupPriority(string name) => GetGroup(name).Priority;

    public static void SetGroupPriority(string name, int priority) => GetGroup(name).SetPriority(priority);

    public static void StopGroup(string name) => GetGroup(name).Stop();

    /// <summary>Without the settings, the groups are left as they are.</summary>
    public static void Reload()
    {
        hasLoadedSettings = true;
        if (Resources.LoadText("Settings/SoundGroups") is { } text)
            Reload(text);
    }

    /// <summary>Lines of "group:volume:priority", or "setting:value".</summary>
    public static void Reload(string text)
    {
        s_groups.Clear();
        (hasLoadedSettings, ExclusiveOtherVolume) = (true, DefaultOtherVolume);
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (line.Split(':'))
            {
                case [var name, var volume, var priority]: ReadGroup(name, volume, priority); break;
                case ["exclusiveIdleTime", _] setting: ExclusiveIdleTime = ReadSetting(setting, DefaultIdleTime); break;
                case ["exclusiveOtherVolume", _] setting: ExclusiveOtherVolume = ReadSetting(setting, DefaultOtherVolume); break;
                case ["exclusiveOtherFadeTime", _] setting: ExclusiveOtherFadeTime = ReadSetting(setting, 0); break;
                case ["exclusiveOtherResetTime", _] setting: ExclusiveOtherResetTime = ReadSetting(setting, 0); break;
                case [var key, _]: Log.Warning("Found invalid setting type in group settings: " + key); break;
                default: Log.Warning("Found invalid line in group settings: " + line); break;
            }
        }
    }

    private static void ReadGroup(string name, string volumeText, string priorityText)
    {
        if (!TryRead("volume", volumeText, out float volume) || !TryRead("priority", priorityText, out int priority))
            return;

        SetGroupVolume(name, volume);
        SetGroupPriority(name, priority);
    }

    private static float ReadSetting(string[] setting, float fallback) =>
        TryRead(setting[0], setting[1], out float value) ? Maths.Clamp01(value) : fallback;

    /// <summary>Reals with a decimal point and no group separators, whole numbers in decimal.</summary>
    private static bool TryRead<T>(string what, string text, out T value) where T : struct, INumberBase<T>
    {
        var style = typeof(T) == typeof(int) ? NumberStyles.Integer : NumberStyles.Float;
        var isRead = T.TryParse(text, style, CultureInfo.InvariantCulture, out value);
        if (!isRead)
            Log.Warning($"Failed to parse {what} from group settings: {text}");
        return isRead;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        s_groups.Clear();
        (hasLoadedSettings, exclusivePrio, exclusivePlayingCount, temporaryVolume, temporaryVolGroups) = (false, NoPriority, 0, 1, null);
        (ExclusiveIdleTime, ExclusiveOtherVolume, ExclusiveOtherFadeTime, ExclusiveOtherResetTime) = (DefaultIdleTime, DefaultOtherVolume, 0, 0);
    }

    /// <summary>A volume that its members share.</summary>
    public sealed class Group
    {
        internal readonly List<SoundGroup> instances = [];
        internal readonly Fader volume, volumeMod;

        internal Group(string name) => (Name, volume, volumeMod) = (name, new Fader(SetVolume), new Fader(SetVolumeMod));

        public string Name { get; }
        public float Volume => UnscaledVolume * VolumeMod;
        public float UnscaledVolume { get; private set; } = 1;

        /// <summary>Below 1 while the group is ducked.</summary>
        public float VolumeMod { get; private set; } = 1;

        /// <summary>Zero never ducks another.</summary>
        public int Priority { get; private set; }

        /// <summary>The token of the running volume fade, -1 when none. Writing another value ends that fade where it is.</summary>
        public int InterpolateIndex { get => volume.Token; set => volume.Token = value; }

        /// <summary>The token of the running modifier fade, -1 when none.</summary>
        public int ModInterpolateIndex { get => volumeMod.Token; set => volumeMod.Token = value; }

        public void AddInstance(SoundGroup member) => instances.Add(member);

        public void RemoveInstance(SoundGroup member) => instances.Remove(member);

        public void SetVolume(float volume)
        {
            UnscaledVolume = Maths.Clamp01(volume);
            UpdateVolumes();
        }

        public void SetVolumeMod(float volumeMod)
        {
            VolumeMod = Maths.Clamp01(volumeMod);
            UpdateVolumes();
        }

        public void UpdateVolumes()
        {
            foreach (var member in instances)
                member.SetVolume(Volume * member.Volume);
        }

        public void SetPriority(int priority) => Priority = Maths.Clamp(priority, 0, byte.MaxValue);

        public void Stop() => instances.ForEach(static member => member.Stop());

        /// <summary>With false, its exclusive sounds go back to waiting. The turn is only ever given by playing.</summary>
        public void SetExclusive(bool exclusive)
        {
            if (exclusive)
                return;
            foreach (var member in instances.Where(static member => member.isExclusive))
            {
                (member.isExclusive, member.isWaitingExclusive) = (false, true);
                exclusivePlayingCount--;
            }
        }

        /// <summary>Adds its waiting sounds to those of the highest priority yet; returns that priority.</summary>
        public int CollectWaitingExclusive(List<SoundGroup> sounds, int maxExclusivePrio)
        {
            foreach (var member in instances.Where(static member => member.isWaitingExclusive))
            {
                if (Priority > maxExclusivePrio)
                {
                    maxExclusivePrio = Priority;
                    sounds.Clear();
                }
                if (Priority == maxExclusivePrio)
                    sounds.Add(member);
            }
            return maxExclusivePrio;
        }
    }

    /// <summary>One fade of a group's volume or of its modifier at a time: a new fade, or setting the volume, ends the one before for good.</summary>
    internal sealed class Fader(Action<float> set)
    {
        private Routine? fade;

        public int Token { get; set; } = -1;

        public void Set(float value)
        {
            fade?.Stop();
            Token = -1;
            set(value);
        }

        public void FadeTo(float from, float to, float seconds)
        {
            fade?.Stop();
            fade = GlobalFarmManagers.RunRoutine(Fading(from, to, seconds, ++Token));
        }

        /// <summary>Each step counts the length of the frame it is taken in, the first, inside the call that starts the fade, too.</summary>
        private IEnumerator Fading(float from, float to, float seconds, int token)
        {
            for (var timer = 0f; timer < seconds;)
            {
                set(float.Lerp(from, to, timer / seconds));
                timer += Time.Delta;
                yield return null;
                if (Token != token)
                    yield break;
            }
            set(to);
            Token = -1;
        }
    }
}
