using System.Net.NetworkInformation;

namespace Daduvu.Desktop;

/// <summary>What the game asks of the machine, answered by the desktop.</summary>
internal sealed unsafe class DesktopPlatform : DrawingPlatform
{
    private const int NetworkCheckMilliseconds = 2000;

    private readonly Window window;
    private long nextNetworkCheck;

    public DesktopPlatform(Window window, Painter painter) : base(painter)
    {
        this.window = window;
        WantsTextEntry = false;
    }

    public override string SystemLanguage { get; } = PreferredLanguage();

    /// <summary>A service on this machine can be reached with no network at all.</summary>
    public override bool IsNetworkReachable
    {
        get
        {
            if (Environment.TickCount64 < nextNetworkCheck)
                return field;

            nextNetworkCheck = Environment.TickCount64 + NetworkCheckMilliseconds;
            return field = Runtime.Setup.Settings.Values.Any(IsLocalService) || NetworkInterface.GetIsNetworkAvailable();
        }
    }

    public override string Clipboard { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }
    public override bool CursorVisible { get => SDL_CursorVisible(); set => _ = value ? SDL_ShowCursor() : SDL_HideCursor(); }
    public override bool KeepScreenAwake { get => !SDL_ScreenSaverEnabled(); set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver(); }

    /// <summary>Typing always gets through, except where listening for it would bring up a keyboard on the screen.</summary>
    public override bool WantsTextEntry
    {
        get;
        set
        {
            field = value;
            _ = value || !SDL_HasScreenKeyboardSupport() ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    /// <summary>The system would open a file or start a program just as readily, and some addresses come from servers.</summary>
    public override void OpenWebAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning("An address that is not for the web or for mail was not opened.");
        else if (!SDL_OpenURL(uri.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    private static bool IsLocalService(string setting) =>
        Uri.TryCreate(setting, UriKind.Absolute, out var uri) && uri is { IsFile: false, IsLoopback: true };

    private static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language is { Length: 2 } ? language : "en";
    }
}
