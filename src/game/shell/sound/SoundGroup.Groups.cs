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

    public static void SetGroupVolume(string name, float volume) => GetGroup(name).volume.FadeTo(volume, 0);

    public static void InterpolateSetGroupVolume(string name, float volume, float time) => GetGroup(name).volume.FadeTo(volume, time);

    public static int GetGroupPriority(string name) => GetGroup(name).Priority;

    public static void SetGroupPriority(string name, int priority) => GetGroup(name).Priority = Maths.Clamp(priority, 0, byte.MaxValue);

    public static void StopGroup(string name) => GetGroup(name).instances.ForEach(static member => member.Stop());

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
        (hasLoadedSettings, exclusivePrio) = (false, NoPriority);
        (ExclusiveIdleTime, ExclusiveOtherVolume, ExclusiveOtherFadeTime, ExclusiveOtherResetTime) = (DefaultIdleTime, DefaultOtherVolume, 0, 0);
    }

    /// <summary>A volume that its members share.</summary>
    public sealed class Group
    {
        internal readonly List<SoundGroup> instances = [];
        internal readonly Fader volume, volumeMod;

        internal Group(string name) => (Name, volume, volumeMod) = (name, new Fader(this), new Fader(this));

        public string Name { get; }
        public float Volume => UnscaledVolume * VolumeMod;
        public float UnscaledVolume => volume.Value;

        /// <summary>Below 1 while the group is ducked.</summary>
        public float VolumeMod => volumeMod.Value;

        /// <summary>Zero never ducks another.</summary>
        public int Priority { get; internal set; }
    }

    /// <summary>One factor of a group's volume. A new fade ends the one before for good.</summary>
    internal sealed class Fader(Group group)
    {
        private Routine? fade;

        public float Value { get; private set; } = 1;

        public void FadeTo(float target, float seconds)
        {
            fade?.Stop();
            if (seconds > 0 && Value != target && GlobalFarmManagers.instance.Exists())
                fade = GlobalFarmManagers.RunRoutine(Fading(Value, target, seconds));
            else
                Set(target);
        }

        private IEnumerator Fading(float from, float to, float seconds)
        {
            for (var timer = 0f; timer < seconds; timer += Time.Delta)
            {
                Set(float.Lerp(from, to, timer / seconds));
                yield return null;
            }
            Set(to);
        }

        private void Set(float value)
        {
            Value = Maths.Clamp01(value);
            foreach (var member in group.instances)
                member.SetVolume(group.Volume * member.Volume);
        }
    }
}
