namespace Daduvu.Desktop.Tests;

/// <summary>A test that needs a virtual screen, which only Linux has.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    internal static readonly string? ReasonToSkip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";

    public WindowFactAttribute() => Skip = ReasonToSkip;
}

/// <summary>A table of tests that need a virtual screen.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.ReasonToSkip;
}
