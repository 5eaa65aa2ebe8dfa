using System.Globalization;

namespace Daduvu.Game;

/// <summary>
/// Watches the frame rate and wanders between quality states, preferring those that have run well.
/// What it learns is kept for each zone in the preferences.
/// </summary>
public sealed class ShaderDegrader : GlobalSingleton<ShaderDegrader>
{
    private const float shaderUpgradeFPS = 35, shaderDowngradeFPS = 30, fpsCheckInterval = 20;

    /// <summary>The share of the particles that is left at the low level: some of them show a child what to tap.</summary>
    private const float FewParticles = 0.3f;

    /// <summary>Each resolution level has this many times the rows of the one below.</summary>
    private const float ResolutionStep = 1.5f;

    private static readonly int[] shaderLevels = [200, int.MaxValue];
    private static readonly Index Best = new(1, 2, 1);

    /// <summary>In the order in which they are saved.</summary>
    private static readonly Index[] AllStates = ListStates();

    private readonly Dictionary<Index, State> states = [];
    private string? zoneKey;
    private float time;
    private int frames;

    public event Action? onStateChange;

    public bool particlesEnabled { get; private set; } = true;
    public Index current { get; private set; } = Best;
    public State currentState => GetState(current);

    private string PreferenceKey => "DegradeState:" + zoneKey;

    public State GetState(Index index) => states[index];

    public void ResetSampling() => (time, frames) = (0, 0);

    /// <summary>By loops rather than a query, whose code for the states would be compiled in the frame of the first flight.</summary>
    private static Index[] ListStates()
    {
        const int Shaders = 2, Resolutions = 3, ParticleLevels = 2;
        var states = new Index[Shaders * Resolutions * ParticleLevels];
        for (var i = 0; i < states.Length; i++)
            states[i] = new Index(i / (Resolutions * ParticleLevels), i / ParticleLevels % Resolutions, i % ParticleLevels);
        return states;
    }

    public void SetZone(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (Enabled)
            SaveZone();

        Log.Info("Entering new shader degrade zone: " + key);
        zoneKey = key;
        if (KnownDevice.Find(Device.Model) is { FixedHeight: { } height } known)
        {
            Log.Info("Specific settings for " + known.Name);
            OverrideSettings((int)MathF.Round(height * Screen.Aspect), height, qualityLevel: 0, refreshRate: 0, int.MaxValue, particlesEnabled: true);
            return;
        }

        Log.Info("Device model: " + Device.Model.ToUpperInvariant());
        ForceState(RestoreZone());
    }

    public void ForceState(Index index)
    {
        (current, Enabled) = (index, true);
        var steps = Best.resolution - index.resolution;
        var largest = SetResolution.LargestHeight;
        var height = steps == 0 ? largest : (int)(Math.Min(Screen.NativeHeight, largest) / MathF.Pow(ResolutionStep, steps));
        Apply(height, shaderLevels[index.shader], index.particles == 1);
        ResetSampling();
    }

    /// <summary>Fixed settings, after which nothing adapts. The picture keeps its shape, so only the height is rendered as asked.</summary>
    /// <param name="qualityLevel">Not used.</param>
    /// <param name="refreshRate">Only for the log: the window keeps the display's own.</param>
    public void OverrideSettings(int resWidth, int resHeight, int qualityLevel, int refreshRate, int shaderLod, bool particlesEnabled)
    {
        Enabled = false;
        Log.Info($"Overriding shader degrader settings with {resWidth}x{resHeight} with refresh rate {refreshRate}");
        Apply(resHeight, shaderLod, particlesEnabled);
    }

    protected override void Wake()
    {
        base.Wake();
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void Update()
    {
        if (zoneKey is null)
            return;

        frames++;
        if ((time += Time.Delta) <= fpsCheckInterval)
            return;

        var rate = frames / time;
        if (rate < shaderDowngradeFPS)
            currentState.badTimes++;
        else
            currentState.goodTimes++;

        if (rate is < shaderDowngradeFPS or > shaderUpgradeFPS)
            Wander(rate < shaderDowngradeFPS ? -1 : 1);
        ResetSampling();
    }

    protected override void OnQuit() => SaveZone();

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadMode mode) => ResetSampling();

    private void Apply(int height, int shaderLevel, bool withParticles)
    {
        Screen.SetRenderHeight(height);
        (Quality.ShaderLevel, Quality.ParticleShare, particlesEnabled) = (shaderLevel, withParticles ? 1 : FewParticles, withParticles);
        onStateChange?.Invoke();
    }

    [WarmAhead]
    private void Wander(int step)
    {
        // In loops rather than queries, whose code for the state's type would be compiled in the frame that first wanders.
        ReadOnlySpan<Index> neighbours =
        [
            current,
            current with { shader = current.shader + step },
            current with { resolution = current.resolution + step },
            current with { particles = current.particles + step },
        ];
        var (candidates, weights) = (0, 0d);
        foreach (var neighbour in neighbours)
        {
            if (states.TryGetValue(neighbour, out var state))
                (candidates, weights) = (candidates + 1, weights + state.weight);
        }
        if (candidates == 1)
            return;

        var draw = Rng.Value * (float)weights;
        foreach (var neighbour in neighbours)
        {
            if (states.TryGetValue(neighbour, out var state) && (draw -= state.weight) < 0)
            {
                ForceState(neighbour);
                return;
            }
        }
        ForceState(current);
    }

    private void SaveZone()
    {
        if (zoneKey is not null && states.Count > 0)
        {
            int[] numbers = [current.shader, current.resolution, current.particles,
                .. AllStates.SelectMany(index => new[] { states[index].goodTimes, states[index].badTimes })];
            Preferences.Set(PreferenceKey, string.Join(';', numbers));
        }
    }

    /// <summary>A record that is missing or damaged starts afresh, at the best state.</summary>
    private Index RestoreZone()
    {
        const int IndexLength = 3;
        var numbers = Array.ConvertAll(Preferences.GetString(PreferenceKey).Split(';'),
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : -1);
        var isSound = numbers.Length >= IndexLength + 2 * AllStates.Length && numbers.Min() >= 0
            && AllStates.Contains(new Index(numbers[0], numbers[1], numbers[2]));
        foreach (var (i, index) in AllStates.Index())
            states[index] = isSound
                ? new State { goodTimes = Math.Max(numbers[IndexLength + 2 * i], 1), badTimes = numbers[IndexLength + 2 * i + 1] }
                : new State();
        return isSound ? new Index(numbers[0], numbers[1], numbers[2]) : Best;
    }

    /// <summary>A quality state; higher is richer.</summary>
    public readonly record struct Index(int shader, int resolution, int particles)
    {
        public override string ToString() => $"(shader={shader},resolution={resolution})";
    }

    /// <summary>How many sampling windows a state has run well and badly.</summary>
    public sealed class State
    {
        public int goodTimes = 1, badTimes;

        public float weight => goodTimes / ((float)goodTimes + badTimes);
    }
}

/// <summary>Marks the quality zone that its scene belongs to.</summary>
public sealed class ShaderDegradeSettings : Component
{
    /// <summary>Set by the splash, which enters the zones itself.</summary>
    public static bool ignoreStart;

    public string zoneKey = "";

    public void ForceStart() => ShaderDegrader.instance.SetZone(zoneKey);

    protected override void Start()
    {
        if (!ignoreStart)
            ForceStart();
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => ignoreStart = false;
}
