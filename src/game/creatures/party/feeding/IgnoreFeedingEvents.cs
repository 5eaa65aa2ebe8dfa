namespace Daduvu.Game;

/// <summary>Takes the events of an eating clip on an animal that nobody feeds.</summary>
public sealed class IgnoreFeedingEvents : Component
{
    public void BeginEatingEvent() { }
    public void AttachFoodEvent() { }
    public void StartEatParticlesEvent() { }
    public void StopEatParticlesEvent() { }
    public void DespawnFoodEvent() { }
    public void FinishedEatingEvent() { }
}
