namespace Daduvu.Game;

/// <summary>Spawns a random playable character other than the child's own, a new one on each visit.</summary>
public sealed class SpawnCharacterStoryAction : SpawnStoryAction
{
    /// <summary>Without it, one of <see cref="spawnTypes"/>.</summary>
    public bool spawnAnyCharacter = true;

    public List<ToyType> spawnTypes = [];

    /// <summary>Lets the story's texts name the character.</summary>
    public bool setCharNameAsStoryOther;

    private bool hasInitializedBefore;

    /// <summary>Lets a stage go on past a character that has nowhere to stand.</summary>
    private bool executedWithoutSpawnPoint;

    /// <summary>Undefined when there is nobody else.</summary>
    public ToyType GetSpawnCharacterType(ToyType except)
    {
        List<ToyType> candidates = spawnAnyCharacter ? [.. ToysHelper.PlayableCharacters] : [.. spawnTypes];
        candidates.Remove(except);
        return Utility.Random(candidates);
    }

    public string GetCharacterName(ToyType toyType) => ToysHelper.GetCharacterName(toyType);

    public SceneObject? GetCharacterTemplate(string name)
    {
        var template = TemplateRegister.Find(name);
        this.WarnIfMissing(template, $"Unable to find character template with name: {name}");
        return template;
    }

    public override void InitializeAction(bool repeated)
    {
        if (!hasInitializedBefore && spawnTemplate.Exists())
        {
            Log.Warning("SpawnCharacterStoryAction has spawn template already set. Be aware that this will be ignored, "
                + "as the template will still be automatically set once executed.", this);
        }
        hasInitializedBefore = true;

        this.ErrorIfMissing(spawnTransform, "SpawnCharacterStoryAction requires a transform to spawn at!");
        var name = GetCharacterName(GetSpawnCharacterType(CurrentCharacter.Type));
        spawnTemplate = GetCharacterTemplate(name);
        if (setCharNameAsStoryOther)
            DisplayTextStoryAction.OtherTextString = name;
        base.InitializeAction(repeated);
    }

    public override void ExecuteAction()
    {
        if (!spawnTransform.Exists())
        {
            executedWithoutSpawnPoint = true;
            return;
        }

        base.ExecuteAction();

        // At once, or it would start and snap in this very frame.
        SpawnedObject.OrNull()?.Get<StartOnGround>()?.DestroyNow();
    }

    public override bool IsActionDone() => executedWithoutSpawnPoint || base.IsActionDone();

    public override void DeinitializeAction(bool reset)
    {
        executedWithoutSpawnPoint = false;
        base.DeinitializeAction(reset);
    }
}
