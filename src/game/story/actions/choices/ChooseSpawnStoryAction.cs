/*
 * Places a copy of the picked thing in the scene and hands it to a variable for later actions. The
 * base class shows the pictures and calls Apply with the place in the whole list. Apply picks the
 * template, copies it under the parent and gives the copy to spawned, which InitializeAction and
 * DeinitializeAction use to remove it again.
 */
namespace Daduvu.Game;

/// <summary>Lets the child pick a thing to appear.</summary>
public sealed class ChooseSpawnStoryAction : MaskedChoiceStoryAction
{
    public Transform? parent;
    public Vector3 localPosition, localRotation;
    public string spawnedID = "";
    public List<Choice> choices = [];

    /// <summary>Without it the thing stays after the area is left, until the next visit.</summary>
    public bool despawn = true;

    public Transform? promptTransform;
    public SceneObjectVariable? returnObjVariable;

    private readonly OwnedSpawn spawned = new();

    protected override IEnumerable<Offered> AllChoices =>
        choices.Select(choice => new Offered(choice.icon, choice.analyticEventName, choice.actionDisk));
    protected override Transform? PromptPoint => promptTransform;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        // Clears what an earlier visit left behind, which matters when despawn is off and the
        // thing outlived that visit.
        spawned.Despawn();
        this.ErrorIfMissing(promptTransform, "ChooseSpawnStoryAction doesn't have a prompt transform set.");
        this.ErrorOnGaps(choices.Select(choice => choice.template), "ChooseSpawnStoryAction missing choice template at index ");
        this.ErrorOnGaps(choices.Select(choice => choice.icon), "ChooseSpawnStoryAction missing choice icon at index ");
        foreach (var (i, choice) in choices.Index())
        {
            var templates = choice.characterChoices.Select(entry => entry.template);
            this.ErrorOnGaps(templates, "ChooseSpawnStoryAction missing character choice template at index ", $" inside choice at index {i}");
        }
    }

    public override void DeinitializeAction(bool reset)
    {
        // A reset removes the thing even when despawn is off.
        if (despawn || reset)
            spawned.Despawn();
        base.DeinitializeAction(reset);
    }

    protected override void Apply(int choice)
    {
        var own = choices[choice].characterChoices.Find(entry => CurrentCharacter.Is(entry.toyType));
        // The character's own form comes first; if there is none, or its template is missing, the
        // general template is used.
        var template = own?.template.OrNull() ?? choices[choice].template;
        // With no template nothing appears and the variable keeps its value, but the choice still
        // concludes.
        if (!template.Exists())
            return;

        var thing = spawned.Keep(template.Copy(parent), spawnedID);
        (thing.Transform.LocalPosition, thing.Transform.LocalEulerAngles) = (localPosition, localRotation);
        returnObjVariable.OrNull()?.Value = thing;
    }

    /// <summary>A thing, which some characters may get in a form of their own.</summary>
    public sealed class Choice
    {
        public SceneObject? template;
        public Sprite? icon;
        public List<CharacterChoice> characterChoices = [];
        public ToyType actionDisk;
        public string analyticEventName = "";
    }

    /// <summary>One character's form of a thing.</summary>
    public sealed class CharacterChoice
    {
        public ToyType toyType;
        public SceneObject? template;
    }
}
