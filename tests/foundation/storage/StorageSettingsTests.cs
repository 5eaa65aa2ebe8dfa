/*
 * Checks that the password word, vector and salt settings each take part in securing a value.
 * Three engines run one after another on the same data folder: one with a changed setting writes,
 * one with the usual settings fails to read, and one with the changed setting reads again.
 */
using Utils.Engine.IO;
using Utils.IO;

namespace Daduvu.Foundation.Tests;

public class StorageSettingsTests
{
    [Theory]
    [InlineData(LocalFileStorage.PasswordWordSetting, "pebble")]
    [InlineData(LocalStorageBehaviour.VectorSetting, "000102030405060708090a0b0c0d0e0f")]
    [InlineData(LocalStorageBehaviour.SaltSetting, "0001020304050607")]
    public void A_value_secured_under_a_setting_is_read_only_under_the_same(string name, string value)
    {
        using var data = new TempFolder();
        var usual = new EngineSetup { Assemblies = TestEngine.OwnAssemblies, DataFolder = data.Path };
        var chosen = usual with { Settings = new Dictionary<string, string> { [name] = value } };
        using (new TestEngine(chosen))
            Carrier().SetStringData("k", true, "oink");

        using (var engine = new TestEngine(usual))
        {
            // Whether the padding or the checksum gives a wrong key away is a matter of luck.
            engine.ExpectError("");
            Assert.Null(Carrier().GetStringData("k"));
        }

        // Also shows that the failed read in between did not overwrite or drop the stored value.
        using (new TestEngine(chosen))
            Assert.Equal("oink", Carrier().GetStringData("k"));
    }

    private static LocalStorageBehaviour Carrier() => new SceneObject("Store").Add(new LocalStorageBehaviour { enableEncryption = true });
}
