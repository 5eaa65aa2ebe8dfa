/*
 * Checks sounds by the samples that Audio.Mix writes and by the playing flag, which keeps to the
 * game clock. Engine steps move that clock on, while calls to Mix move the heard voices on, so the
 * two can be driven apart. Samples lie in pairs, left then right. Clips loaded from resources may
 * be silent at first while they are decoded, so their tests mix again and again under a time
 * limit.
 */
namespace Daduvu.Engine.Tests;

public sealed class AudioTests
{
    [Fact]
    public void A_sound_follows_the_game_clock_and_is_heard_from_its_side()
    {
        using var engine = new TestEngine();
        new SceneObject("ears").Add<AudioListener>();
        // The clip lasts one second, 8000 samples at 8000 a second. The source stands 6 units to
        // the listener's right, where a reach of 11 halves its 0.5 to 0.25.
        var source = new SceneObject("hum") { Transform = { Position = Vector3.Right * 6 } }.Add(new AudioSource
        {
            Clip = AudioClip.FromSamples([.. Enumerable.Repeat(0.5f, 8000)], 8000),
            PlayOnEnable = true,
            SpatialBlend = 1,
            MaxDistance = 11,
        });

        engine.Run(0.9f);
        var mix = new float[64];
        Audio.Mix(mix);
        // Samples 10 and 11 are the left and right of one frame; a sound wholly from the right
        // leaves the left silent.
        Assert.Equal((true, 0, 0.25f), (source.IsPlaying, mix[10], mix[11]));

        // That makes 1.1 seconds of game time, past the clip's end, though only 32 frames were
        // ever mixed.
        engine.Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_long_tune_streams_across_its_loop_point_just_as_its_decoded_samples_go()
    {
        const string Tune = "Sounds/Music/Splash";
        // The start must lie less than two seconds before the tune's end, as the loop below
        // listens for just two seconds and has to cross the join.
        const float From = 14.5f, Volume = 0.5f;
        using var engine = new TestEngine();
        var clip = Resources.Load<AudioClip>(Tune)!;
        var decoded = AudioClip.Decode(Resources.FileAt(Tune + AudioClip.Extension)!);
        var source = new SceneObject("tune").Add(new AudioSource { Clip = clip, Loop = true, Volume = Volume });

        // Without a device nothing is decoded, yet the length and the playing flag keep to the game clock.
        Assert.Equal(decoded.Length / (float)clip.SampleRate, clip.Length, 4);
        // A negative delay starts the tune that far in. The run then takes the game clock past the
        // loop point, yet the first frame mixed is still the one at 14.5 seconds.
        source.Play(delay: -From);
        engine.Run(clip.Length - From + 0.1f);
        Assert.True(source.IsPlaying);

        // A frame that comes back silent is one the stream has not yet decoded: the voice waits for it.
        var (cursor, step) = ((double)From * clip.SampleRate, (double)((float)clip.SampleRate / Audio.SampleRate));
        var frame = new float[2];
        for (var heard = 0; heard < Audio.SampleRate * 2; heard++, cursor += step)
        {
            Assert.True(SpinWait.SpinUntil(() => { Audio.Mix(frame); return frame[0] != 0; }, TimeSpan.FromSeconds(10)));
            var index = (int)cursor;
            // The cursor falls between two samples and blends them by its fraction. It is never
            // wrapped itself, only the indexes are: half a sample before the end it takes half of
            // the last sample and half of the first.
            var expected = float.Lerp(decoded[index % decoded.Length], decoded[(index + 1) % decoded.Length], (float)(cursor - index)) * Volume;
            Assert.Equal(expected, frame[0], 0.0001f);
        }
        // Proves that the comparison did go on beyond the join.
        Assert.True(cursor > decoded.Length + Audio.SampleRate / 2);
    }

    [Fact]
    public void An_unloaded_clip_plays_on_where_it_is_heard_and_again_when_played_anew()
    {
        using var engine = new TestEngine();
        var clip = Resources.Load<AudioClip>("Sounds/Effects/Applause")!;
        var source = new SceneObject("crowd").Add(new AudioSource { Clip = clip });
        var mix = new float[128];
        bool Heard() => mix.Any(sample => sample != 0);

        source.Play();
        engine.Step();
        Assert.True(SpinWait.SpinUntil(() => { Audio.Mix(mix); return Heard(); }, TimeSpan.FromSeconds(10)));
        // The voice is sounding by now, and the very next block must still carry it although its
        // clip has been unloaded.
        Resources.Unload(clip);
        Audio.Mix(mix);
        Assert.True(Heard());

        // Outlasts the clip on the game clock, so that the next Play is a fresh start from a clip
        // that was unloaded.
        engine.Run(clip.Length + 1);
        source.Play();
        engine.Step();
        Assert.True(SpinWait.SpinUntil(() => { Audio.Mix(mix); return Heard(); }, TimeSpan.FromSeconds(10)));
    }

    [Theory]
    [InlineData("volume", float.NaN)]
    [InlineData("volume of a one-shot", float.NaN)]
    [InlineData("volume of the mix", float.PositiveInfinity)]
    [InlineData("pitch", float.NaN)]
    [InlineData("pitch", float.PositiveInfinity)]
    public void A_sound_given_no_number_is_silent_and_neither_it_nor_the_others_are_lost_to_the_mix(string setting, float value)
    {
        using var engine = new TestEngine();
        AudioClip Steady() => AudioClip.FromSamples([.. Enumerable.Repeat(0.5f, 8000)], 8000);
        new SceneObject("hum").Add(new AudioSource { Clip = Steady(), Loop = true, PlayOnEnable = true, Volume = 0.5f });
        var buzz = new SceneObject("buzz").Add(new AudioSource { Clip = Steady(), Loop = true, PlayOnEnable = true });
        var mix = new float[64];
        // Both loops are under way before the setting is spoiled, so the bad value meets a playing
        // voice.
        engine.Run(1);

        switch (setting)
        {
            case "volume": buzz.Volume = value; break;
            case "volume of a one-shot": buzz.PlayOneShot(Steady(), value); break;
            case "volume of the mix": Audio.Volume = value; break;
            default: buzz.Pitch = value; break;
        }
        engine.Step();
        Audio.Mix(mix);
        Assert.All(mix, sample => Assert.True(float.IsFinite(sample), $"{sample}"));

        (buzz.Volume, buzz.Pitch, Audio.Volume) = (1, 1, 1);
        engine.Run(1);
        for (var i = 0; i < 1000; i++)
            Audio.Mix(mix);
        // The hum gives 0.5 * 0.5 and the buzz 0.5 * 1, in all 0.75. A voice lost to the bad
        // value, or a level that stayed spoiled, would change the sum.
        Assert.Equal(0.75f, mix[^1], 0.01f);
    }
}
