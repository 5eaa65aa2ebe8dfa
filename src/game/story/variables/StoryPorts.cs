namespace Daduvu.Game;

/// <summary>Marks a member of a story node that a story editor may connect to other nodes.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class StoryPort(string name, string description) : Attribute
{
    public string Name => name;
    public string Description => description;
}

/// <summary>A member that other nodes feed.</summary>
public sealed class InputPort(string name, string description, bool allowMultiple) : StoryPort(name, description)
{
    public InputPort(string name, bool allowMultiple) : this(name, "", allowMultiple) { }

    public bool AllowMultiple => allowMultiple;
}

/// <summary>A member that feeds other nodes.</summary>
public sealed class OutputPort(string name, string description = "") : StoryPort(name, description);
