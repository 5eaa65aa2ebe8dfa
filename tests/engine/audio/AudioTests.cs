namespace Daduvu.Engine.Tests;

public sealed class AudioTests
{
    [Fact]
    public void A_sound_follows_the_game_clock_and_is_heard_from_its_side()
    {
        using var engine = new TestEngine();
        new SceneObject("ears").Add<AudioListener>();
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
        Assert.Equal((true, 0, 0.25f), (source.IsPlaying, mix[10], mix[11]));

        engine.Run(0.2f);
        Assert.False(source.IsPlaying);
    }
}
