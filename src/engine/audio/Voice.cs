namespace Daduvu.Engine;

/// <summary>One clip being played by a source.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool mayLoop, float position)
{
    /// <summary>Seconds that a voice outlives its end on the game clock, since the device lags behind.</summary>
    private const float Grace = 0.5f;

    /// <summary>The share of a change of volume made in each sample, which keeps it from clicking.</summary>
    private const float Glide = 0.004f;

    private double cursor = MathF.Max(position, 0) * clip.SampleRate;
    private readonly ClipStream? stream = clip.IsStreamed ? ClipStream.Begin(clip, (long)(MathF.Max(position, 0) * clip.SampleRate)) : null;
    private short[]? samples;
    private Vector2 wantedGain;
    private Vector2? gain;
    private float pitch, endedFor;
    private bool loops, isStopped;

    /// <summary>Seconds into the clip on the game clock; below zero while it waits to begin.</summary>
    public float Position { get; private set; } = position;

    public bool IsPlaying => !isStopped && Position < clip.Length;
    public bool IsSpent => endedFor > Grace;

    public void Stop() => isStopped = true;

    /// <summary>Lets go of its decoder, once it is no longer mixed.</summary>
    public void Close() => stream?.Close();

    public void Advance()
    {
        // A pitch or a gain that is no number, or none that is finite, is silence: mixed in, it would be the end of every sound.
        (pitch, loops) = (source.Pitch is > 0 and < float.PositiveInfinity ? source.Pitch : 0, mayLoop && source.Loop);
        stream?.Loops = loops;
        wantedGain = isStopped ? Vector2.Zero : source.IsRunning ? Finite(source.Gain() * volume * Audio.Volume) : wantedGain;
        if (!IsPlaying)
        {
            endedFor += Time.UnscaledDelta;
            return;
        }

        Position += Time.UnscaledDelta * pitch;
        if (loops && Position >= clip.Length)
            Position = Maths.Repeat(Position, clip.Length);
    }

    public void AddTo(Span<float> stereo)
    {
        if (Position <= 0)
            return;

        if (stream is not null)
        {
            AddStreamTo(stereo, stream);
            return;
        }

        // Kept once heard, so that unloading the clip meanwhile does not cut it short.
        samples ??= clip.Samples;
        if (samples is not { Length: > 1 })
            return;

        var step = pitch * clip.SampleRate / Audio.SampleRate;
        var level = gain ?? wantedGain;
        for (var i = 0; i < stereo.Length && (loops || cursor < samples.Length); i += 2, cursor += step)
        {
            if (cursor >= samples.Length)
                cursor %= samples.Length;

            var index = (int)cursor;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(cursor - index)) / AudioClip.FullScale;
            level += (wantedGain - level) * Glide;
            stereo[i] += sample * level.X;
            stereo[i + 1] += sample * level.Y;
        }
        gain = level;
    }

    /// <summary>
    /// Here the cursor counts on across loops, since the stream decodes the next pass after the last. It waits where
    /// the stream has not yet caught up, and ends with the pass in which looping was turned off.
    /// </summary>
    private void AddStreamTo(Span<float> stereo, ClipStream from)
    {
        var step = pitch * clip.SampleRate / Audio.SampleRate;
        var (level, written, passEnd) = (gain ?? wantedGain, from.Written, (Math.Floor(cursor / clip.SampleCount) + 1) * clip.SampleCount);
        for (var i = 0; i < stereo.Length; i += 2, cursor += step)
        {
            if (cursor >= passEnd)
            {
                if (!loops)
                    break;
                passEnd += clip.SampleCount;
            }

            var index = (long)cursor;
            if (index + 1 >= written)
                break;

            var sample = float.Lerp(from[index], from[index + 1], (float)(cursor - index));
            level += (wantedGain - level) * Glide;
            stereo[i] += sample * level.X;
            stereo[i + 1] += sample * level.Y;
        }
        gain = level;
        from.Consume((long)cursor);
    }

    private static Vector2 Finite(Vector2 gain) => float.IsFinite(gain.X) && float.IsFinite(gain.Y) ? gain : Vector2.Zero;
}
