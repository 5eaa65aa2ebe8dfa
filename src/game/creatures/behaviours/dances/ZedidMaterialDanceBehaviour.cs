/*
 * Ties a material change and a sound to the start of the dancing, and has the ChangeMaterialHelper
 * abort the change when the dancing stops, before the base class lowers its animator flag.
 */
namespace Daduvu.Game;

/// <summary>Changes its material as it dances.</summary>
public sealed class ZedidMaterialDanceBehaviour : ZedidDanceBehaviour
{
    public ChangeMaterialHelper changeMaterialHelper = null!;
    public ChangeMethod changeMethod = ChangeMethod.OneShot;
    public float changeMaterialDelay;
    public AudioClip? changeAudio;

    protected override void StartDancing()
    {
        base.StartDancing();
        PlayHere(changeAudio);
        changeMaterialHelper.ChangeMaterial(changeMethod, changeMaterialDelay);
    }

    protected override void StopDancing()
    {
        changeMaterialHelper.AbortChanging();
        base.StopDancing();
    }
}
