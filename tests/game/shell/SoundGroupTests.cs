/*
 * Checks the volumes and priorities of SoundGroup, how a line of higher priority ducks the other
 * groups, and how fades run, are cancelled and finish. The settings are static, so the constructor
 * reloads them for every test case, after it has built the hub. Member puts an AudioSource and a
 * SoundGroup on one object, and the tests then move time on with the engine and read either the
 * source or the group.
 */
using System.Globalization;

namespace Daduvu.Game.Tests;

public sealed class SoundGroupTests : IDisposable
{
    /// <summary>
    /// 8000 samples at 8000 a second last exactly one second, which the timings of the tests below
    /// rely on.
    /// </summary>
    private static readonly AudioClip Second = AudioClip.FromSamples(new float[8000], 8000);

    private readonly TestEngine engine = new();

    public SoundGroupTests()
    {
        new SceneObject("Hub").Add<GlobalFarmManagers>().SceneObject.Add<TimedJobs>();
        // A group's line is name:volume:priority. Music is at 0.5 with priority 0 and narrator at
        // 1 with priority 2, so the narrator brings the music down to 0.5 * 0.2 = 0.1 over 0.1
        // seconds.
        SoundGroup.Reload("music:0.5:0\nnarrator:1:2\nexclusiveOtherVolume:0.2\nexclusiveOtherFadeTime:0.1");
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Values out of range are clamped, -10 to 0 and 300 to 255, and spaces or a trailing carriage
    /// return do no harm. A decimal comma, a priority with a fraction or a missing field leaves the
    /// group at volume 1 and priority 0.
    /// </summary>
    [Theory]
    [InlineData("wind:0.5:3", 0.5f, 3)]
    [InlineData("wind: -1e1 :300\r", 0, 255)]
    [InlineData("wind:1,5:3", 1, 0)]
    [InlineData("wind:0.5:3.0", 1, 0)]
    [InlineData("wind:0.5", 1, 0)]
    public void A_settings_line_sets_its_group_only_when_it_reads_as_a_volume_and_a_priority(string line, float volume, int priority)
    {
        SoundGroup.Reload(line);
        Assert.Equal((volume, priority), (SoundGroup.GetGroupUnscaledVolume("wind"), SoundGroup.GetGroupPriority("wind")));
    }

    [Fact]
    public void The_music_ducks_under_the_narrator_and_comes_back_even_when_a_line_is_started_twice()
    {
        var music = Member("music").Require<AudioSource>();
        var line = Member("narrator");
        line.Play();
        // The second start must not count as a second line, or the end of the clip would release
        // one of two and leave the music ducked.
        line.Play();

        engine.Run(0.5f);
        Assert.Equal(0.1f, music.Volume, 1e-4f);
        engine.Run(1);
        Assert.Equal(0.5f, music.Volume);
    }

    [Fact]
    public void A_cancelled_fade_stays_cancelled()
    {
        SoundGroup.InterpolateSetGroupVolume("music", 0, 5);
        // Setting the volume cancels the five-second fade to 0. If that still ran, it would pull
        // against the next fade, and the volume would not rest at 1.
        SoundGroup.SetGroupVolume("music", 0.4f);
        SoundGroup.InterpolateSetGroupVolume("music", 1, 0.5f);
        engine.Run(2);
        Assert.Equal(1, SoundGroup.GetGroupVolume("music"));
    }

    [Fact]
    public void A_fade_whose_token_is_taken_stops_where_it_is_and_a_finished_one_gives_its_token_back()
    {
        var music = SoundGroup.GetGroup("music");
        SoundGroup.SetGroupVolume("music", 1);
        SoundGroup.InterpolateSetGroupVolume("music", 0, 1);
        // A token of another group, set by hand, which must still be 7 when the fades of music are
        // over.
        SoundGroup.GetGroup("voice").ModInterpolateIndex = 7;
        engine.Run(0.5f);
        Assert.NotEqual(-1, music.InterpolateIndex);

        // An index of -1 means that no fade holds the group, so writing it takes the token from
        // the running fade. Halfway from 1 to 0 the volume is near 0.5, and it must stay there.
        music.InterpolateIndex = -1;
        var heard = music.Volume;
        engine.Run(1);
        Assert.Equal(heard, music.Volume);
        Assert.InRange(heard, 0.3f, 0.7f);

        SoundGroup.InterpolateSetGroupVolume("music", 1, 0.2f);
        engine.Run(0.5f);
        Assert.Equal((1, -1, 7), (music.Volume, music.InterpolateIndex, SoundGroup.GetGroup("voice").ModInterpolateIndex));
    }

    [Fact]
    public void The_highest_waiting_line_takes_over_and_the_lines_below_it_are_ducked_again()
    {
        // With a fade time of 0 the ducking is done at once, so a single step after the stop is
        // enough. No share is given here, and it is still 0.2.
        SoundGroup.Reload("low:1:3\nhigh:1:5\ntop:1:7\nexclusiveOtherFadeTime:0");
        var top = Member("top");
        top.Play();
        Member("high").Play();
        var low = Member("low");
        low.Play();

        top.Stop();
        engine.Step();

        Assert.Equal((0.2f, 0.2f, 1f), (SoundGroup.GetGroup("low").VolumeMod, SoundGroup.GetGroup("high").VolumeMod, SoundGroup.GetGroup("top").VolumeMod));
        Assert.Equal(0.2f, low.Require<AudioSource>().Volume);
    }

    /// <summary>A fade of an eighth of a second begins after a frame of a sixteenth and counts it, so it is over in the third frame of a thirty-second.</summary>
    [Fact]
    public void A_fade_counts_the_frame_it_begins_in()
    {
        var music = SoundGroup.GetGroup("music");
        SoundGroup.SetGroupVolume("music", 0);
        // The fade counts this frame: 0.0625 / 0.125 = 0.5, and each further 0.03125 adds 0.25.
        // Such powers of two are exact in a float, so the volumes can be compared as text.
        engine.Step(frameTime: 0.0625f);

        SoundGroup.InterpolateSetGroupVolume("music", 1, 0.125f);
        var heard = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Step(frameTime: 0.03125f);
            heard.Add(SoundGroup.GetGroupVolume("music").ToString(CultureInfo.InvariantCulture));
        }

        Assert.Equal(("0.5 0.75 1", -1), (string.Join(' ', heard), music.InterpolateIndex));
    }

