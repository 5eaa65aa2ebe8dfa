namespace Daduvu.UI;

// A transition that interrupts the opposite one starts from the present pose, and takes only the time that is left of the growth.
public partial class GUIObject
{
    private float Growth => Transform.LocalScale.X / awakeScale.X;
    private Pose PresentPose => new(Transform.GetPosition(localAnimations), Transform.LocalScale);
    private Pose RestPose => new(awakePosition, awakeScale);

    private static Pose HiddenPose(GUIAnimSide side) => new(GUIAnimation.GetSidePosition(side), Vector3.Zero);

    private IEnumerator ShowAnim(bool fromCurrentState)
    {
        var (start, seconds) = fromCurrentState ? (PresentPose, animationTime * (1 - Growth)) : (HiddenPose(appearTranslateSide), animationTime);

        // What the hide changes and the show does not play back would leave the element shrunk or off the screen.
        if (disappearAnimation.Scales && !appearAnimation.Scales)
            Transform.LocalScale = awakeScale;
        if (disappearAnimation.Slides && !appearAnimation.Slides)
            Transform.SetPosition(localAnimations, awakePosition);

        yield return Transition(appearAnimation, start, RestPose, seconds, isLeaving: false);
        isShowing = false;
        OnShown();
    }

    private IEnumerator HideAnim(bool fromCurrentState)
    {
        var (start, seconds) = fromCurrentState ? (PresentPose, animationTime * Growth) : (RestPose, animationTime);
        yield return Transition(disappearAnimation, start, HiddenPose(dissappearTranslateSide), seconds, isLeaving: true);
        isHiding = false;
        SceneObject.SetActive(false);
        OnHidden();
    }

    private IEnumerator Transition(GUIAppearAnimation kind, Pose from, Pose to, float seconds, bool isLeaving)
    {
        var runner = guiAnimation;
        runner.Finish(AnimationCategory.Rotation);
        BaseAnimation?[] parts =
        [
            kind.Scales ? runner.PlayScale(from.Scale, to.Scale, seconds, forced: true) : null,
            kind.Slides ? runner.PlayTranslation(GUIAnimation.GetAnimPath(from.Position, to.Position), seconds, localAnimations, forced: true) : null,
            kind.Spins ? runner.PlaySpin(rotateSpinCount, seconds, reversed: isLeaving, forced: isLeaving) : null,
        ];
        foreach (var part in parts)
        {
            if (part is not null)
                yield return part.WaitUntilFinished();
        }
    }

    /// <summary>Stops the hide with its animations, which would otherwise go on to carry a shown element away.</summary>
    private void AbandonHide()
    {
        StopRoutines(nameof(HideAnim));
        isHiding = false;
        if (disappearAnimation.Scales)
            guiAnimation.Reset(AnimationCategory.Scaling);
        if (disappearAnimation.Slides)
            guiAnimation.Reset(AnimationCategory.Translation);
        guiAnimation.Finish(AnimationCategory.Rotation);
    }

    private readonly record struct Pose(Vector3 Position, Vector3 Scale);
}
