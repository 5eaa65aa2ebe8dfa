/*
 * Moves the actor in one step when executed, and leaves it alone if either transform is gone by
 * then.
 */
namespace Daduvu.Game;

/// <summary>Puts an actor where another transform is.</summary>
public sealed class TranslateStoryAction : SimpleStoryAction
{
    public Transform? actor, translateTo;
    public bool localTranslate;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        this.WarnIfMissing(actor, "TranslateAction does not have an actor to translate.");
        this.WarnIfMissing(translateTo, "TranslateAction does not have a transform to translate to.");
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (!actor.Exists() || !translateTo.Exists())
            return;

        // Local values count from each transform's own parent. A local (0, 1, 0) under a parent at
        // x = 5 is copied as (0, 1, 0) under the actor's parent, wherever that stands.
        if (localTranslate)
            (actor.LocalPosition, actor.LocalRotation) = (translateTo.LocalPosition, translateTo.LocalRotation);
        else
            actor.TakePoseOf(translateTo);
    }
}
