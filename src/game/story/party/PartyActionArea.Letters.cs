namespace Daduvu.Game;

// The letter buttons: each calls its creature, which flies to the slot by itself if an animal is asking for that letter.
public sealed partial class PartyActionArea
{
    /// <summary>When more creatures than this are about, the jet collects as many of the oldest.</summary>
    private const int MostCreatures = 3;

    private const float CreatureSpeed = 1.1f, CreatureAcceleration = 1, SpawnSeconds = 2, NearestSpawn = 3, FarthestSpawn = 10;

    /// <summary>A creature that is asked for appears in this share of the usual time, and then shows itself for some seconds.</summary>
    private const float HurriedSpawnShare = 0.25f, ShowOffSeconds = 3;

    /// <summary>A hungry animal sets its word and runs it.</summary>
    public WordPromptStoryAction wordPromptAction = null!;

    /// <summary>Without any, no creature is made.</summary>
    public Transform[] zedidSpawnPoints = [];

    public ZedidDespawnJet? zedidJet;
    public Transform? zedidContainerRoot;
    public SphereCollider[] zedidMovementSpheres = [];
    public AudioClip? correctZedidPromptSound, incorrectZedidPromptSound;

    /// <summary>The letters whose creatures stay on the ground, in the case in which they are called.</summary>
    public string[] walkingDaduvu = [];

    /// <summary>Oldest first.</summary>
    private readonly List<Zedid> instantiatedDaduvu = [];

    private bool IsAsking => wordPromptAction.ActionWasExecuted && !wordPromptAction.IsActionDone();

    public bool IsZedidSpawned(char letter) => FindCreature(letter).Exists();

    public bool IsAskingFor(char letter) => IsAsking && wordPromptAction.Word.ContainsLetter(letter, onlyNotCompleted: true, out _);

    public void LetterScanned(char letter)
    {
        if (IsAsking && wordPromptAction.Word.ContainsLetter(letter, onlyNotCompleted: true, out var slot))
            Answer(letter, slot);
        else if (wordPromptAction.ActionWasExecuted)
            GlobalCustomSound.Play2DClip(incorrectZedidPromptSound);
        else
            Call(letter);
    }

    /// <summary>A wildcard: it answers the prompt, or else wakes the hungry groups, or else leaves.</summary>
    public void JokerDiskScanned()
    {
        if (IsAsking)
        {
            Answer(wordPromptAction.Word.Letters[0], slot: 0);
            return;
        }

        var hungry = animalGroups.Select(group => group.CurrentState).OfType<PartyGroupHungryState>().ToList();
        hungry.ForEach(state => state.FakeActivate());
        if (hungry.Count == 0)
            EnterNextArea(fastForward: false);
    }

    private Zedid? FindCreature(char letter) =>
        instantiatedDaduvu.Find(creature => creature.Exists() && StoryActionArea.StageWord.AreAlike(creature.zedidCharacter[0], letter));

    private void Answer(char letter, int slot)
    {
        if (correctZedidPromptSound.Exists())
            GlobalCustomSound.Play2DClip(correctZedidPromptSound);
        if (Call(letter) is not { } creature)
            return;

        (creature.completeAfterStart, creature.completeAfterStartIndex, creature.simulateCenterTime) = (true, slot, ShowOffSeconds);
        creature.spawnTime *= HurriedSpawnShare;
    }

    /// <summary>Pokes the letter's creature, or makes one.</summary>
    private Zedid? Call(char letter)
    {
        if (FindCreature(letter) is not { } creature)
            return MakeCreature(letter);

        creature.DoInteract(true);
        return creature;
    }

    private Zedid? MakeCreature(char letter)
    {
        if (zedidSpawnPoints.Length == 0
            || TemplateRegister.Find("Zedid") is not { } template
            || TemplateRegister.Find(SpawnZedidStoryAction.TemplateOf(letter.ToString())) is not { } model)
            return null;

        var creature = template.Copy(zedidContainerRoot).Require<Zedid>();
        creature.zedidCharacter = letter.ToString();
        model.Copy(creature.Transform).Transform.LocalPosition = Vector3.Zero;
        (creature.settings.maxSpeed, creature.settings.acceleration, creature.spawnTime) = (CreatureSpeed, CreatureAcceleration, SpawnSeconds);
        creature.randomMovement = creature.randomMoveInCameraView = true;
        creature.randomMovementSpheres = zedidMovementSpheres;
        creature.randomMoveOnGround = Array.Exists(walkingDaduvu, entry => entry.StartsWith(letter));

        creature.Transform.Position = creature.GetRandomPositionInsideCameraView(NearestSpawn, FarthestSpawn);
        creature.Transform.Forward = creature.Transform.Position - Rig.camera.Transform.Position;
        instantiatedDaduvu.Add(creature);
        return creature;
    }

    private void SendSurplusAway()
    {
        instantiatedDaduvu.RemoveAll(static creature => !creature.Exists());
        if (instantiatedDaduvu.Count <= MostCreatures || zedidJet.OrNull() is not { CurrentState: ZedidDespawnJet.State.Idle } jet)
            return;

        var passengers = instantiatedDaduvu.Take(MostCreatures).Where(creature => !creature.IsBusy).ToList();
        if (passengers.Count == 0)
            return;

        passengers.ForEach(creature => (creature.PhysicsActiveNoCollision, creature.forceBusy) = (false, true));
        if (!jet.Initialize(passengers))
        {
            passengers.ForEach(creature => (creature.PhysicsActive, creature.forceBusy) = (true, false));
            return;
        }

        instantiatedDaduvu.RemoveAll(passengers.Contains);
        PartyHud.OrNull()?.zedidSpawnBar.SetLetterButtonState();
    }

    private void DestroyCreatures()
    {
        instantiatedDaduvu.ForEach(creature => creature.OrNull()?.SceneObject.Destroy());
        instantiatedDaduvu.Clear();
    }
}
