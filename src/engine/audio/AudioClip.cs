using System.Buffers.Binary;
using NVorbis;

namespace Daduvu.Engine;

/// <summary>A mono sound. Its length is known at once; its samples are decoded on a worker thread when it is first heard.</summary>
public sealed class AudioClip : Asset, IFileAsset<AudioClip>
{
    /// <summary>Samples are kept in 16 bits, in half the memory. This one stands for 1.</summary>
    internal const float FullScale = 32768;

    private readonly Lazy<Task<short[]>> samples;

    private AudioClip(int sampleRate, long sampleCount, Func<Task<short[]>> decode) =>
        (SampleRate, Length, samples) = (sampleRate, (float)sampleCount / sampleRate, new(decode));

    public static string Extension => ".ogg";

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>Null while they are being decoded.</summary>
    internal short[]? Samples => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    public static AudioClip FromSamples(float[] samples, int sampleRate) => new(sampleRate, samples.Length, () => Task.FromResult(Pack(samples)));

    /// <summary>Opening a decoder is slow, so the rate is taken from the stream's first packet and the length from its last page.</summary>
    public static AudioClip Read(string file)
    {
        const int RateInPacket = 12, PositionInPage = 6;
        ReadOnlySpan<byte> bytes = File.ReadAllBytes(file);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(bytes.IndexOf("\u0001vorbis"u8) + RateInPacket)..]);
        var count = BinaryPrimitives.ReadInt64LittleEndian(bytes[(bytes.LastIndexOf("OggS\0"u8) + PositionInPage)..]);
        return new AudioClip(rate, count, () => Task.Run(() => Pack(Decode(file))));
    }

    public static float[] Decode(string file)
    {
        using var reader = new VorbisReader(file);
        var decoded = new float[reader.TotalSamples];
        reader.ReadSamples(decoded, 0, decoded.Length);
        return decoded;
    }

    private static short[] Pack(float[] samples) => Array.ConvertAll(samples, sample => short.CreateSaturating(sample * FullScale));
}
