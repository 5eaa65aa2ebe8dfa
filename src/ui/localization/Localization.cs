using System.Globalization;
using Localization.Internal;

namespace Localization;

/// <summary>Told that the table of texts has been set or cleared.</summary>
public delegate void LocalizationCallback();

/// <summary>The texts of the current language. Its first use loads the stored language, or the system's.</summary>
public static class Localization
{
    public const string MissingLocalizationFormat = "{{{0}}}";

    private static LocalizationDatabase? localizationDatabase;
    private static LocalizationCallback? languageLoadedInvoker;
    private static bool hasTriedToLoad, localizationInitialized;
    private static DateTime lastLocalizationChange;

    /// <summary>A subscriber that comes first does not hear the load that its coming makes.</summary>
    public static event LocalizationCallback? LanguageLoaded
    {
        add
        {
            Initialize();
            languageLoadedInvoker += value;
        }
        remove
        {
            Initialize();
            languageLoadedInvoker -= value;
        }
    }

    public static bool LocalizationInitialized
    {
        get
        {
            Initialize();
            return localizationInitialized;
        }
    }

    /// <summary>Later with every change, whatever the clock does.</summary>
    public static DateTime LastLocalizationChange
    {
        get
        {
            Initialize();
            return lastLocalizationChange;
        }
    }

    public static string? CurrentLanguageCode => Current?.LanguageCode;
    public static string? CurrentLanguageName => Current?.LanguageName;

    private static LocalizationDatabase? Current
    {
        get
        {
            Initialize();
            return localizationDatabase;
        }
    }

    public static bool IsRTL() => Current is { RightToLeft: true };

    public static bool IsArabicNumbers() => Current is { ArabicNumbers: true };

    /// <summary>A missing or empty text gives its identifier between braces.</summary>
    /// <param name="isMultiLine">Turns written-out \n and \t into the real characters.</param>
    public static string LT(string? stringID, bool isMultiLine = false) => Find(stringID, isMultiLine) ?? Missing(stringID);

    /// <summary>The text is a composite format, whose {0}, {1} and so on the arguments fill. A missing one is not filled.</summary>
    public static string LT(string? stringID, bool isMultiLine, params object?[] args) =>
        Find(stringID, isMultiLine) is { } text ? string.Format(CultureInfo.InvariantCulture, text, args) : Missing(stringID);

    /// <summary>From reading order to the order on the screen.</summary>
    public static string ConvertToRTL(string input) =>
        TextTransformer2.ReconstructText(TextTransformer2.FlipNodes(TextTransformer2.ParseText(input)));

    /// <summary>Joins the letters of a text that is in screen order.</summary>
    public static string ConvertArabic(string input) =>
        ArabicTextSupport.ConvertNumbers(ArabicTextSupport.JoinLetters(input), flip: false, translate: IsArabicNumbers());

    /// <summary>
    /// A text as it must be handed to a renderer that draws from left to right. In every language the written-out line breaks become
    /// real ones and each right-to-left run is turned with its letters joined; in a right-to-left language the runs of each line change
    /// places too, and a Latin word or a number keeps its own order.
    /// </summary>
    public static string ForDisplay(string text) => ForDisplay(text, float.PositiveInfinity);

    /// <param name="maxWidth">
    /// In a right-to-left language, a line wider than this is broken at white space before it is turned, as
    /// <see cref="TextNodeAutoWrapper"/> measures it.
    /// </param>
    internal static string ForDisplay(string text, float maxWidth)
    {
        var nodes = TextTransformer2.ParseText(text);
        if (!IsRTL())
            return ConvertArabic(string.Concat(nodes.Select(node => node is Text run ? run.Drawn(inRightToLeftLine: false) : node.ToString())));

        nodes = TextTransformer2.FlipNodes(float.IsPositiveInfinity(maxWidth) ? nodes : TextNodeAutoWrapper.AutoWrapNodes(nodes, maxWidth));
        return ConvertArabic(TextTransformer2.ReconstructText(nodes));
    }

    private static string? Find(string? stringID, bool isMultiLine)
    {
        if (Current is null || !Current.GetLocalized(stringID, out var text) || string.IsNullOrEmpty(text))
            return null;
        return isMultiLine ? text.Replace("\\n", "\n").Replace("\\t", "\t") : text;
    }

    private static string Missing(string? stringID) => string.Format(CultureInfo.InvariantCulture, MissingLocalizationFormat, stringID);

    internal static void SetDB(LocalizationDatabase? database)
    {
        (localizationDatabase, hasTriedToLoad) = (database, true);
        localizationInitialized |= database is not null;
        lastLocalizationChange = new DateTime(Math.Max(DateTime.Now.Ticks, lastLocalizationChange.Ticks + 1), DateTimeKind.Local);
        Log.Guard(() => languageLoadedInvoker?.Invoke());
    }

    /// <summary>The first use of any member loads the stored language, or the system's.</summary>
    private static void Initialize()
    {
        if (!hasTriedToLoad)
            LanguageLoader.LoadDefaultLanguage();
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (localizationDatabase, hasTriedToLoad, localizationInitialized, languageLoadedInvoker) = (null, false, false, null);
}

/// <summary>The version of the localisation library.</summary>
public static class LocalizationVersion
{
    public const string VersionString = "0.5.1", DLLVersionString = "0.0.0";

    public static Version Version { get; } = new(VersionString);
}
