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

    private SceneObject? spawnedFood;
    private bool throwingFood;
    private float throwElapsedTime;
    private Vector3 startPosition;
    private Quaternion startRotation;

    public enum FoodType { SpawnOnGround, PlayerGive, PlayerThrowOnGround, SpawnOnTransform }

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
        var food = spawnedFood!.Transform;
        food.SetParent(null);
        (throwingFood, throwElapsedTime, startPosition, startRotation) = (true, 0, food.Position, food.Rotation);
        CurrentPlayer.OrNull()?.animationController.OrNull()?.PerformEmote(EmoteIDs.FeelingGreat1, false);
    }

    private void ThrowFood(float dt)
    {
        var progress = Maths.Clamp01(throwElapsedTime / ThrowTime);
        throwElapsedTime += dt;
        if (IsFromPlayer && spawnedFood.Exists())
            Fly(spawnedFood.Transform, progress);
        if (progress < 1)
            return;

        throwingFood = false;
        if (Receiver.Exists() && spawnedFood.Exists())
            PutInMouth(spawnedFood.Transform);
        PlayEatingAnimation(true);
    }

    /// <summary>The arc is made anew each frame, to follow a mouth that moves.</summary>
    private void Fly(Transform food, float progress)
    {
        var receiver = Receiver;
        var (end, endRotation) = receiver.Exists()
            ? (receiver.TransformPoint(animalReceiveFoodLocalOffset), receiver.Rotation)
            : (animal.Transform.TransformPoint(spawnOnGroundRelativeOffset), foodSceneObject.Transform.Rotation);
        var lift = Vector3.Up * ThrowHeight;
        food.Position = BezierCurve.Point(
            startPosition, Vector3.Lerp(startPosition, end, 0.33f) + lift, Vector3.Lerp(startPosition, end, 0.66f) + lift, end, progress);
        food.Rotation = Quaternion.LerpClamped(startRotation, endRotation, Maths.InverseLerp(TurnFrom, 1, progress));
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
