/*
 * Checks how SoundCollection keeps loaded clips and how it plays them. Clips are reached by
 * collection name through static calls or on the component itself, and each playing clip shows up
 * as a GlobalCustomSound that the tests look for in the scenes.
 */
namespace Daduvu.Game.Tests;

public sealed class SoundCollectionTests
{
    [Fact]
    public void Beyond_its_limit_a_collection_lets_go_of_the_clip_that_it_loaded_first()
    {
        using var engine = new TestEngine();
        new SceneObject("Sounds").Add(new SoundCollection
        {
            collectionName = "Noises",
            audioClipPath = "Sounds/Effects/",
            audioClipNames = ["Pop", "Boing", "Sparkle"],
            loadOnEnable = true,
            loadOnPlay = true,
            maxLoadedClips = 2,
        });
        static AudioClip Find(string name) => SoundCollection.FindCollectionAudio("Noises", name)!;
        var (pop, boing) = (Find("Pop"), Find("Boing"));
        // Pop is asked for again, yet still counts as the oldest: playing Sparkle, a third clip
        // for two places, drops Pop and not Boing.
        Assert.Same(pop, Find("Pop"));

        var seconds = SoundCollection.PlayCollectionAudio("Noises", "Sparkle", volume: 1);

        // Boing is checked first, because fetching Pop again loads a clip and would push Boing out
        // in turn.
        Assert.Same(boing, Find("Boing"));
        Assert.NotSame(pop, Find("Pop"));
        Assert.Single(Scenes.FindAll<GlobalCustomSound>());
        engine.Run(seconds + 0.1f);
        Assert.Empty(Scenes.FindAll<GlobalCustomSound>());
    }

    [Fact]
    public void A_collection_plays_its_clip_at_the_point_asked_and_flat_by_default()
    {
        using var engine = new TestEngine();
        var noises = new SceneObject("Sounds").Add(new SoundCollection
        {
            collectionName = "Noises",
            audioClipPath = "Sounds/Effects/",
            audioClipNames = ["Pop"],
            loadOnEnable = true,
        });
        var spot = new Vector3(3, 0, 4);

        Assert.True(SoundCollection.PlayCollectionAudio("Noises", "Pop", spot, 0.5f, 1) > 0);
        Assert.True(noises.PlayAudio("Pop", 0.25f) > 0);

        var sources = Scenes.FindAll<GlobalCustomSound>().Select(static sound => sound.Require<AudioSource>()).ToList();
        Assert.Equal([(spot, 1f), (Vector3.Zero, 0f)], sources.Select(static source => (source.Transform.Position, source.SpatialBlend)));
        // Comparing the ratio, 0.5 / 0.25 = 2, leaves out any factor that both volumes share.
        Assert.Equal(0.5f / 0.25f, sources[0].Volume / sources[1].Volume, 1e-4f);
    }
}
