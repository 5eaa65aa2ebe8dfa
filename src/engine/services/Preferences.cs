/*
 * Keeps string pairs in memory and mirrors them in one JSON file. Load replaces what memory holds
 * with the file's entries, so a value set before it is lost. Getters and setters then touch only
 * memory, and Save writes the whole set when something has changed. Numbers are stored as
 * culture-invariant text and parsed again at each read.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Daduvu.Engine;

/// <summary>A few small values kept in the data folder. They are saved on request and at quit.</summary>
public static class Preferences
{
    private static readonly Dictionary<string, string> Values = [];
    private static bool isModified;

    private static string FilePath => Path.Combine(Runtime.DataFolder, "preferences.json");

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key reads as empty text, which fails to parse like "2.5" does, so both give the
    /// fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// Parsing accepts "NaN" and turns "1e99" into infinity, hence the finite check.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public static void Set(string key, string value)
    {
        // Compared before the store; an absent key gives null, so even a new empty value counts as
        // a change.
        isModified |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Save()
    {
        if (!isModified)
            return;

        try
        {
            // Written as it goes rather than built as a tree of nodes, whose making loads and touches much more of the library.
            var json = new ArrayBufferWriter<byte>();
            // Disposing the writer flushes it, so this block must end before the buffer is read.
            using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in Values)
                    writer.WriteString(key, value);
                writer.WriteEndObject();
            }
            SafeFile.Replace(FilePath, json.WrittenSpan);
            // Skipped when the write throws, so the next Save tries again.
            isModified = false;
        }
        catch (Exception exception) when (SafeFile.IsFileProblem(exception))
        {
            Log.Warning($"The preferences could not be saved: {exception.Message}");
        }
    }

    internal static void Load()
    {
        Values.Clear();
        isModified = false;
        if (!File.Exists(FilePath))
            return;

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            // A JSON null becomes empty text, but a number or a nested object throws and discards
            // all entries.
            foreach (var entry in json.RootElement.EnumerateObject())
                Values[entry.Name] = entry.Value.GetString() ?? "";
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException || SafeFile.IsFileProblem(exception))
        {
            Values.Clear();
            Log.Warning("The preferences could not be read, so the defaults apply.");
        }
    }
}
