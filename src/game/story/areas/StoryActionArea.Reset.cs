namespace Daduvu.Game;

// Putting the scene back so that the story can play again, and switching its actors off while the child is far away.
public sealed partial class StoryActionArea
{
    private const string ActorsName = "Actors";

    public ResetTransform[] resetTransforms = [];
    public StoryVariable[] resetVariables = [];

    private readonly List<ResetValues> resetValues = [];
    private readonly List<(StoryVariable Variable, object? Value)> resetVarValues = [];
    private SceneObject? actorsParentObject;
    private bool isReset = true;

    public static void ResetAllAreas()
    {
        foreach (var area in storyAreaList.ToArray())
            area.ResetArea();
    }

    /// <summary>Restores the scene, at most once for each visit, and switches the actors off.</summary>
    public void ResetArea()
    {
        // Switching the actors off takes a picture of their animation, which the restore below forgets.
        // Taken after the restore, it would bring the played story back with them.
        EnableActors(false);
        if (isReset)
            return;

        isReset = true;
        resetValues.ForEach(values => values.Reset());
        foreach (var (variable, value) in resetVarValues)
            variable.OrNull()?.SetValue(value);
        spawnedObjects.ForEach(spawned => spawned.OrNull()?.Destroy());
        spawnedObjects.Clear();
    }

    public void EnableActors(bool state)
    {
        if (!actorsParentObject.Exists() || actorsParentObject.ActiveSelf == state)
            return;

        if (!state)
            SaveActorStates();
        actorsParentObject.SetActive(state);
        if (state)
            RestoreActorStates();
    }

    public void SaveActorStates() => resetValues.ForEach(values => values.SaveTemporaryState());

    public void RestoreActorStates() => resetValues.ForEach(values => values.RestoreTemporaryState());

    private void CollectActorsParent() => actorsParentObject = Transform.Search(ActorsName, 2)?.SceneObject;

    private void CaptureResetState()
    {
        foreach (var (i, entry) in resetTransforms.Index())
        {
            if (entry is not null && entry.transform.Exists())
                resetValues.Add(new ResetValues(entry.transform, entry.resetParams));
            else
                Log.Warning($"Reset transform at index {i} is set to null!", this);
        }

        foreach (var (i, variable) in resetVariables.Index())
        {
            if (variable.Exists())
                resetVarValues.Add((variable, variable.GetValue()));
            else
                Log.Warning($"Reset variable at index {i} is set to null!", this);
        }
    }

    /// <summary>An object to put back, and the names of its animator's bools to put back with it.</summary>
    public sealed class ResetTransform
    {
        public Transform? transform;
        public string[] resetParams = [];
    }
}
