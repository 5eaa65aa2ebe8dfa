/*
 * Keeps the groups that are now hungry in one static list and shares two prompt slots, left and
 * right, among them. A state joins the list when it is entered and leaves it on exit or
 * destruction. The first state to update after the interval has passed looks for the nearest group
 * on both sides on behalf of them all, and moves the prompts. An icon press, a toy action or a tap
 * on an animal then leads to Activate, which starts that animal's interaction and requests the
 * group's next state.
 */
namespace Daduvu.Game;

/// <summary>A member waits to be fed. The nearest such group on each side of the view prompts with an icon, and only those can be chosen.</summary>
public sealed class PartyGroupHungryState : PartyGroupState
{
    public const string PartyIconLeft = "Party-Icon-Blue", PartyIconRight = "Party-Icon-Green";
    public const ToyType PartyLeftScan = ToyType.ACTION_BLUE, PartyRightScan = ToyType.ACTION_GREEN;

    /// <summary>Seconds between two looks at which groups are nearest.</summary>
    public const float UpdateFrequency = 0.5f;

    private static readonly List<PartyGroupHungryState> s_availableStates = [];
    private static PartyGroupHungryState? promptingLeft, promptingRight;
    private static float lastPromptUpdate;

    public string nextStateID = "Busy";

    private SceneObject? iconObj;
    private ObjectTracker? objectTracker;

    /// <summary>It prompts on one side, with an icon.</summary>
    private bool isActive;

    public static bool IsPromptingLeft => promptingLeft.Exists();
    public static bool IsPromptingRight => promptingRight.Exists();

    public override string StateName => "Hungry";

    /// <summary>The player is free to come: on the trail.</summary>
    public bool IsAvailable => CurrentPlayer.Exists() && CurrentPlayer.InState<FarmPlayerWalkTrail>();

    private bool CanBeChosen => isActive && IsAvailable;

    /// <summary>The message of the icon's button.</summary>
    public void OnIconPress(Button.Event ev) => FakeActivate();

    public void FakeActivate()
    {
        if (CanBeChosen)
            Activate(group.GetRandomHungry());
    }

    public void NFCAction(ToyType actionType)
    {
        if ((actionType == PartyLeftScan && promptingLeft == this) || (actionType == PartyRightScan && promptingRight == this))
            FakeActivate();
    }

    public override bool OnPlayerInteract(PartyIslandAnimal animal)
    {
        if (!CanBeChosen || !animal.IsHungry)
            return false;

        Activate(animal);
        return true;
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (!objectTracker.Exists())
            objectTracker = AddTracker();
        // Joins the list after the tracker is made, because a listed state can be told to prompt
        // by another group's update, and SpawnIcon uses the tracker unchecked.
        s_availableStates.Add(this);
    }

    public override void OnExitState()
    {
        s_availableStates.Remove(this);
        StopPrompting();
        base.OnExitState();
    }

    public override void OnUpdateState(float dt)
    {
        objectTracker!.isVisible = CanBeChosen;
        if (Time.UnscaledNow - lastPromptUpdate < UpdateFrequency)
            return;

        // The stamp is shared, so one state's look holds off the others' for half a second. It is
        // unscaled time, so slowing the game does not stretch the interval.
        lastPromptUpdate = Time.UnscaledNow;
        UpdatedPromptedStates();
    }

    /// <summary>
    /// A destroyed state must not stay in the static list, where Nearest would still read its
    /// position. Leaving the list and StopPrompting both tolerate a second run after a normal exit.
    /// </summary>
    protected override void OnDestroy() => OnExitState();

    [StartupHook(StartupPhase.Reset)]
    private static void Reset()
    {
        s_availableStates.Clear();
        (promptingLeft, promptingRight, lastPromptUpdate) = (null, null, 0);
    }

    private static void UpdatedPromptedStates()
    {
        var view = GlobalFarmManagers.instance.farmCamera.camera.Transform;
        var (left, right) = (Nearest(view, onRight: false), Nearest(view, onRight: true));

        // A group that has crossed to the left keeps its icon until the right side lets it go, and gets the left one at the next look.
        if (promptingLeft != left)
        {
            promptingLeft.OrNull()?.StopPrompting();
            (promptingLeft = left).OrNull()?.StartPrompting(isRight: false);
        }

        if (promptingRight != right)
        {
            promptingRight.OrNull()?.StopPrompting();
            (promptingRight = right).OrNull()?.StartPrompting(isRight: true);
        }
    }

    private static PartyGroupHungryState? Nearest(Transform view, bool onRight)
    {
        PartyGroupHungryState? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var state in s_availableStates)
        {
            var offset = state.Transform.Position - view.Position;
            // A group exactly abreast of the view's middle gives 0 and counts as left. Squared
            // lengths keep the order of distances, and on a tie the state that entered first wins.
            if (Vector3.Dot(offset, view.Right) > 0 == onRight && offset.LengthSquared() < least)
                (nearest, least) = (state, offset.LengthSquared());
        }
        return nearest;
    }

    private ObjectTracker AddTracker()
    {
        var name = $"party-{Name}";
        // Three groups named Duck get party-Duck, party-Duck_2 and party-Duck_3. The icon's
        // locator is tied to its tracker by this name, so two groups must not share one.
        for (var number = 2; ObjectTracker.Find(name).Exists(); number++)
            name = $"party-{Name}_{number}";
        return SceneObject.Add(new ObjectTracker { objectName = name, isVisible = false });
    }

    private void Activate(PartyIslandAnimal? animal)
    {
        if (animal.OrNull()?.CurrentState.OrNull() is not PartyAnimalHungryState waiting)
            return;

        // Clears isActive at once, while the group changes state only at its next update, so a
        // second press right after this one is refused by CanBeChosen.
        StopPrompting();
        waiting.InitiateInteraction();
        group.SetState(nextStateID);
    }

    private void StartPrompting(bool isRight)
    {
        if (isActive)
            return;

        isActive = true;
        SpawnIcon(isRight ? PartyIconRight : PartyIconLeft);
    }

    private void SpawnIcon(string iconName)
    {
        iconObj.OrNull()?.Require<ObjectGUILocator>().DestroyObject();
        objectTracker!.isVisible = IsAvailable;
        // Without a template of that name no icon appears, but the group stays active and its
        // animals can still be tapped.
        iconObj = TemplateRegister.Find(iconName)?.Copy();
        if (!iconObj.Exists())
            return;

        var locator = iconObj.Require<ObjectGUILocator>();
        locator.objectName = objectTracker.objectName;
        locator.UpdateTracked();
        if (iconObj.GetInChildren<Button>(includeInactive: true) is { } button)
            (button.eventMessage, button.eventReceivers) = (nameof(OnIconPress), [SceneObject]);
        iconObj.FindDeep("icon")?.Get<SpriteRenderer>()?.Sprite = group.Icon;
    }

    private void StopPrompting()
    {
        iconObj.OrNull()?.Require<ObjectGUILocator>().DestroyObject();
        iconObj = null;
        if (!isActive)
            return;

        isActive = false;
        // Both slots are checked because a group that has crossed from right to left holds both
        // for a moment during a look.
        if (promptingLeft == this)
            promptingLeft = null;
        if (promptingRight == this)
            promptingRight = null;
    }
}
