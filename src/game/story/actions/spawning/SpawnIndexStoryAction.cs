/*
 * Sets the base class's template from the list just before the base call of the phase that
 * spawnInInitialize selects, so the choice is in place when that call runs.
 */
namespace Daduvu.Game;

/// <summary>Spawns the template that a variable picks from a list.</summary>
public sealed class SpawnIndexStoryAction : SpawnStoryAction
{
    public IntStoryVariable? spawnIndex;
    public List<SceneObject?> spawnOptions = [];

    public override void InitializeAction(bool repeated)
    {
        this.ErrorOnGaps(spawnOptions, "SpawnIndexStoryAction has spawn option that is null on index ");
        if (this.ErrorIfMissing(spawnIndex, "SpawnIndexStoryAction didn't have spawn index variable set.") && spawnInInitialize)
            Select(spawnIndex.value);
        base.InitializeAction(repeated);
    }

    public override void ExecuteAction()
    {
        // Read this late, the variable may still change after initialization.
        if (spawnIndex.Exists() && !spawnInInitialize)
            Select(spawnIndex.value);
        base.ExecuteAction();
    }

    private void Select(int index)
    {
        // An index outside the list, such as 3 with 3 options, leaves the earlier template in
        // place.
        if (index >= 0 && index < spawnOptions.Count)
            spawnTemplate = spawnOptions[index];
        else
            Log.Error($"SpawnIndexStoryAction had index out of range: {index}", this);
    }
}
