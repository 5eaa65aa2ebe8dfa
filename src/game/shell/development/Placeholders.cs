namespace Daduvu.Game;

/// <summary>A place in a scene for a frame-rate display; it shows nothing.</summary>
public sealed class FPSHUD : Component;

/// <summary>A place in a scene for performance readings; it takes none.</summary>
public sealed class PerformanceDebug : Component;

/// <summary>A place in a scene for a scan of the action buttons; it scans nothing.</summary>
public sealed class DebugActionButtonScan : Component;

/// <summary>A place in a scene for a screen recorder, which the game does not carry.</summary>
public sealed class RecordingStartStop : Component;

/// <summary>A place in a scene for running the game faster; it never does.</summary>
public sealed class DebugGameSpeed : Component
{
    public static bool IsForwarding => false;
}
