/*
 * Builds a creature from two templates, a base and the model of one letter, and keeps it switched
 * off until the action executes. InitializeAction calls SpawnZedid, which fills spawnedObj;
 * ExecuteAction places and shows that object, and DeinitializeAction destroys it. When spawnedObj
 * holds no living object, ExecuteAction shows nothing.
 */
namespace Daduvu.Game;

/// <summary>Makes a letter creature when the area is entered, and lets it out when executed.</summary>
public sealed class SpawnZedidStoryAction : SimpleStoryAction
{
    public Transform? spawnTransform;
    public string zedidCharacter = "A";
    public Vector3 spawnScale = Vector3.One;
    public PathConnector? zedidStartPath;

    /// <summary>Gives the creature <see cref="zedidSettings"/>.</summary>
    public bool overrideSettings;

    public Zedid.Settings zedidSettings = new();

    /// <summary>The creature tumbles out, and bounces for <see cref="physicsTime"/> seconds.</summary>
    public bool startPhysicallyActive;

    public float physicsTime = 2;
    public Vector3 startVelocity, startAngularVelocity;
    public Zedid.ReadyCondition zedidReadyCondition;
    public float zedidReadyDelay = 5, zedidSpawnSoundDelay = 1;

    private SceneObject? spawnedObj;

    public override Color SchemeColor => new(0.11f, 0.53f, 1);

    /// <summary>The name of the template of the letter's looks.</summary>
    public static string TemplateOf(string letter) => $"Zedid-{letter.ToUpperInvariant()}";

    public void SpawnZedid()
    {
        var template = TemplateRegister.Find("Zedid");
        // ErrorIfMissing gives true when the template is there. Without the base nothing is made,
        // not even the letter model.
        if (!this.ErrorIfMissing(template, "Unable to find base zedid template."))
            return;

        spawnedObj = template.Copy();
        spawnedObj.Transform.LocalScale = spawnScale;
        MoveToSpawnPoint(spawnedObj);
        if (spawnedObj.Get<Zedid>() is { } zedid)
            SetUp(zedid);

        // The case of the letter does not matter: a and A both look up Zedid-A. If that template
        // is missing, the creature is kept, without a letter model.
        var modelTemplate = TemplateRegister.Find(TemplateOf(zedidCharacter));
        if (this.ErrorIfMissing(modelTemplate, $"Unable to find zedid template for letter: {zedidCharacter.ToUpperInvariant()}"))
        {
            // The model hangs under the creature with a neutral local pose, so spawnScale and the
            // spawn point reach it through its parent.
            var model = modelTemplate.Copy(spawnedObj.Transform).Transform;
            (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        }
        spawnedObj.SetActive(false);
    }

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        SpawnZedid();
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (!spawnedObj.Exists())
            return;

        // The spawn point may have moved since InitializeAction, so its pose is taken again before
        // the creature is shown.
        MoveToSpawnPoint(spawnedObj);
        spawnedObj.SetActive(true);
    }

    public override void DeinitializeAction(bool reset)
    {
        spawnedObj.OrNull()?.Destroy();
        // With the reference cleared, a later ExecuteAction stops at its Exists test until
        // SpawnZedid has run again.
        spawnedObj = null;
        base.DeinitializeAction(reset);
    }

    private void MoveToSpawnPoint(SceneObject creature)
    {
        if (spawnTransform.Exists())
            creature.Transform.TakePoseOf(spawnTransform);
    }

    private void SetUp(Zedid zedid)
    {
        (zedid.zedidReadyCondition, zedid.zedidReadyDelay, zedid.zedidSpawnSoundDelay) = (zedidReadyCondition, zedidReadyDelay, zedidSpawnSoundDelay);
        (zedid.zedidCharacter, zedid.startPath, zedid.StageIndex, zedid.ParentArea) = (zedidCharacter, zedidStartPath, StageIndex, parentActionArea);
        if (overrideSettings)
            zedid.settings = zedidSettings;
        if (startPhysicallyActive)
            zedid.SetFalling(physicsTime, startVelocity, startAngularVelocity);
    }
}
