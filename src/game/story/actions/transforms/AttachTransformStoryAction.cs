/*
 * Settles in InitializeAction what is attached to what, and changes the parent in ExecuteAction.
 * The two player flags overwrite attachThis and attachTo, so a transform set there by hand is lost
 * when its flag is on. With no living attachTo, the transform ends up without a parent.
 */
namespace Daduvu.Game;

/// <summary>Gives a transform another parent, or none. Nothing undoes it.</summary>
public sealed class AttachTransformStoryAction : SimpleStoryAction
{
    public bool attachPlayer;
    public Transform? attachThis;
    public bool attachToPlayer;
    public Transform? attachTo;
    public string attachToChildName = "";

    /// <summary>Takes the local pose below, in place of keeping its pose in the world.</summary>
    public bool attachOffset;

    public Vector3 attachLocalPos, attachLocalRot;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        if (attachPlayer)
            attachThis = CurrentCharacter.Transform;
        if (attachToPlayer)
            attachTo = CurrentCharacter.Transform;
        this.WarnIfMissing(attachThis, "AttachTransformStoryAction doesn't have a transform to attach.");
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        var parent = attachTo.OrNull();
        if (parent.Exists() && attachToChildName is not "")
        {
            // A name that is not found leaves parent at attachTo itself, so the transform is still
            // attached.
            var child = parent.Search(attachToChildName);
            if (this.WarnIfMissing(child, $"AttachTransformStoryAction could not find child with name: {attachToChildName}"))
                parent = child;
        }

        if (!attachThis.Exists())
            return;

        attachThis.SetParent(parent);
        // These values are relative to the parent, so they must be set after SetParent.
        if (attachOffset)
            (attachThis.LocalPosition, attachThis.LocalEulerAngles) = (attachLocalPos, attachLocalRot);
    }
}
