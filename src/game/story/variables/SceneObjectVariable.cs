namespace Daduvu.Game;

/// <summary>Holds an object, most often one that a spawn action made.</summary>
public sealed class SceneObjectVariable : StoryVariable
{
    /// <summary>Setting it forgets <see cref="SpawnAction"/>.</summary>
    public SceneObject? Value
    {
        get;
        set => (field, SpawnAction) = (value, null);
    }

    public SpawnStoryAction? SpawnAction { get; set; }

    public override object? GetValue() => Value;

    public override bool SetValue(object? newValue)
    {
        if (newValue is not (null or Engine.SceneObject))
            return false;

        Value = newValue as SceneObject;
        return true;
    }
}
