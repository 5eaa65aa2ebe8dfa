namespace Daduvu.Game;

/// <summary>What story actions and conditions share: their place in a stage, and how a story editor would draw and check them.</summary>
public abstract class StoryNode : Component
{
    public StoryActionArea? parentActionArea { get; private set; }

    /// <summary>The group whose nested stage holds this node.</summary>
    public StoryGroupAction? parentActionGroup { get; private set; }

    /// <summary>-1 in the finalize stage and outside any stage.</summary>
    public int StageIndex { get; private set; } = -1;

    public Vector2 SchemePosition { get; set; }
    public abstract Color SchemeColor { get; }

    /// <summary>True when the node is set up wrongly.</summary>
    public virtual bool EvaluateErrors() => false;

    public void SetParentActionArea(StoryActionArea? parent, int stageIndex, StoryGroupAction? group)
    {
        if (parent.Exists() && parentActionArea.Exists())
        {
            var places = group != parentActionGroup && stageIndex == StageIndex
                ? $"Current Group: {NameOf(parentActionGroup)} New Group: {NameOf(group)}"
                : $"Current Stage: {StageIndex} New Stage: {stageIndex}";
            Log.Warning($"A story condition is referred multiple times in the story action area! {places}", this);
        }

        (parentActionArea, StageIndex, parentActionGroup) = (parent, stageIndex, group);
    }

    protected static bool HasEmptySlot(IEnumerable<StoryNode?> nodes) => nodes.Any(node => !node.Exists());

    private static string NameOf(StoryGroupAction? group) => group.OrNull()?.Name ?? "<root>";
}
