namespace Daduvu.Game;

/// <summary>Copies an object of the story: the one with an id, else a given one, else the one in a variable.</summary>
public sealed class CopyStoryAction : SimpleStoryAction
{
    /// <summary>What other actions can find the copy by.</summary>
    public string spawnedID = "";

    public string copyObjectID = "";
    public SceneObject? copyObject;
    public SceneObjectVariable? copyObjectVar;

    /// <summary>One of these is copied when the id or the variable gives nothing.</summary>
    public List<SceneObject> defaultTemplates = [];

    public Transform? parentTransform;

    /// <summary>Takes the local pose below, in place of the original's pose in the world.</summary>
    public bool newPosition;

    public Vector3 localPosition, localRotation;

    /// <summary>Without it the copy stays after the area is left, until the next visit.</summary>
    public bool despawn = true;

    public SceneObjectVariable? newObjectVar;

    private readonly OwnedSpawn spawned = new();

    public override void InitializeAction(bool repeated)
    {
        spawned.Despawn();
        if (copyObjectID is "" && !copyObject.Exists())
            this.WarnIfMissing(copyObjectVar, "CopyStoryAction is missing an object to copy.");
        base.InitializeAction(repeated);
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (FindSource() is not { } source)
            return;

        var copy = spawned.Keep(source.Copy(source.Transform.Position, source.Transform.Rotation), spawnedID);
        copy.Transform.SetParent(parentTransform.OrNull());
        if (newPosition)
            (copy.Transform.LocalPosition, copy.Transform.LocalEulerAngles) = (localPosition, localRotation);
        newObjectVar.OrNull()?.Value = copy;
    }

    public override void DeinitializeAction(bool reset)
    {
        if (despawn || reset)
            spawned.Despawn();
        base.DeinitializeAction(reset);
    }

    private SceneObject? FindSource()
    {
        if (copyObjectID is not "")
            return OrDefault(StoryActionArea.FindObject(copyObjectID), $"Unable to find object with ID: {copyObjectID}");
        return copyObject.Exists() || !copyObjectVar.Exists()
            ? copyObject.OrNull()
            : OrDefault(copyObjectVar.Value, "SceneObject variable did not have an object set!");
    }

    private SceneObject? OrDefault(SceneObject? wanted, string complaint)
    {
        var source = wanted.OrNull() ?? Utility.Random(defaultTemplates);
        return this.WarnIfMissing(source, complaint) ? source : null;
    }
}
