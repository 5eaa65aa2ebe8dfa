/*
 * Alternates between walking and staying until its time runs out or hunger calls. Each update
 * checks hunger first and then runs one of Idle, Look or Wander, chosen by two flags. When a walk
 * ends, Wander has OnStay set one of these flags, and when the stay is over, Idle or Look clears
 * it and WalkOn picks the next destination. Changes of state are only requested from the animal,
 * which applies them in a later frame.
 */
namespace Daduvu.Game;

/// <summary>The animal wanders about its group's ground. Between walks it plays an animation, looks at something, or just pauses.</summary>
public sealed class PartyAnimalHappyState : PartyAnimalState
{
    public const string InterestTag = "PartyInterest";

    private const float PauseTime = 0.5f, LookTime = 1, StuckTime = 1, LookAtPlayerChance = 0.2f;

    /// <summary>After a time between these, <see cref="nextStateID"/> is entered; this state's own name starts it anew.</summary>
    public float minActiveTime = 15, maxActiveTime = 60;

    public List<Animation> animations = [];
    public float doAnimationChance = 0.3f, lookAroundChance = 0.3f;
    public bool moveAround = true;

    /// <summary>For an animal whose group has no ground of its own.</summary>
    public float minWanderDistance = 5, maxWanderDistance = 12;

    public float interestRange = 10;
    public string nextStateID = "", hungryStateID = "Hungry";

    /// <summary>
    /// A plain pause sets isPerformingAnim too, so that Idle can time both. Once hasTriggered is
    /// set, only hunger is watched until the state is entered again.
    /// </summary>
    private bool isPerformingAnim, isLookingAround, hasTriggered;
    private Animation? lastBoolAnim;
    private float animPauseTimer, lookingAroundTimer, activeTimer;
    private Transform? lookTarget;

    public enum AnimParamType { Trigger, Bool }

    public override string StateName => "Happy";

    public override void OnEnterState()
    {
        base.OnEnterState();
        (hasTriggered, activeTimer) = (false, Rng.Range(minActiveTime, maxActiveTime));
    }

    public override void OnExitState()
    {
        // A Bool animation would otherwise stay switched on in the next state.
        EndAnimation();
        if (moveAround)
            animalPathFinder!.SetAsInactive();
        base.OnExitState();
    }

    public override void OnUpdateState(float dt)
    {
        WatchHunger();
        if (hasTriggered)
            return;

        if (isPerformingAnim)
            Idle(dt);
        else if (isLookingAround)
            Look(dt);
        else
            Wander(dt);
    }

    private void WatchHunger()
    {
        if (!animal.IsHungry)
            return;

        // An animal without a group goes hungry where it is. With a group whose feeding spots are
        // all taken, SetHappy only puts hunger back to 0, as this state is already the current
        // one, and the animal wanders on.
        if (animal.AnimalGroup.OrNull()?.HasAvailableFeedingSpots ?? true)
            animal.SetState(hungryStateID);
        else
            animal.SetHappy();
    }

    private void Idle(float dt)
    {
        if ((animPauseTimer -= dt) > 0)
            return;

        EndAnimation();
        WalkOn();
    }

    private void Look(float dt)
    {
        if (lookTarget.Exists())
        {
            var wanted = Quaternion.Look((lookTarget.Position - Transform.Position).Flat);
            Transform.Rotation = Quaternion.TurnTowards(Transform.Rotation, wanted, animalPathFinder!.RotationSpeed * dt);
        }

        // The timer is lowered before the target is checked, so it runs down either way. A target
        // that vanishes ends the look early.
        isLookingAround = (lookingAroundTimer -= dt) > 0 && lookTarget.Exists();
        if (!isLookingAround)
            WalkOn();
    }

    private void Wander(float dt)
    {
        // The active time runs down only here, not during pauses, animations or looks: 15 seconds
        // of it with 4 seconds of stays in between last 19.
        hasTriggered = (activeTimer -= dt) <= 0;
        if (hasTriggered)
        {
            // Forced, because SetState otherwise ignores a request for the state that the animal
            // is already in.
            animal.SetState(nextStateID, forced: true);
        }
        else if (!moveAround)
        {
            OnStay();
        }
        else if (animalPathFinder!.ShouldFindNewPath || (animalPathFinder.IsStill && animalPathFinder.StillTime > StuckTime))
        {
            animalPathFinder.SetAsInactive();
            OnStay();
        }
    }

    private void OnStay()
    {
        // One draw is held against running sums. With 0.3 and 0.3, a draw of 0.2 plays an
        // animation, 0.5 looks around and 0.8 pauses; an animal that does not move around pauses
        // at 0.5 as well.
        var chance = Rng.Value;
        if (chance <= doAnimationChance)
            PerformRandomAnimation();
        else if (moveAround && chance <= doAnimationChance + lookAroundChance && animalPathFinder.Exists())
            PerformLookAround();
        else
            (isPerformingAnim, animPauseTimer) = (true, PauseTime);
    }

    private void PerformRandomAnimation()
    {
        // If this gives null, the hold time is 0 and Idle ends the stay in the next update.
        var animation = Utility.Random(animations);
        (isPerformingAnim, animPauseTimer) = (true, animation?.animTime ?? 0);
        // A Bool animation is remembered so that EndAnimation can switch it off by name.
        if (animation?.paramType == AnimParamType.Bool)
            animalAnimator.Signal("", (lastBoolAnim = animation).paramName);
        else
            animalAnimator.Signal(animation?.paramName ?? "");
    }

    private void EndAnimation()
    {
        animalAnimator.Signal("", lastBoolAnim?.paramName ?? "", false);
        (isPerformingAnim, lastBoolAnim) = (false, null);
    }

    private void PerformLookAround()
    {
        (isLookingAround, lookingAroundTimer) = (true, LookTime);
        var target = Rng.Value < LookAtPlayerChance
            ? CurrentCharacter.Object
            : Utility.Random(Scenes.FindAllByTag(InterestTag).GetWithinRangeAndView(Rig.camera, Transform.Position, interestRange).GetAllExcept(SceneObject));
        // With nothing new to look at, the previous target is kept. If there is none either, Look
        // gives up in its next update.
        lookTarget = target.OrNull()?.Transform ?? lookTarget;
    }

    private void WalkOn()
    {
        if (moveAround)
            animalPathFinder!.SetDestination(GetRandomDestination());
    }

    /// <summary>
    /// Without initialized bounds the goal lies in a ring around the animal: any heading, at a
    /// distance of 5 to 12 by default.
    /// </summary>
    private Vector3 GetRandomDestination() => animal.AnimalGroup.OrNull()?.Bounds.OrNull() is { Initialized: true } ground
        ? ground.GetRandomPosition()
        : Transform.Position + Quaternion.Euler(0, Rng.Range(0f, 360f), 0) * Vector3.Forward * Rng.Range(minWanderDistance, maxWanderDistance);

    /// <summary>An idle animation, with the seconds for which it holds the animal.</summary>
    public sealed record Animation(AnimParamType paramType, string paramName, float animTime);
}
