/*
 * Serves the food in a loop shared between updates and clip events. OnUpdateState turns the animal
 * to the player, then brings out the food and moves it along its flight; when the flight time is
 * up, the eating animation is switched on. The clip's events then attach the food, start and stop
 * the chewing effects and remove the food. FinishedEatingEvent either starts the next flight or
 * feeds the animal and requests the happy state, and OnExitState clears up however the feeding
 * ended.
 */
namespace Daduvu.Game;

/// <summary>
/// The animal gets two servings, with the camera on it. Its eating clip drives them by events, so this state must be on the
/// animator's object, and it ends only when <see cref="FinishedEatingEvent"/> has come for each.
/// </summary>
public sealed partial class PartyAnimalFeedingState : PartyAnimalState
{
    private const int Servings = 2;
    private const float TurnSpeed = 180, FacingSlack = 0.5f, FocusHeight = 3;

    public string eatingAnimationBool = "";

    /// <summary>Without it the sound loops for the whole feeding.</summary>
    public bool playEatingSoundEachEat;

    public AudioClip? eatingSound, enterFeedingStateSound, exitFeedingStateSound;
    public bool rotateToPlayer = true;

    /// <summary>Without it the first serving's food is also the second's.</summary>
    public bool despawnFoodEachTime = true;

    /// <summary>
    /// Servings finished so far: 0 during the first and 1 during the second, until
    /// FinishedEatingEvent raises it.
    /// </summary>
    private int feedCount;
    /// <summary>
    /// A request that waits until the animal faces the player.
    /// </summary>
    private bool spawnFood;

    public override string StateName => "Feeding";

    public void StartFeeding() => spawnFood = true;

    public override void OnEnterState()
    {
        base.OnEnterState();
        (feedCount, spawnFood) = (0, true);
        if (animal.AnimalGroup.Exists())
            Party.OrNull()?.SetFeedingCamera(animal.Transform, animal.AnimalGroup.FeedCameraPoint);
        Hud.OrNull()?.HideAll(false);
        enterFeedingStateSound.Play2D();
        CurrentPlayer.OrNull()?.animationController.OrNull()?.Idle();
        if (!playEatingSoundEachEat)
            PlayEatingSound(true);
    }

    public override void OnUpdateState(float dt)
    {
        // Everything below waits for the turn, even a flight under way if the player walks round
        // the animal. Without a player the food is served at once.
        if (rotateToPlayer && CurrentPlayer.Exists() && !TurnTo(CurrentPlayer.Transform.Position, dt))
            return;

        if (spawnFood)
        {
            SpawnFood();
            GiveAnimalFood();
            spawnFood = false;
        }

        if (foodThrowing.throwingFood)
            ThrowFood(dt);
    }

    public override void OnExitState()
    {
        // Control and camera are handed back only to a player who is still here; the clearing up
        // below happens in either case.
        if (IsPlayerHere)
        {
            exitFeedingStateSound.Play2D();
            HandBackControl();
            Rig.SetCameraFocus(null, FocusHeight);
            Party.OrNull()?.SetZooCamera();
        }

        PlayEatingAnimation(false);
        PlayEatingSound(false);
        DespawnFood();
        foodThrowing.throwingFood = false;
        base.OnExitState();
    }

    public override void OnPlayerEnter(FarmPlayer? player)
    {
        base.OnPlayerEnter(player);
        // The animal passes this call to all its states, so one that is not active must leave the
        // camera alone.
        if (StateIsActive)
            Rig.SetCameraFocus(animal.Transform, FocusHeight);
    }

    public override void OnPlayerLeave()
    {
        if (StateIsActive)
            Rig.SetCameraFocus(null, FocusHeight);
        base.OnPlayerLeave();
    }

    public void BeginEatingEvent() => animal.PlayHappyParticles(true);

    public void AttachFoodEvent()
    {
        // Food served by PlayerGive is already in place when its flight ends; for the other kinds
        // this event brings it to the receiving part.
        if (!animalReceiveFoodRootTransform.Exists() || !spawnedFood.Exists())
            return;

        PutInMouth(spawnedFood.Transform);
        if (animalReceiveFoodUseLocalRotation)
            spawnedFood.Transform.LocalEulerAngles = animalReceiveFoodLocalRotation;
    }

    public void StartEatParticlesEvent() => SetChewing(true);

    public void StopEatParticlesEvent() => SetChewing(false);

    public void DespawnFoodEvent()
    {
        // The particles belong to the food, so they are stopped while it still exists.
        SetChewing(false);
        // The count has not yet been raised for the current serving, so 1 means the second and
        // last.
        if (despawnFoodEachTime || feedCount == Servings - 1)
            DespawnFood();
    }

    /// <summary>Ends a serving: the first is followed by the second, from wherever the food now is; the second makes the animal happy.</summary>
    public void FinishedEatingEvent()
    {
        // Switched off between servings; ThrowFood switches it on again when the next flight time
        // is up.
        PlayEatingAnimation(false);
        // The first event raises the count to 1 and serves again; the second raises it to 2 and
        // falls through to the end.
        if (++feedCount < Servings)
        {
            PlayEatingParticles(false);
            if (!spawnedFood.Exists())
                SpawnFood();
            GiveAnimalFood();
            return;
        }

        StopChewingSound();
        // Hunger must be 0 before the happy state runs, or that state would send the animal off to
        // feed again. EatFood makes only a group happy, so the request below also covers an animal
        // without one.
        animal.EatFood();
        animal.SetState("Happy");
        StopChewingSound();
    }

    /// <summary>Tells whether the animal now faces the point.</summary>
    private bool TurnTo(Vector3 point, float dt)
    {
        var place = animal.Transform;
        var wanted = Quaternion.Look((point - place.Position).Flat);
        place.Rotation = Quaternion.TurnTowards(place.Rotation, wanted, TurnSpeed * dt);
        return Quaternion.Angle(place.Rotation, wanted) < FacingSlack;
    }

    private void SetChewing(bool chewing)
    {
        // A sound that loops for the whole feeding must not be cut off by the events of a single
        // serving.
        if (playEatingSoundEachEat)
            PlayEatingSound(chewing);
        PlayEatingParticles(chewing);
    }

    private void StopChewingSound()
    {
        if (playEatingSoundEachEat)
            PlayEatingSound(false);
    }

    private void PlayEatingParticles(bool value) => spawnedFood.OrNull()?.GetInChildren<Particles>().SetPlaying(value);

    private void PlayEatingSound(bool value)
    {
        if (!animalAudioSource.Exists())
            return;

        (animalAudioSource.Clip, animalAudioSource.Loop) = (eatingSound, true);
        if (value)
            animalAudioSource.Play();
        else
            animalAudioSource.Stop();
    }

    private void PlayEatingAnimation(bool value) => animalAnimator.Signal("", eatingAnimationBool, value);
}
