using Utils.Encryption;
using Utils.IO;

namespace Utils.Engine.IO;

/// <summary>Carries a file store in the game's data folder.</summary>
public class LocalStorageBehaviour : StorageBehaviour
{
    /// <summary>The settings that give the vector and the salt of a component whose scene chooses none.</summary>
    public const string VectorSetting = "STORAGE_VECTOR", SaltSetting = "STORAGE_SALT";

    public string storageName = "default";
    public bool enableEncryption;

    /// <summary>16 bytes in hexadecimal.</summary>
    public string encryptionInitialVector = Runtime.Setup.Settings.GetValueOrDefault(VectorSetting, "7c3e9a51d4b28f61e1a97d3c5b82f4e6");

    /// <summary>8 bytes in hexadecimal.</summary>
    public string encryptionSalt = Runtime.Setup.Settings.GetValueOrDefault(SaltSetting, "a4d17e93c2b85f16");

    /// <summary>Keeps what is safe in a file name: letters and digits of any script, "-", "." and "_".</summary>
    public static string StripIllegalCharacters(string text) =>
        string.Concat(text.Where(character => char.IsLetterOrDigit(character) || character is '-' or '.' or '_'));

    protected override IStorage CreateStorage()
    {
        var vector = enableEncryption ? ParseHex(encryptionInitialVector, AES.IVSize, "initial vector") : null;
        var salt = enableEncryption ? ParseHex(encryptionSalt, AES.SaltSize, "salt") : null;

        storageName = StripIllegalCharacters(storageName);
        var store = new LocalFileStorage(Path.Combine(Runtime.DataFolder, $"store_{storageName}.save"));
        if (vector is not null && salt is not null)
            store.SetupEncryption(vector, salt);
        return store;
    }

    private byte[]? ParseHex(string? hex, int byteCount, string what)
    {
        if (hex?.Length >= 2 * byteCount)
            return HexUtils.HexToBytes(hex[..(2 * byteCount)]);

        Log.Error($"The encryption {what} must be {byteCount} bytes long represented in HEX.", this);
        return null;
    }
}
