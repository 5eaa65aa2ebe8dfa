namespace Daduvu.Game;

// How a serving gets to the animal. It takes the same time whether it is thrown or just lies there.
public sealed partial class PartyAnimalFeedingState
{
    private const float ThrowTime = 1.5f, ThrowHeight = 1.3f;

    /// <summary>The share of the flight after which the food starts to turn into its last pose.</summary>
    private const float TurnFrom = 0.8f;

    public SceneObject foodSceneObject = null!;

    /// <summary>Without it the object itself is served, and switched off afterwards.</summary>
    public bool foodSceneObjectIsTemplate = true;

    public FoodType foodSpawnType;
    public Transform? spawnOnTransformRoot;

    /// <summary>Where food lies on the ground, in the animal's own space.</summary>
    public Vector3 spawnOnGroundRelativeOffset;

    /// <summary>The name of the part of the player that the food starts from.</summary>
    public string playerGiveFoodRootTransform = "";

    /// <summary>The part of the animal that takes the food, and how the food sits on it.</summary>
    public Transform? animalReceiveFoodRootTransform;

    public Vector3 animalReceiveFoodLocalOffset, animalReceiveFoodLocalRotation;
    public bool animalReceiveFoodUseLocalRotation;

    private readonly FoodThrowState foodThrowing = new();
    private SceneObject? spawnedFood;

    public enum FoodType { SpawnOnGround, PlayerGive, PlayerThrowOnGround, SpawnOnTransform }

    /// <summary>The flight of a serving. One for the whole feeding: a receiving part, once found, stays.</summary>
    public sealed record FoodThrowState
    {
        public Vector3 startPosition, targetPosition;
        public Quaternion startRotation = Quaternion.Identity, targetRotation = Quaternion.Identity;
        public Transform? targetTransform;

        /// <summary>Only food from the player flies; other food lies where it was put.</summary>
        public BezierCurve? throwCurve;

        public bool throwingFood;

        /// <summary>Seconds.</summary>
        public float throwTime = 1, throwElapsedTime;
    }

    private bool IsFromPlayer => foodSpawnType is FoodType.PlayerGive or FoodType.PlayerThrowOnGround;
    private Transform? Receiver => foodSpawnType == FoodType.PlayerGive ? animalReceiveFoodRootTransform.OrNull() : null;

    private void SpawnFood()
    {
        DespawnFood();
        spawnedFood = foodSceneObjectIsTemplate ? foodSceneObject.Copy() : foodSceneObject;
        spawnedFood.SetActive(true);

        var holder = IsFromPlayer ? CurrentCharacter.Transform.OrNull()?.Search(playerGiveFoodRootTransform)
            : foodSpawnType == FoodType.SpawnOnTransform ? spawnOnTransformRoot
            : null;
        if (holder.Exists())
            spawnedFood.Transform.TakePoseOf(holder);
        else
            spawnedFood.Transform.Position =
                animal.Transform.TransformPoint(foodSpawnType == FoodType.SpawnOnGround ? spawnOnGroundRelativeOffset : default);
    }

    private void GiveAnimalFood()
    {
        var (food, throwing) = (spawnedFood!.Transform, foodThrowing);
        (throwing.throwingFood, throwing.throwElapsedTime, throwing.throwTime) = (true, 0, ThrowTime);
        if (Receiver.Exists())
            throwing.targetTransform = Receiver;
        (throwing.startPosition, throwing.startRotation) = (food.Position, food.Rotation);
        throwing.targetPosition = animal.Transform.TransformPoint(spawnOnGroundRelativeOffset);
        throwing.targetRotation = foodSceneObject.Transform.Rotation;
        if (IsFromPlayer)
        {
            throwing.throwCurve = new BezierCurve(throwing.startPosition, default, default, default);
            AimCurveAt(Receiver.Exists() ? Receiver.TransformPoint(animalReceiveFoodLocalOffset) : throwing.targetPosition);
        }
        food.SetParent(null);
    }

    private void ThrowFood(float dt)
    {
        var throwing = foodThrowing;
        var endRotation = throwing.targetTransform.Exists() ? throwing.targetTransform.Rotation : throwing.targetRotation;
        if (throwing.throwElapsedTime == 0)
            CurrentPlayer.OrNull()?.animationController.OrNull()?.PerformEmote(EmoteIDs.FeelingGreat1, false);

        var progress = Maths.Clamp01(throwing.throwElapsedTime / throwing.throwTime);
        if (throwing.throwCurve is { } curve && spawnedFood.Exists())
        {
            if (throwing.targetTransform.Exists())
                UpdateFoodThrowCurve();
            spawnedFood.Transform.Position = curve.MakeCurve(progress);
            spawnedFood.Transform.Rotation = Quaternion.LerpClamped(throwing.startRotation, endRotation, Maths.InverseLerp(TurnFrom, 1, progress));
        }

        if (progress >= 1)
        {
            throwing.throwingFood = false;
            if (throwing.targetTransform.Exists() && spawnedFood.Exists())
                PutInMouth(spawnedFood.Transform);
            PlayEatingAnimation(true);
        }
        throwing.throwElapsedTime += dt;
    }

    /// <summary>The arc follows a mouth that moves; from a start that stays.</summary>
    private void UpdateFoodThrowCurve() =>
        AimCurveAt(foodThrowing.targetTransform!.TransformPoint(animalReceiveFoodLocalOffset));

    /// <summary>An arc from the start to the end, its middle raised.</summary>
    private void AimCurveAt(Vector3 end)
    {
        var (curve, start, lift) = (foodThrowing.throwCurve!, foodThrowing.startPosition, Vector3.Up * ThrowHeight);
        (curve.ControlPoint2, curve.ControlPoint3, curve.ControlPoint4) =
            (Vector3.Lerp(start, end, 0.33f) + lift, Vector3.Lerp(start, end, 0.66f) + lift, end);
    }

    private void PutInMouth(Transform food)
    {
        food.SetParent(animalReceiveFoodRootTransform);
        food.LocalPosition = animalReceiveFoodLocalOffset;
    }

    private void DespawnFood()
    {
        if (foodSceneObjectIsTemplate)
            spawnedFood.OrNull()?.Destroy();
        else
            spawnedFood.OrNull()?.SetActive(false);
        spawnedFood = null;
    }
}
