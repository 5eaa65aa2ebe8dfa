/*
 * Copies a template to a place beside the creature, then starts nextBehavior on the same creature,
 * all within OnStart.
 */
namespace Daduvu.Game;

/// <summary>Leaves one object beside its creature, and may start another behaviour.</summary>
public sealed class ZedidCreateTemplateBehavior : ZedidBehaviour
{
    public ZedidBehaviour? nextBehavior;
    public SceneObject? template;

    /// <summary>Along the creature's own axes.</summary>
    public Vector3 relativeOffset;

    public bool randomRotation;

    public override bool RequireOtherZedid => false;
    public override bool PassiveBehaviour => true;
    public override bool UsePhysics => false;

    public override void Initialize(Zedid zedid, Zedid[] daduvu)
    {
        // A new start is ignored while this or the next behaviour is still enabled. A missing next
        // behaviour does not block it.
        if (!Enabled && nextBehavior.OrNull()?.Enabled != true)
            base.Initialize(zedid, daduvu);
    }

    protected override void OnStart()
    {
        if (template.Exists())
        {
            // Unless random, the rotation is the template's own, whichever way the creature faces.
            var rotation = randomRotation ? Rng.Rotation() : template.Transform.Rotation;
            LeaveToStory(template.Copy(transform.Position + transform.TransformDirection(relativeOffset), rotation));
        }
        nextBehavior.OrNull()?.Initialize(me, []);
    }
}
