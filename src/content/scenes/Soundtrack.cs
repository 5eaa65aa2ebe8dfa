/*
 * Starts the sea, the birds and the music, and then watches the current area to choose between the
 * island's tune and the story's. Build puts the player and this component on the same object,
 * where Wake finds it.
 */
namespace Daduvu.Content;

/// <summary>Changes to the quiet tune while a story is being told, and back when it is over. The party sees to its own music.</summary>
public sealed class Soundtrack : Component
{
    private const string IslandTune = "Original", PartyTune = "Party", StoryTune = "Story";

    private BackgroundMusic player = null!;
    private bool wasTelling;

    public static BackgroundMusic Build(SceneObject systems)
    {
        AudioSource Loop(string name, AudioClip? clip)
        {
            var holder = systems.Child(name);
            holder.Add(new SoundGroup { groupName = "music" });
            // The sea and the birds start by themselves; the music has no clip yet and waits for
            // BackgroundMusic.
            return holder.Add(new AudioSource { Clip = clip, Loop = true, PlayOnEnable = clip.Exists() });
        }

        Loop("Sea", Ambience.Sea);
        Loop("Birds", Ambience.Birds);
        systems.Add<Soundtrack>();
        return systems.Add(new BackgroundMusic
        {
            backgroundMusicSource = Loop("Music", null),
            openingMusic = IslandTune,
            music = [new(IslandTune, Music.Island), new(PartyTune, Music.Party), new(StoryTune, Music.Story)],
        });
    }

    protected override void Wake() => player = Require<BackgroundMusic>();

    protected override void Update()
    {
        // False when there is no area, when it is no story, and when the story is done.
        var isTelling = Map.CurrentArea.OrNull() is StoryActionArea { AreaDone: false };
        // The tune is set on a change, not in each frame. In a party area the change is still
        // noted below, but the tune is left alone.
        if (isTelling != wasTelling && Map.CurrentArea is not PartyActionArea)
            player.SetMusic(isTelling ? StoryTune : IslandTune);
        wasTelling = isTelling;
    }
}
