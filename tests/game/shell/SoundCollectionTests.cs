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
        Assert.Same(pop, Find("Pop"));

        var seconds = SoundCollection.PlayCollectionAudio("Noises", "Sparkle", volume: 1);

        Assert.Same(boing, Find("Boing"));
        Assert.NotSame(pop, Find("Pop"));
        Assert.Single(Scenes.FindAll<GlobalCustomSound>());
        engine.Run(seconds + 0.1f);
        Assert.Empty(Scenes.FindAll<GlobalCustomSound>());
    }
}
