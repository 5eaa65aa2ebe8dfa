namespace Daduvu.UI;

/// <summary>Tracks the pointer and offers each press to the tap handlers, by priority. The first to claim it keeps it until its release.</summary>
public sealed class TapSequencer : Component
{
    private static TapSequencer? mInstance;

    private readonly List<TapHandler> handlers = [], toBeRemoved = [];
    private Collider? focusedCollider;

    public static TapSequencer instance => mInstance.Exists() ? mInstance : mInstance = new SceneObject("Tap Sequencer").Add<TapSequencer>();
    public static TouchInfo touch { get; set; } = new();
    public static bool exiting => Runtime.IsQuitting;

    /// <summary>The handler that holds the pointer.</summary>
    public TapHandler? currentHandler { get; private set; }

    /// <summary>The handler that last claimed a touch.</summary>
    public TapHandler? focusedHandler { get; set; }

    /// <summary>True while the pointer, or any finger on the screen, is over an element of the engine's UI layer.</summary>
    public static bool BlockLegacyInput() => Input.IsPointerOverUi;

    public static int CompareTapHandler(TapHandler x, TapHandler y) => y.tapPriority.CompareTo(x.tapPriority);

    public void Add(TapHandler handler)
    {
        toBeRemoved.Remove(handler);
        if (!handlers.Contains(handler))
            handlers.Add(handler);
    }

    /// <summary>Takes effect in the next frame.</summary>
    public void Remove(TapHandler handler)
    {
        if (!toBeRemoved.Contains(handler))
            toBeRemoved.Add(handler);
    }

    /// <summary>Ends the touch on its collider and begins it on another.</summary>
    public void ChangeFocusedCollider(Collider? focus)
    {
        var holder = currentHandler;
        if (!focus.Exists() || !holder.Exists() || !focusedCollider.Exists())
        {
            Log.Info("No collider!");
            return;
        }

        var pointer = Input.PointerPosition.WithZ(0);
        touch = new TouchInfo(down: false, first: false, last: true, pointer);
        holder.CheckTaps(ref focusedCollider);
        focusedCollider = focus;
        touch = new TouchInfo(down: true, first: true, last: false, pointer);
        holder.CheckTaps(ref focusedCollider);
    }

    protected override void Wake()
    {
        SceneObject.KeepAcrossScenes();
        touch = new TouchInfo();
    }

    protected override void Update()
    {
        var blocked = BlockLegacyInput();
        ReadPointer(blocked);
        foreach (var handler in toBeRemoved)
            handlers.Remove(handler);
        toBeRemoved.Clear();

        // A press in the very frame after a release is a new touch, which the last holder has no right to.
        if (touch.first)
            LetGo();

        if (currentHandler.Exists())
        {
            // When the touch has slid onto the UI layer, the holder finds it released and closes it.
            var holds = Ask(currentHandler);
            if (blocked || !(holds || touch.down))
                LetGo();
        }
        else if (touch.down)
        {
            HandOut();
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => (mInstance, touch) = (null, new TouchInfo());

    private static void ReadPointer(bool blocked)
    {
        (touch.down, touch.first, touch.last) = blocked ? (false, false, touch.down) : (Input.PointerHeld, Input.PointerDown, Input.PointerUp);
        touch.position = Input.PointerPosition.WithZ(0);
        if (touch.first)
            touch.ResetTouch();
    }

    private void HandOut()
    {
        currentHandler = null;
        handlers.Sort(CompareTapHandler);
        for (var i = 0; i < handlers.Count; i++)
        {
            var handler = handlers[i];
            if (Ask(handler))
            {
                currentHandler = focusedHandler = handler;
                return;
            }
        }
    }

    private bool Ask(TapHandler handler) => handler.Exists() && handler.SceneObject.IsActive && handler.CheckTaps(ref focusedCollider);

    private void LetGo() => (currentHandler, focusedCollider) = (null, null);
}
