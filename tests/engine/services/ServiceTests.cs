/*
 * Checks that preferences come back after the engine restarts and that text resources are read
 * only from inside the asset folder. Restart forces the values through the file in the data
 * folder, and overwriting that file with broken JSON shows that the caller's default is returned.
 */
using CsCheck;

namespace Daduvu.Engine.Tests;

public sealed class ServiceTests
{
    [Fact]
    public void Preferences_survive_a_restart_and_damaged_ones_give_the_defaults()
    {
        using var engine = new TestEngine();
        Preferences.Set("Volume", 0.25f);
        Preferences.Set("Name \"of\" child", "Zoë \\ <ï> \"quoted\"\n");
        engine.Restart();
        Assert.Equal(0.25f, Preferences.GetFloat("Volume", 1));
        Assert.Equal("Zoë \\ <ï> \"quoted\"\n", Preferences.GetString("Name \"of\" child"));

        File.WriteAllText(Directory.GetFiles(Runtime.DataFolder).Single(), "{\"Volume\": \"0.25\", \"x\": [");
        engine.Restart();
        Assert.Equal(1, Preferences.GetFloat("Volume", 1));
    }

    [Fact]
    public void Any_preferences_survive_a_restart()
    {
        using var engine = new TestEngine();
        // A lone surrogate has no UTF-8 form, and JSON has no number for NaN or infinity, so
        // neither is generated.
        var text = Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c)), 0, 40];
        var entry = Gen.Select(text, Gen.OneOf(
            text.Select(value => (object)value), Gen.Int.Select(value => (object)value),
            Gen.Float.Where(float.IsFinite).Select(value => (object)value)));

        // The samples share one engine and the static Preferences, so they have to run on one
        // thread.
        entry.List[0, 1000].Sample(entries =>
        {
            foreach (var (key, value) in entries)
            {
                switch (value)
                {
                    case int number: Preferences.Set(key, number); break;
                    case float number: Preferences.Set(key, number); break;
                    default: Preferences.Set(key, (string)value); break;
                }
            }
            engine.Restart();

            // The last write to a key wins, even when it changes the type. Values from earlier
            // samples are not cleared, so only the keys of this sample are read back.
            foreach (var (key, value) in entries.GroupBy(pair => pair.Item1).Select(group => group.Last()))
            {
                object read = value switch
                {
                    int => Preferences.GetInt(key, -1),
                    float => Preferences.GetFloat(key, -1),
                    _ => Preferences.GetString(key, "missing"),
                };
                Assert.Equal(value, read);
            }
        }, iter: 30, threads: 1);
    }

    [Fact]
    public void Resources_stay_inside_their_root()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.PathOf("assets"));
        File.WriteAllText(folder.PathOf("assets/words.txt"), "cat");
        File.WriteAllText(folder.PathOf("secret.txt"), "dog");
        // Declared after the folder, so it is disposed before the folder is.
        using var engine = new TestEngine(new EngineSetup { AssetFolder = folder.PathOf("assets") });

        Assert.Equal("cat", Resources.LoadText("words"));
        // The last two paths lead to a file that exists, so null shows that they are refused just
        // as a missing one is.
        Assert.All(["missing", "../secret", folder.PathOf("secret")], path => Assert.Null(Resources.LoadText(path)));
    }
}
