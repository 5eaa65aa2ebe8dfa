namespace Daduvu.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="Engine.SceneObject"/>. Its steps run in this order:
/// <see cref="Wake"/> once, when the object is first active, even if the component is disabled;
/// <see cref="OnEnable"/>; <see cref="Start"/> once, before the first update;
/// then each frame <see cref="FixedUpdate"/> (zero or more times), <see cref="Update"/>, <see cref="LateUpdate"/> and <see cref="BeforeRender"/>;
/// at last <see cref="OnQuit"/> when the game ends, <see cref="OnDisable"/>, and <see cref="OnDestroy"/> if it ever woke.
/// An exception in a step is logged and ends only that step.
/// </summary>
public abstract partial class Component : EngineObject
{
    private bool hasWoken;
    private bool isWaking;
    private bool isLeaving;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (hasWoken)
                FollowObject();
        }
    } = true;

    /// <summary>Enabled on an active object: true from the enable step to the disable step.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The step lists that hold this component, one bit for each.</summary>
    internal int ListedSteps { get; set; }

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Require<T>() where T : class => SceneObject.Require<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    public T? GetInParents<T>() where T : class => SceneObject.GetInParents<T>();

    /// <summary>Removes this component and leaves its object.</summary>
    public override void DestroyNow()
    {
        if (isLeaving)
            return;

        SayFarewell();
        MarkDestroyed();
        SceneObject.Detach(this);
    }

    public override string ToString() => $"{SceneObject.OrNull()?.Path} ({GetType().Name})";

    protected virtual void Wake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void BeforeRender() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnFocus(bool hasFocus) { }
    protected virtual void OnPause(bool isPaused) { }
    protected virtual void OnQuit() { }

    internal void Bind(SceneObject owner)
    {
        if (SceneObject.Exists())
            throw new InvalidOperationException($"{this} already belongs to an object.");
        SceneObject = owner;
    }

    /// <summary>Runs whichever of wake, enable and disable the state of the object now calls for.</summary>
    internal void FollowObject()
    {
        if (isWaking)
            return;

        if (!hasWoken && SceneObject.IsActive && !isLeaving)
        {
            hasWoken = isWaking = true;
            Run(Step.Wake);
            isWaking = false;
        }

        if (!SceneObject.IsActive || isLeaving)
            StopAllRoutines();

        var shouldRun = Enabled && SceneObject.IsActive && !isLeaving;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Lifecycle.Enlist(this);
        Run(shouldRun ? Step.OnEnable : Step.OnDisable);
    }

    internal void SayFarewell()
    {
        if (isLeaving)
            return;

        isLeaving = true;
        FollowObject();
        if (hasWoken)
            Run(Step.OnDestroy);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Run(Step step, bool flag = false)
    {
        try
        {
            switch (step)
            {
                case Step.Wake: Wake(); break;
                case Step.OnEnable: OnEnable(); break;
                case Step.Start: Start(); break;
                case Step.FixedUpdate: FixedUpdate(); break;
                case Step.Update: Update(); break;
                case Step.LateUpdate: LateUpdate(); break;
                case Step.BeforeRender: BeforeRender(); break;
                case Step.OnDisable: OnDisable(); break;
                case Step.OnDestroy: OnDestroy(); break;
                case Step.OnFocus: OnFocus(flag); break;
                case Step.OnPause: OnPause(flag); break;
                case Step.OnQuit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
