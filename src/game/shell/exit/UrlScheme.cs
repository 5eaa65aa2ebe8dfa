namespace UrlSchemePlugin;

/// <summary>The bridge to the maker's launcher app. A desktop has no such app.</summary>
public static class UrlScheme
{
    public static bool HasInstalled(string urlQuery) => false;

    public static bool OpenLauncher(string urlQuery, string message) => false;

    public static string GetLauncherMessage() => "";

    public static void Initialize() { }
}
