/*
 * Sends the creature to unpainted things in random order. OnStart fills the queue, and
 * UpdateBehaviour visits the current thing, draws another when there is none, and ends the
 * behaviour once the queue is empty. Visit does the flying and, when close enough, the painting.
 */
namespace Daduvu.Game;

/// <summary>Flies to the paintable things about it, and colours them in one by one.</summary>
public sealed class ZedidPencilBehavior : ZedidBehaviour
{
    /// <summary>It aims this share of the painting distance from a thing, so that it does get there.</summary>
    private const float AimShare = 0.8f;

    /// <summary>Seconds over which a flight is smoothed.</summary>
    public float moveToTargetSpeed = 2.5f;

    public float rotationSpeed = 1, maximumPaintObjectsRange = 6, minimumPaintDistance = 1;
    public int maximumPaintObjectCount = 5;
    public bool requirePaintObjectsInView = true;
    public SceneObject? paintingParticleEffect;

    private List<PencilPaintableObject> paintableObjectsQueue = [];
    private PencilPaintableObject? currentObject;
    private Vector3 currentVelocity;

    public override bool RequireOtherZedid => false;

    protected override float RunningTime => 10;

    protected override void OnStart()
    {
        (currentObject, currentVelocity) = (null, Vector3.Zero);
        paintableObjectsQueue = Scenes.FindAll<PencilPaintableObject>().FindAll(IsWorthPainting);
        // Surplus things are dropped at random, not by distance: of eight found with a limit of 5,
        // any three may go.
        while (paintableObjectsQueue.Count > maximumPaintObjectCount)
            TakeAny();
        if (paintableObjectsQueue.Count > 0 && me.soundController.OrNull() is { } voice)
            voice.PlayForBehaviour(voice.zedidLoopSound, loops: false);
    }

    protected override void UpdateBehaviour(float dt)
    {
        // A thing that ceases to exist during the flight fails this test, and the next one is
        // drawn.
        if (currentObject.Exists())
            Visit(currentObject);
        else if (paintableObjectsQueue.Count > 0)
            currentObject = TakeAny();
        else
            Abort();
    }

    /// <summary>
    /// A thing without a renderer can pass only if being in view is not required.
    /// </summary>
    private bool IsWorthPainting(PencilPaintableObject thing) =>
        !thing.AlreadyPainted && Vector3.Distance(thing.Transform.Position, transform.Position) <= maximumPaintObjectsRange
        && (!requirePaintObjectsInView || (thing.renderer.Exists() && me.mainCamera.Frustum.Intersects(thing.renderer.Bounds)));

    private PencilPaintableObject TakeAny()
    {
        // Both callers check that the queue is not empty, which the null-forgiving mark relies on.
        var taken = Utility.Random(paintableObjectsQueue)!;
        paintableObjectsQueue.Remove(taken);
        return taken;
    }

    private void Visit(PencilPaintableObject thing)
    {
        var away = transform.Position - thing.Transform.Position;
        // With a painting distance of 1 the goal is 0.8 from the thing, on the creature's side of
        // it.
        var goal = thing.Transform.Position + away.Normalized * AimShare * minimumPaintDistance;
        MoveBody(Vector3.Damp(transform.Position, goal, ref currentVelocity, moveToTargetSpeed));
        me.TurnTo(Quaternion.Look(away), rotationSpeed);
        // The distance was taken before this frame's move, so painting waits for the frame after
        // arrival.
        if (away.Length() > minimumPaintDistance)
            return;

        paintingParticleEffect.SpawnAt(transform.Position);
        thing.OnPencilPaint();
        currentObject = null;
    }
}
