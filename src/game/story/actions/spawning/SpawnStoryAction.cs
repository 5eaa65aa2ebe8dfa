namespace Daduvu.Game;

/// <summary>Puts a copy of a template into the story, and takes it away when the area is left.</summary>
public class SpawnStoryAction : StoryAction
{
    /// <summary>What other actions can find the object by.</summary>
    public string spawnedID = "";

    public SceneObject? spawnTemplate;

    /// <summary>The first of these that matches is taken in place of <see cref="spawnTemplate"/>.</summary>
    public List<ParameterTemplate> parameterTemplates = [];

    public Transform? spawnTransform;

    /// <summary>Makes the object a child of the spawn point.</summary>
    public bool useSpawnTransformParent;

    /// <summary>Makes the object when the area is entered, and only shows it when executed.</summary>
    public bool spawnInInitialize = true;

    public Vector3 spawnScale = Vector3.One;
    public SceneObjectVariable? objectVariable;

    private readonly OwnedSpawn spawned = new();
    private bool hasSpawned;

    public enum ParameterType { CurrentCharacter, Other, OtherCharacter }

    public override Color SchemeColor => new(0.11f, 0.53f, 1);

    public SceneObject? GetTemplate(ToyType toyType) => parameterTemplates.Find(entry => entry.Matches(toyType))?.template.OrNull() ?? spawnTemplate;

    public void SpawnObject(bool spawnInactive)
    {
        var template = GetTemplate(CurrentCharacter.Type);
        if (!this.WarnIfMissing(template, "SpawnStoryAction requires a template to spawn!"))
            return;

        var copy = spawned.Keep(template.Copy(), spawnedID);
        if (spawnInactive)
            copy.SetActive(false);
        hasSpawned = false;

        if (spawnTransform.Exists())
        {
            if (useSpawnTransformParent)
                copy.Transform.SetParent(spawnTransform);
            copy.Transform.TakePoseOf(spawnTransform);
        }

        copy.Transform.LocalScale = spawnScale;
        if (copy.GetInChildren<StoryAgent>() is { } agent)
            parentActionArea.OrNull()?.AddStoryAgent(agent);
    }

    public void DespawnSpawned()
    {
        if (spawned.Object.OrNull()?.GetInChildren<StoryAgent>() is { } agent)
            parentActionArea.OrNull()?.RemoveStoryAgent(agent);
        spawned.Despawn();
    }

    public override void InitializeAction(bool repeated)
    {
        this.ErrorOnGaps(parameterTemplates.Select(entry => entry.template), "SpawnStoryAction missing character template at index ");
        if (spawnInInitialize)
            SpawnObject(spawnInactive: true);
    }

    public override void ExecuteAction()
    {
        if (spawnInInitialize)
            spawned.Object.OrNull()?.SetActive(true);
        else
            SpawnObject(spawnInactive: false);

        if (objectVariable.Exists())
        {
            objectVariable.Value = spawned.Object;
            objectVariable.SpawnAction = this;
        }
        hasSpawned = true;
    }

    public override bool IsActionDone() => hasSpawned;

    public override void DeinitializeAction(bool reset)
    {
        DespawnSpawned();
        hasSpawned = false;
        base.DeinitializeAction(reset);
    }

    protected SceneObject? SpawnedObject => spawned.Object;

    /// <summary>A template for one character, or for one value of the story's other text.</summary>
    public sealed class ParameterTemplate
    {
        public ParameterType paramType;
        public string typeString = "";
        public SceneObject? template;

        internal bool Matches(ToyType character) => paramType == ParameterType.CurrentCharacter
            ? typeString == character.ToString()
            : typeString.Equals(DisplayTextStoryAction.OtherTextString, StringComparison.OrdinalIgnoreCase);
    }
}
