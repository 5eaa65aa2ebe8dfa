namespace Daduvu.Game;

/// <summary>Has its creature's material changed again and again, with a sound each time.</summary>
public sealed class ZedidQuicklyChangeMaterialBehaviour : ZedidBehaviour
{
    public ChangeMaterialHelper changeMaterialHelper = null!;
    public ChangeMethod changeMethod = ChangeMethod.OneShot;

    /// <summary>Seconds of one change, and between the changes.</summary>
    public float changeTime, playTime;

    public AudioClip? changeAudio;

    private float timer;

    public override bool RequireOtherZedid => false;

    protected override void UpdateBehaviour(float dt)
    {
        timer += dt;
        if (timer < playTime)
            return;

        timer = 0;
        PlayHere(changeAudio);
        changeMaterialHelper.ChangeMaterial(changeMethod, changeTime);
    }

    protected override void OnEnd() => changeMaterialHelper.AbortChanging();
}
