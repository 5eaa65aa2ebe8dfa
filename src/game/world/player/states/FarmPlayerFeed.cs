/*
 * A single timer drives the feeding from update to update: 2 seconds with the food in the hand, 1
 * second of flight along an arc and, once the food is taken, 2 more before nextState is set.
 * Between landing and collection nothing moves on until OnFoodCollected is called from outside the
 * class.
 */
namespace Daduvu.Game;

/// <summary>Holds up some food, tosses it to a place, waits until it is taken, and cheers.</summary>
public sealed class FarmPlayerFeed(Vector3 placePosition, SceneObject foodTemplate, PlayerState nextState) : PlayerState
{
    private const float TimeToPlaceFood = 2, FoodInterpolateTime = 1, TimeAfterFood = 2, FoodInterpolateHeight = 1;

    private Spline? dropFoodSpline;
    private float timer = TimeToPlaceFood;
    private bool foodHasBeenCollected;

    /// <summary>The food lies in its place.</summary>
    public bool IsDone { get; private set; }

    public SceneObject? FoodObject { get; private set; }

    public void OnFoodPlaced() => (dropFoodSpline, IsDone) = (null, true);

    public void OnFoodCollected()
    {
        // Collection counts once, and only after the food has landed; an earlier call is dropped,
        // not remembered.
        if (!IsDone || foodHasBeenCollected)
            return;

        (foodHasBeenCollected, timer) = (true, TimeAfterFood);
        Animation.OrNull()?.PerformEmote(EmoteIDs.FeelingGreat1);
    }

    public override void Begin()
    {
        SnapPlayerToGround(interpolate: false);
        Animation.OrNull()?.Idle();
        Animation.OrNull()?.PerformEmote(EmoteIDs.SayingHi);
        var hand = Transform.Search("LeftHandSlot") ?? Transform;
        FoodObject = foodTemplate.Copy(hand.Position, hand.Rotation, hand);
    }

    public override void End()
    {
        // Also removes food that is still in the hand or the air when the state is switched early.
        FoodObject.OrNull()?.Destroy();
        FoodObject = null;
        SnapPlayerToGround(interpolate: false);
    }

    public override void Update(float dt)
    {
        SnapPlayerToGround(interpolate: false);
        timer -= dt;
        if (foodHasBeenCollected && timer <= 0)
            player.stateMachine.SetNewState(nextState);
        else if (!IsDone && FoodObject.Exists())
            MoveFood(FoodObject.Transform);
    }

    private void MoveFood(Transform food)
    {
        if (dropFoodSpline is not null && timer > 0)
        {
            // With 0.25 seconds left the share is 1 - 0.25 / 1, so the food is three quarters
            // along the path.
            food.Position = dropFoodSpline.GetPosition((1 - timer / FoodInterpolateTime) * dropFoodSpline.Path.Length);
        }
        else if (dropFoodSpline is not null)
        {
            food.Position = placePosition;
            OnFoodPlaced();
        }
        else if (timer <= 0)
        {
            // Without this the food would still follow the hand once it lies in its place.
            food.SetParent(null);
            dropFoodSpline = JumpBehaviour.Arc(food.Position, placePosition, FoodInterpolateHeight, ActorJumpStoryAction.JumpCurves.SmoothCurve);
            timer = FoodInterpolateTime;
        }
    }
}
