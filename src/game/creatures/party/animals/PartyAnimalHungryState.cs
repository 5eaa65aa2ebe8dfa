/*
 * Holds one feeding point of the group from entry to exit. OnEnterState takes the point and sends
 * the animal there, OnUpdateState turns it on arrival and then has the group look at its state
 * again, and OnExitState gives the point back. IsReady tells when both walk and turn are over.
 */
namespace Daduvu.Game;

/// <summary>The animal walks to a feeding point of its group, turns the way the point faces, and waits there looking sad.</summary>
public sealed class PartyAnimalHungryState : PartyAnimalState
{
    public string nextStateID = "Prompt";
    public string sadAnimationBoolParameter = "sad";
    public float rotationTime = 0.5f;

    private bool isWalkingToSpot, isRotating;
    private float rotationTimer;
    private Quaternion startRotation;
    private Transform? targetSpot;

    public override string StateName => "Hungry";
    public bool IsReady => !isWalkingToSpot && !isRotating;

    public void InitiateInteraction() => animal.SetState(nextStateID);

    public override void OnEnterState()
    {
        base.OnEnterState();
        Log.Info($"Hungry {SceneObject}");
        animal.PlayHappyParticles(false);
        animalAnimator.Signal("", sadAnimationBoolParameter);

        var group = animal.AnimalGroup;
        targetSpot = group.OrNull()?.GetFreeFeedingPoint();
        // When the group has no place left, isWalkingToSpot is set although nobody walks. This
        // keeps IsReady false until the request made by SetHappy takes effect. An animal without a
        // group is ready at once, where it stands.
        var findsNoPlace = !targetSpot.Exists() && group.Exists() && !group.HasAvailableFeedingSpots;
        (isWalkingToSpot, isRotating) = (targetSpot.Exists() || findsNoPlace, false);
        if (targetSpot.Exists())
            animalPathFinder!.SetDestination(targetSpot.Position);
        else if (findsNoPlace)
            animal.SetHappy();
    }

    public override void OnUpdateState(float dt)
    {
        if (!targetSpot.Exists())
            return;

        if (isWalkingToSpot && animalPathFinder!.ShouldFindNewPath)
        {
            animalPathFinder.SetAsInactive();
            (isWalkingToSpot, isRotating, rotationTimer, startRotation) = (false, true, 0, animal.Transform.Rotation);
        }

        if (!isRotating)
            return;

        rotationTimer += dt;
        isRotating = rotationTimer < rotationTime;
        // Blends from the fixed start rotation: 0.2 of 0.5 seconds gives a share of 0.4. The last
        // step uses exactly 1, which also avoids a division when rotationTime is 0.
        animal.Transform.Rotation = Quaternion.LerpClamped(startRotation, targetSpot.Rotation, isRotating ? rotationTimer / rotationTime : 1);
        // Only now is IsReady true, so the group is told after the flag has changed, not before.
        if (!isRotating)
            animal.AnimalGroup.OrNull()?.UpdateGroupState();
    }

    public override void OnExitState()
    {
        animalAnimator.Signal("", sadAnimationBoolParameter, false);
        animalPathFinder.OrNull()?.SetAsInactive();
        if (targetSpot.Exists())
            animal.AnimalGroup.OrNull()?.ReturnFeedingPoint(targetSpot);
        targetSpot = null;
        base.OnExitState();
    }
}
