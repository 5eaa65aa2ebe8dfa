namespace Daduvu.Game;

/// <summary>State that a story's actions, conditions and props share, and that a reset of the area puts back.</summary>
public abstract class StoryVariable : Component
{
    public abstract object? GetValue();

    /// <summary>False, and no change, for a value of the wrong kind.</summary>
    public abstract bool SetValue(object? newValue);
}
