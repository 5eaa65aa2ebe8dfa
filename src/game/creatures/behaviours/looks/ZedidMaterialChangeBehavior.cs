/*
 * Passes a material change on to a ChangeMaterialHelper at the start, and at the end may abort it
 * or put the earlier material back.
 */
namespace Daduvu.Game;

/// <summary>Has its creature's material changed once.</summary>
public sealed class ZedidMaterialChangeBehavior : ZedidBehaviour
{
    public ChangeMaterialHelper changeMaterialHelper = null!;
    public ChangeMethod changeMethod = ChangeMethod.OneShot;
    public float changeMaterialDelay;
    public AudioClip? changeAudio;
    public bool isPassive, abortChangingAtEnd, changeBackToOriginal;

    private Material? originalMaterial;

    public override bool RequireOtherZedid => false;
    public override bool PassiveBehaviour => isPassive;
    public override bool UsePhysics => false;

    protected override void OnStart()
    {
        PlayHere(changeAudio);
        // Read before the helper is called, because its animated and random methods swap the
        // material at once.
        originalMaterial = me.GetInChildren<SkinnedRenderer>()?.SharedMaterial;
        changeMaterialHelper.ChangeMaterial(changeMethod, changeMaterialDelay);
    }

    protected override void OnEnd()
    {
        if (abortChangingAtEnd)
            changeMaterialHelper.AbortChanging();
        // Aborting leaves a finished one-shot in place, whereas this undoes that too.
        if (changeBackToOriginal)
            me.GetInChildren<SkinnedRenderer>(includeInactive: true)?.SharedMaterial = originalMaterial;
    }
}
