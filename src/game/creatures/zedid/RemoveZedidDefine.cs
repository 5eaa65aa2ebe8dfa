namespace Daduvu.Game;

/// <summary>Takes a define off its creature when the time is up, and itself with it.</summary>
public sealed class RemoveZedidDefine : Component
{
    public float timeLeft = 6;
    public string define = "";

    private Zedid? zedid;

    protected override void Start() => zedid = Get<Zedid>();

    protected override void Update()
    {
        timeLeft -= Time.Delta;
        if (timeLeft > 0)
            return;

        if (zedid.Exists() && define is not "")
            zedid.ConsumeDefine(define, this);
        Destroy();
    }
}
