using System.Buffers.Binary;
using NVorbis;

namespace Daduvu.Engine;

/// <summary>
/// A mono sound. Its length is known at once. A short one is decoded whole on a worker thread when it is first heard;
/// a long one is streamed from its file by each voice that plays it, so that its decoded samples are never held whole.
/// </summary>
public sealed class AudioClip : Asset, IFileAsset<AudioClip>
{
    /// <summary>Samples are kept in 16 bits, in half the memory. This one stands for 1.</summary>
    internal const float FullScale = 32768;

    /// <summary>Seconds. An open decoder holds about half a megabyte, as much as eight seconds of decoded samples, so only longer clips stream.</summary>
    internal const float LongestDecoded = 10;

    private readonly Func<Task<short[]>> decode;
    private readonly string? file;
    private volatile Lazy<Task<short[]>> samples;

    private AudioClip(int sampleRate, long sampleCount, Func<Task<short[]>> decode, string? file = null)
    {
        (SampleRate, SampleCount, Length, this.decode, this.file) = (sampleRate, sampleCount, (float)sampleCount / sampleRate, decode, file);
        samples = new(decode);
    }

    public static string Extension => ".ogg";

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    internal long SampleCount { get; }

    internal bool IsStreamed => file is not null && Length > LongestDecoded;

    /// <summary>Null while they are being decoded. Only for a clip that is not streamed.</summary>
    internal short[]? Samples => samples.Value is { IsCompletedSuccessfully: true } decoded ? decoded.Result : null;

    public static AudioClip FromSamples(float[] samples, int sampleRate) => new(sampleRate, samples.Length, () => Task.FromResult(Pack(samples)));

    /// <summary>Opening a decoder is slow, so the rate is taken from the stream's first packet and the length from its last page.</summary>
    public static AudioClip Read(string file)
    {
        const int RateInPacket = 12, PositionInPage = 6;
        ReadOnlySpan<byte> bytes = File.ReadAllBytes(file);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(bytes.IndexOf("\u0001vorbis"u8) + RateInPacket)..]);
        var count = BinaryPrimitives.ReadInt64LittleEndian(bytes[(bytes.LastIndexOf("OggS\0"u8) + PositionInPage)..]);
        return new AudioClip(rate, count, () => Task.Run(() => Pack(Decode(file))), file);
    }

    public static float[] Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var decoded = new float[reader.TotalSamples];
        reader.ReadSamples(decoded, 0, decoded.Length);
        return decoded;
    }

    /// <summary>A voice that is playing keeps its own samples; the next to play the clip decodes it again.</summary>
    internal override void Unload() => samples = new(decode);

    /// <summary>A small buffer, since the decoder reads a page at a time.</summary>
    internal VorbisReader OpenReader() =>
        new(new FileStream(file!, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096), closeOnDispose: true);

    private static short[] Pack(float[] samples) => Array.ConvertAll(samples, sample => short.CreateSaturating(sample * FullScale));
}
