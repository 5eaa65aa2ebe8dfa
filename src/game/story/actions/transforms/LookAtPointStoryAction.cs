namespace Daduvu.Game;

/// <summary>Turns an actor towards a point. It is done when every one of its tests that is switched on holds.</summary>
public sealed class LookAtPointStoryAction : StoryAction
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 50;

    public bool lookAtPlayer;

    /// <summary>When empty, the action's own place.</summary>
    public Transform? lookAtPoint;

    public bool ignoreY;
    public bool rotatePlayer;
    public SceneObject? storyAgent;
    public bool timeControlled = true;
    public float activeTime = 3;
    public bool deltaAngleControlled;
    public float minDelta = 15;

    /// <summary>Tests that the product of the present and the wanted rotation is below <see cref="dotProductTreshold"/>.</summary>
    public bool dotProductControlled;

    public float dotProductTreshold = 0.1f;

    private float activeTimer;
    private bool doneRotating;

    public override void InitializeAction(bool repeated)
    {
        doneRotating = false;
        lookAtPoint = (lookAtPlayer ? CurrentCharacter.Transform : lookAtPoint).OrNull() ?? Transform;
        if (rotatePlayer)
            storyAgent = CurrentCharacter.Object;
        this.WarnIfMissing(storyAgent, "LookAtPointStoryAction doesn't have a agent to rotate.");
    }

    public override void ExecuteAction() => (activeTimer, doneRotating) = (0, false);

    public override bool IsActionDone() => doneRotating;

    protected override void Update()
    {
        if (!ActionActive || doneRotating)
            return;

        activeTimer += Time.Delta;
        doneRotating = !storyAgent.Exists() || !lookAtPoint.Exists()
            || (Turn(storyAgent.Transform, lookAtPoint.Position) && (!timeControlled || activeTimer >= activeTime));
    }

    /// <summary>Tells whether the tests on the rotation hold.</summary>
    private bool Turn(Transform agent, Vector3 point)
    {
        var direction = ignoreY ? (point - agent.Position).Flat : point - agent.Position;
        if (direction == Vector3.Zero)
            return !deltaAngleControlled && !dotProductControlled;

        var wanted = Quaternion.Look(direction);
        var turned = agent.Rotation = Quaternion.TurnTowards(agent.Rotation, wanted, rotationSpeed * Time.Delta);
        return (!deltaAngleControlled || Quaternion.Angle(turned, wanted) < minDelta)
            && (!dotProductControlled || Quaternion.Dot(turned, wanted) < dotProductTreshold);
    }
}
