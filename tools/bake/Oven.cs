using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Daduvu.Bake;

/// <summary>Writes clips as Ogg Vorbis. Each file carries a stamp of what it was made from, by which a stale one is known.</summary>
internal sealed class Oven(string assetFolder, bool remakesAll)
{
    private const string Quality = "2";

    private int made;

    public int Made => made;

    public string FileAt(string path) => Path.Combine(assetFolder, path);

    public void Bake(IEnumerable<Recipe> recipes) => Parallel.ForEach(recipes, recipe => Bake(recipe));

    public void Bake(Recipe recipe, bool evenIfFresh = false)
    {
        var file = FileAt(recipe.Path + AudioClip.Extension);
        var pcm = new Lazy<byte[]>(() => ToPcm(recipe.Make()));
        var source = recipe.Ingredients is { } ingredients ? Encoding.UTF8.GetBytes(ingredients) : pcm.Value;
        var stamp = $"STAMP={Convert.ToHexStringLower(SHA256.HashData(source), 0, 8)}-{Quality}";
        if (!remakesAll && !evenIfFresh && File.Exists(file) && File.ReadAllBytes(file).AsSpan().IndexOf(Encoding.ASCII.GetBytes(stamp)) >= 0)
            return;

        // The stream's serial number is a matter of chance unless it is given.
        string[] options = ["--quiet", "--raw", "--raw-chan=1", $"--raw-rate={Wave.Rate}", "--serial=1", "-q", Quality, "-c", stamp, "-"];
        var encoded = Tool.Run("oggenc", options, pcm.Value);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, encoded);
        Interlocked.Increment(ref made);
    }

    private static byte[] ToPcm(Wave wave) =>
        MemoryMarshal.AsBytes(Array.ConvertAll(wave.Samples, sample => checked((short)MathF.Round(sample * short.MaxValue))).AsSpan())
            .ToArray();
}
