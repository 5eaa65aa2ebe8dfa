namespace Daduvu.Game;

/// <summary>Destroys its object when its time runs out. The static operations address the one that woke last.</summary>
public sealed class DestroyMe : Component
{
    public float lifeTime;

    private static DestroyMe? me;

    private float lifeTimeLength;
    private bool timerActive = true;

    public static void DestroyMeNow() => me.OrNull()?.SceneObject.DestroyNow();

    public static void ResetTime() => me.OrNull()?.lifeTime = me!.lifeTimeLength;

    public static void Active(bool on) => me.OrNull()?.timerActive = on;

    protected override void Wake() => (me, lifeTimeLength) = (this, lifeTime);

    protected override void OnDestroy()
    {
        // Kept after it is gone, it would keep all that its object held.
        if (me == this)
            me = null;
    }

    protected override void Update()
    {
        if (timerActive && (lifeTime -= Time.Delta) < 0)
            SceneObject.Destroy();
    }
}

/// <summary>Destroys its object once none of its particles is playing.</summary>
public sealed class ParticleDespawn : Component
{
    private List<Particles> particleSystems = [];

    protected override void Wake() => particleSystems = GetAllInChildren<Particles>();

    protected override void Update()
    {
        if (!particleSystems.Exists(static particles => particles.IsPlaying))
            SceneObject.Destroy();
    }
}

/// <summary>Destroys its object once it has run for some seconds. Time in which it is switched off does not count.</summary>
public sealed class SceneObjectDeleteAfterTime : Component
{
    public float destroyTime = 45;

    private float aliveTimer;

    protected override void Start() => aliveTimer = 0;

    protected override void Update()
    {
        if ((aliveTimer += Time.Delta) >= destroyTime)
            SceneObject.Destroy();
    }
}

/// <summary>At its start, strips the animators that have nothing to play from the objects below it.</summary>
public sealed class RemoveAnimators : Component
{
    protected override void Start()
    {
        var byUse = GetAllInChildren<Animator>().ToLookup(animator => animator.Controller.Exists());
        foreach (var unused in byUse[false])
            unused.DestroyNow();
        Log.Info($"Removed {byUse[false].Count()} unused animators and saved {byUse[true].Count()} used animators.");
        DestroyNow();
    }
}

/// <summary>At its start, strips the colliders from the objects below it.</summary>
public sealed class RemoveColliders : Component
{
    protected override void Start()
    {
        var colliders = GetAllInChildren<Collider>();
        colliders.ForEach(collider => collider.DestroyNow());
        Log.Info($"Removed {colliders.Count} colliders.");
        DestroyNow();
    }
}

/// <summary>At its start, has the objects below it drawn at every distance.</summary>
public sealed class RemoveLODs : Component
{
    protected override void Start()
    {
        var limited = GetAllInChildren<Renderer>().FindAll(renderer => float.IsFinite(renderer.DrawDistance));
        limited.ForEach(renderer => renderer.DrawDistance = float.PositiveInfinity);
        Log.Info($"Removed {limited.Count} LOD groups.");
        DestroyNow();
    }
}
