/*
 * Moves a picked scene object along an arc onto a bone of the actor. InitializeAction finds the
 * bone and takes off the actor's present hat, so it must run before a choice is applied. Apply
 * parents the wig to the bone and records where it starts; LateUpdate then advances the flight
 * through Fly until attachTime has passed. The field chosen marks a flight in progress and holds
 * the action open until the wig lands.
 */
namespace Daduvu.Game;

/// <summary>Lets the child pick one of some things in the scene, which then flies onto an actor's head and stays there.</summary>
public sealed class ChooseWigStoryAction : MaskedChoiceStoryAction
{
    private const string HatType = "hat";

    public bool actorIsPlayer;
    public Transform? actor;
    public string attachBoneName = "";
    public float attachTime = 1, interpolationHeight = 1;
    public List<Choice> choices = [];

    private readonly Spline spline = new(new Vector3[4], loopable: false);
    private Transform? attachTo;

    /// <summary>The wig that is in the air.</summary>
    private Choice? chosen;

    private float timer;
    private Vector3 startPosition, startScale, targetScale;
    private Quaternion startRotation;

    protected override IEnumerable<Offered> AllChoices => choices.Select(choice => new Offered(choice.icon, choice.analyticEventName));
    protected override Transform? PromptPoint => attachTo;

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        if (actorIsPlayer)
            actor = CurrentCharacter.Transform;
        if (this.ErrorIfMissing(actor, "ChooseWigStoryAction doesn't have an actor set."))
        {
            // Without the named bone, the actor's own transform serves as the target.
            if (!this.WarnIfMissing(attachTo = actor.Search(attachBoneName), $"ChooseWigStoryAction could not found bone: {attachBoneName}"))
                attachTo = actor;
            actor.GetInChildren<CharacterEquip>().TakeOff(HatType, 1);
        }

        this.ErrorOnGaps(choices.Select(choice => choice.transform), "ChooseWigStoryAction missing choice transform at index ");
        this.ErrorOnGaps(choices.Select(choice => choice.icon), "ChooseWigStoryAction missing choice icon at index ");
    }

    /// <summary>
    /// Both parts are needed: hasChosen turns true as soon as the button is pressed, while the wig
    /// is still flying. If Apply could not start a flight, chosen is null and the action is done at
    /// once.
    /// </summary>
    public override bool IsActionDone() => hasChosen && chosen is null;

    public override void DeinitializeAction(bool reset)
    {
        chosen = null;
        base.DeinitializeAction(reset);
    }

    protected override void Apply(int choice)
    {
        var wig = choices[choice].transform;
        if (!wig.Exists() || !attachTo.Exists())
            return;

        wig.SetParent(attachTo);
        wig.StopFollowingTrack("Disabled track follower for wig.");
        (chosen, timer, startPosition, startRotation, startScale) = (choices[choice], 0, wig.Position, wig.Rotation, wig.LocalScale);
        // Both scales are local to the bone, since the wig was parented first. Without a custom
        // scale, a wig at 2 on a bone at 0.5 ends at 1.
        targetScale = chosen.useCustomTransform ? chosen.customScale : startScale * attachTo.LocalScale;
    }

    protected override void LateUpdate()
    {
        if (!ActionActive || chosen is null)
            return;

        timer += Time.Delta;
        if (chosen.transform.Exists() && attachTo.Exists())
            Fly(chosen, chosen.transform, attachTo, timer < attachTime ? timer / attachTime : 1);
        if (timer >= attachTime)
            chosen = null;
    }

    private void Fly(Choice choice, Transform wig, Transform head, float progress)
    {
        // The default is a zero offset and zero angles, which is the bone's own origin and
        // rotation.
        var (offset, angles) = choice.useCustomTransform ? (choice.customPosition, choice.customRotation) : default;
        // The end point is worked out anew on every call, so the arc still meets a head that moves
        // during the flight.
        wig.Position = ActorJumpStoryAction.PointOnArc(
            spline, startPosition, head.TransformPoint(offset), interpolationHeight, ActorJumpStoryAction.JumpCurves.LateHigh, progress);
        wig.Rotation = Quaternion.LerpClamped(startRotation, head.Rotation * Quaternion.Euler(angles), progress);
        wig.LocalScale = Vector3.Lerp(startScale, targetScale, progress);
    }

    /// <summary>A wig, and how it sits on the bone if not simply at its origin.</summary>
    public sealed class Choice
    {
        public Transform? transform;
        public Sprite? icon;
        public bool useCustomTransform;
        public Vector3 customPosition, customRotation, customScale = Vector3.One;
        public string analyticEventName = "";
    }
}
