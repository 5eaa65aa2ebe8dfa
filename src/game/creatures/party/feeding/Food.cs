namespace Daduvu.Game;

/// <summary>Marks something to eat, and lists it while it is enabled.</summary>
public class Food : Component
{
    private static readonly List<Food> activeFood = [];

    public float foodValue = 1;
    public bool isBusy;

    public static IReadOnlyList<Food> ActiveFood => activeFood;

    public virtual void OnStartEating() { }
    public virtual void OnStopEating() { }

    protected override void OnEnable() => activeFood.Add(this);

    protected override void OnDisable() => activeFood.Remove(this);
}
