namespace Daduvu.Game;

/// <summary>A development aid: steps through an animator's sequence with the space key or a click.</summary>
public sealed class ProgressStory : Component
{
    private const float NoticeTime = 0.5f;

    private Animator anim = null!;

    protected override void Start()
    {
        anim = Require<Animator>();
        NotificationController.Notification.OrNull()?.DisplayTime = NoticeTime;
    }

    protected override void Update()
    {
        var isIdle = anim.StateOf()?.Tag == "idle";
        NotificationController.Notification.OrNull()?.DisplayNotification(null, isIdle ? "Idle" : "Playing");
        if (isIdle && (Input.KeyDown(Key.Space) || Input.PointerDown))
            anim.SetTrigger("next");
    }
}
