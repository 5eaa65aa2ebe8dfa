/*
 * Moves one transform to the pose of an entry in a list, picked by a story variable or by chance.
 * InitializeAction settles who is moved and logs gaps in the setup, and ExecuteAction does the
 * whole move in one call, so the action is done as soon as that has run, even if there was nobody
 * to move.
 */
namespace Daduvu.Game;

/// <summary>Hide and seek: puts an actor in one of some places.</summary>
public sealed class HideGameStoryAction : StoryAction
{
    public bool hideObjectIsPlayer;
    public Transform? hideObject;

    /// <summary>The variable picks the place. Without this, chance does, and the variable is told.</summary>
    public bool useHideVariable;

    public IntStoryVariable? hideIndexVariable;
    public List<Transform?> hideLocations = [];

    private bool isHiding;

    public override void InitializeAction(bool repeated)
    {
        isHiding = false;
        if (hideObjectIsPlayer)
            hideObject = CurrentCharacter.Transform;
        this.ErrorIfMissing(hideObject, "HideGameStoryAction doesn't have an actor to hide.");
        this.WarnIfMissing(hideIndexVariable, "HideGameStoryAction doesn't have a hide index variable set.");
        this.ErrorOnGaps(hideLocations, "HideGameStoryAction has hide location that is null at index ", "!");
        if (hideLocations.Count == 0)
            Log.Error("HideGameStoryAction does not have any hide locations set!", this);
    }

    public override void ExecuteAction()
    {
        isHiding = true;
        // With useHideVariable on but no variable set, the index falls back to 0, the first place.
        var index = useHideVariable ? hideIndexVariable.OrNull()?.value ?? 0 : Rng.Range(0, hideLocations.Count);
        hideIndexVariable.OrNull()?.value = index;
        if (!hideObject.Exists())
            return;

        hideObject.StopFollowingTrack();
        // An index outside the list, or an empty list, gives null here, and the actor keeps its
        // pose.
        var location = hideLocations.ElementAtOrDefault(index);
        if (location.Exists())
            hideObject.TakePoseOf(location);
    }

    public override bool IsActionDone() => isHiding;

    /// <summary>The actor stays where it hid.</summary>
    public override void DeinitializeAction(bool reset)
    {
        isHiding = false;
        base.DeinitializeAction(reset);
    }
}