    [Fact]
    public void A_fade_of_a_ducked_group_starts_from_what_is_heard()
    {
        Member("narrator").Play();
        engine.Run(0.5f);

        SoundGroup.InterpolateSetGroupVolume("music", 1, 1);

        // Music is set to 0.5 but ducked to 0.1, and the fade takes over from 0.1, so there is no
        // jump in what is heard.
        Assert.Equal(0.1f, SoundGroup.GetGroupUnscaledVolume("music"), 1e-4f);
        engine.Run(1.5f);
        Assert.Equal(1, SoundGroup.GetGroupUnscaledVolume("music"));
    }

    /// <summary>
    /// The source is added before the group, and its clip lasts one second, so a played member ends
    /// by itself.
    /// </summary>
    private static SoundGroup Member(string group)
    {
        var holder = new SceneObject(group);
        holder.Add(new AudioSource { Clip = Second });
        return holder.Add(new SoundGroup { groupName = group });
    }
}

public sealed class SoundGroupWithoutSettingsTests
{
    [Fact]
    public void Without_the_settings_a_line_still_ducks_the_others_by_the_usual_share()
    {
        // The asset folder is empty, so no settings can be found and the narrator's priority has
        // to be set by hand.
        using var assets = new TempFolder();
        using var engine = new TestEngine(new EngineSetup { Assemblies = TestEngine.OwnAssemblies, AssetFolder = assets.Path });
        SoundGroup.SetGroupPriority("narrator", 2);
        var music = new SceneObject("Music").Add(new AudioSource { Clip = AudioClip.FromSamples(new float[8000], 8000) });
        music.SceneObject.Add(new SoundGroup { groupName = "music" });

        GlobalCustomSound.Play2DClip(AudioClip.FromSamples(new float[8000], 8000), groupName: "narrator");

        // Music without settings is at 1, so the usual share leaves 1 * 0.2. No frame is run
        // first, so the ducking must take effect at once.
        Assert.Equal(0.2f, music.Volume);
    }
}

