namespace Daduvu.Engine;

/// <summary>
/// Moves the bones below its object by a controller's state machines. It advances after the update step and the routines, before the late step.
/// Any parameter may be set; one that no transition reads has no effect. Deactivating the object takes it back to its first states.
/// </summary>
public sealed partial class Animator : Component
{
    private static readonly List<Animator> Running = [];

    private readonly Dictionary<string, float> parameters = [];
    private readonly HashSet<string> triggers = [];
    private Rig? rig;
    private LayerPlayer[] layers = [];
    private Vector4[] pose = [];

    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            rig?.Rest();
            rig = null;
        }
    }

    public float Speed { get; set; } = 1;
    public int LayerCount => Players.Length;

    private LayerPlayer[] Players
    {
        get
        {
            if (rig is null)
                Bind();
            return layers;
        }
    }

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public float GetFloat(string name) => triggers.Contains(name) ? 1 : parameters.GetValueOrDefault(name);

    public float GetLayerWeight(int layer) => PlayerOf(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => PlayerOf(layer)?.Weight = Maths.Clamp01(weight);

    /// <summary>The state that a layer is in, or is fading into. Compare states by reference or by name.</summary>
    public AnimatorState? StateOf(int layer = 0) => PlayerOf(layer)?.State;

    /// <summary>How many times the state's clip has played: 1 at its end, and more as it loops or rests there.</summary>
    public float NormalizedTime(int layer = 0) => PlayerOf(layer)?.Progress ?? 0;

    /// <summary>Goes to a state without asking its transitions. A state that the layer lacks is ignored.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0, float fadeSeconds = 0)
    {
        if (PlayerOf(layer) is { } player && player.Layer.States.Find(candidate => candidate.Name == state) is { } found)
            player.Enter(found, fadeSeconds, normalizedTime);
    }

    internal static void AdvanceAll()
    {
        using var animators = Snapshot.Of(Running);
        foreach (var animator in animators.Items)
        {
            if (animator.IsRunning)
                animator.Advance();
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        if (SceneObject.IsActive)
            return;

        parameters.Clear();
        triggers.Clear();
        foreach (var player in layers)
            player.Enter(player.Layer.States[0], 0, 0);
    }

    private LayerPlayer? PlayerOf(int layer) => (uint)layer < Players.Length ? Players[layer] : null;

    private void Bind()
    {
        var machines = Controller.OrNull()?.Layers ?? [];
        var bound = rig = new Rig(SceneObject, machines.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>());
        layers = [.. machines.Select(layer => new LayerPlayer(this, layer, bound))];
        pose = new Vector4[rig.ChannelCount];
    }

    private void Advance()
    {
        foreach (var player in Players)
            player.Advance(Time.Delta * Speed);

        // An event's handler may have swapped the controller, so the layers are asked for again.
        var players = Players;
        Array.Clear(pose);
        foreach (var player in players)
            player.BlendInto(pose);
        rig!.Apply(pose);
    }

    private bool TryTake(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Test(GetFloat(condition.Parameter)))
                return false;
        }

        foreach (var condition in transition.Conditions)
            triggers.Remove(condition.Parameter);
        return true;
    }
}
