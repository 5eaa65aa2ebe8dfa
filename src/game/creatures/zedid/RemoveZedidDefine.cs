namespace Daduvu.Game;

/// <summary>Takes a define off its creature when the time is up, and itself with it.</summary>
public sealed class RemoveZedidDefine : Component
{
    public float timeLeft = 6;
    public string define = "";

    protected override void Update()
    {
        timeLeft -= Time.Delta;
        if (timeLeft > 0)
            return;

        Get<Zedid>()?.ConsumeDefine(define, this);
        Destroy();
    }
}
