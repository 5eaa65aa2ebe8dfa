namespace Daduvu.Game;

/// <summary>What story actions and conditions share: their place in a stage, and how a story editor would draw and check them.</summary>
public abstract class StoryNode : Component
{
    public StoryActionArea? parentActionArea { get; private set; }

    /// <summary>The group whose nested stage holds this node.</summary>
    public StoryGroupAction? parentActionGroup { get; private set; }

    private int parentStageIndex = -1;

    /// <summary>Where a story editor draws the node; play never reads it.</summary>
    private Vector2 schemePosition;

    /// <summary>-1 in the finalize stage and outside any stage.</summary>
    public int StageIndex => parentStageIndex;

    public Vector2 SchemePosition { get => schemePosition; set => schemePosition = value; }

    public abstract Color SchemeColor { get; }

    /// <summary>True when the node is set up wrongly.</summary>
    public virtual bool EvaluateErrors() => false;

    public void SetParentActionArea(StoryActionArea? parent, int stageIndex, StoryGroupAction? group)
    {
        if (parent.Exists() && parentActionArea.Exists())
        {
            var places = group != parentActionGroup && stageIndex == parentStageIndex
                ? $"Current Group: {NameOf(parentActionGroup)} New Group: {NameOf(group)}"
                : $"Current Stage: {parentStageIndex} New Stage: {stageIndex}";
            Log.Warning($"A story condition is referred multiple times in the story action area! {places}", this);
        }

        (parentActionArea, parentStageIndex, parentActionGroup) = (parent, stageIndex, group);
    }

    protected static bool HasEmptySlot(IEnumerable<StoryNode?> nodes) => nodes.Any(node => !node.Exists());

    private static string NameOf(StoryGroupAction? group) => group.OrNull()?.Name ?? "<root>";
}
