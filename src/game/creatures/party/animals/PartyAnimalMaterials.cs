namespace Daduvu.Game;

/// <summary>Gives the animals of one reward different looks, in turn.</summary>
public sealed class PartyAnimalMaterials : Component
{
    public List<Entry> choices = [];

    /// <param name="spawnIndex">How many of this reward came before.</param>
    public void SetMaterial(int spawnIndex)
    {
        if (choices.Count > 0)
            GetAllInChildren<SkinnedRenderer>().Find(renderer => renderer.Enabled)?.SharedMaterials = choices[spawnIndex % choices.Count].materials;
    }

    /// <summary>One look.</summary>
    public sealed record Entry(Material[] materials);
}
