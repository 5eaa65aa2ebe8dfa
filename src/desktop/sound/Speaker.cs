/*
 * Opens a stream on the default sound device and lets SDL pull the sound out of it: whenever the
 * device needs more, SDL calls Fill, which has Audio.Mix write the samples. Fill is static and may
 * run on SDL's audio thread, so it works only with its arguments and its own stack. Without a
 * device the stream stays null, and pausing does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Daduvu.Desktop;

/// <summary>Plays the engine's mix on the default sound device. Without one it warns once and stays silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// Counts floats, not moments in time: 2048 floats are 1024 for each channel.
    /// </summary>
    private const int SamplesPerMix = 1024 * Channels;

    private readonly SDL_AudioStream* stream;

    public Speaker()
    {
        // Comes before the audio subsystem starts, since looking for devices is what sets off the
        // complaints.
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Audio.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        if (stream is null)
            Log.Warning("There is no sound device, so the game plays in silence.");
        // SDL opens a device stream paused, so it has to be started.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is null)
            return;

        if (paused)
            SDL_PauseAudioStreamDevice(stream);
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>On a Linux machine without a sound card, it would fill the console with complaints of its own.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    /// <summary>
    /// ALSA passes its handler arguments that are not declared here. That works because under cdecl
    /// the caller clears them away.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesPerMix];
        // A request for 20,000 bytes is 5,000 floats, mixed in rounds of 2048, 2048 and 904.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= SamplesPerMix)
        {
            var count = Math.Min(left, SamplesPerMix);
            Audio.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
