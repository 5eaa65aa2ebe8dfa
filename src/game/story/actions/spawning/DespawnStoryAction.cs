/*
 * Works through the linked spawn actions first and the variables second. An object whose variable
 * names a spawn action is left to that action, while others are destroyed here and their variables
 * emptied.
 */
namespace Daduvu.Game;

/// <summary>Removes what spawn actions have made, or what variables hold.</summary>
public sealed class DespawnStoryAction : SimpleStoryAction
{
    [InputPort("SpawnActions", "The spawn actions that spawned the objects we wish to despawn.", false)]
    public List<SpawnStoryAction?> spawnActions = [];

    public List<SceneObjectVariable?> objectVariables = [];

    /// <summary>
    /// Another name for the same list, so setting it replaces spawnActions.
    /// </summary>
    public List<SpawnStoryAction?> SpawnAction { get => spawnActions; set => spawnActions = value; }

    public override Color SchemeColor => new(0.11f, 1, 0.59f);

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        this.ErrorOnGaps(spawnActions, "DespawnStoryAction has a null spawn action link at index ", ".");
        this.ErrorOnGaps(objectVariables, "DespawnStoryAction has a null object varialbe link at index ", ".");
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        foreach (var action in spawnActions)
            action.OrNull()?.DespawnSpawned();

        foreach (var variable in objectVariables)
        {
            // Skips gaps, which initialization has already reported, and variables that hold no
            // object.
            if (!variable.Exists() || !variable.Value.Exists())
                continue;

            if (variable.SpawnAction.Exists())
            {
                variable.SpawnAction.DespawnSpawned();
                continue;
            }

            variable.Value.Destroy();
            // Emptied so that later readers do not get the destroyed object.
            variable.Value = null;
        }
    }
}
