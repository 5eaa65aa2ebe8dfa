/*
 * Holds settings in static properties that last as long as the process. Assigning one does not
 * store it: the narrator's two reach the preferences through Save and come back through Reload,
 * which GeneralInitialization calls as it wakes.
 */
namespace Daduvu.Game;

/// <summary>Gameplay settings that the whole process shares. The narrator's two are kept in the preferences.</summary>
public static class GameSettings
{
    private const string VoiceKey = "NarrativeVoice", VoiceVolumeKey = "NarrativeVoiceVolume";

    public enum CameraMode { FREE, ZONES, SET_POINT, RAIL, TRACK, ZOO }

    public static bool CinematicMode { get; set; }
    public static bool LimitPlayerMovement { get; set; }
    public static CameraMode CameraSetting { get; set; } = CameraMode.RAIL;
    public static LayerMask GroundMask { get; set; } = LayerMask.All;
    public static bool UseNarrativeVoice { get; set; } = true;
    public static float NarrativeVoiceVolume { get; set; } = 1;

    /// <summary>
    /// With nothing stored, the voice is on at full volume. A stored volume of 1.5 is read as 1.
    /// </summary>
    public static void Reload() =>
        (UseNarrativeVoice, NarrativeVoiceVolume) = (Preferences.GetInt(VoiceKey, 1) > 0, Maths.Clamp01(Preferences.GetFloat(VoiceVolumeKey, 1)));

    public static void Save()
    {
        Preferences.Set(VoiceKey, UseNarrativeVoice ? 1 : 0);
        Preferences.Set(VoiceVolumeKey, NarrativeVoiceVolume);
        Preferences.Save();
    }

    /// <summary>
    /// Repeats the property initializers, so a changed default must be changed in both places.
    /// </summary>
    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        (CinematicMode, LimitPlayerMovement, CameraSetting, GroundMask) = (false, false, CameraMode.RAIL, LayerMask.All);
        (UseNarrativeVoice, NarrativeVoiceVolume) = (true, 1);
    }
}
