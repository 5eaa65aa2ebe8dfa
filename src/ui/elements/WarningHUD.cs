namespace Daduvu.UI;

/// <summary>Marks an object as a warning display.</summary>
public sealed class WarningHUD : Component;
