namespace Daduvu.Game;

/// <summary>A second view through the main camera's eye, drawn above the interface for as long as anyone has a vote in for it.</summary>
public sealed class OverlayCamera : Component
{
    private static OverlayCamera? instance;
    private static int enableVotes;

    private Camera _camera = null!;

    public static Camera? camera => instance.OrNull()?._camera;
    public static bool isEnabled => instance.Exists() && instance.Enabled;

    public static void Enable()
    {
        enableVotes++;
        camera.OrNull()?.Enabled = true;
    }

    /// <summary>Only the last vote out turns it off; one that is left in does not turn it on.</summary>
    public static void Disable()
    {
        if (enableVotes <= 0)
        {
            Log.Warning("One too many disables on the overlay camera!");
            return;
        }

        if (--enableVotes == 0)
            camera.OrNull()?.Enabled = false;
    }

    protected override void Wake() => (_camera = Require<Camera>()).Enabled = false;

    protected override void OnEnable()
    {
        if (instance.Exists())
            Log.Error("Another instance of overlay camera already exists!", this);
        instance = this;
    }

    protected override void OnDisable() => instance = null;

    /// <summary>After the late step, in which the main camera moves.</summary>
    protected override void BeforeRender()
    {
        if (_camera.Enabled && Camera.Main.OrNull() is { } main)
            (Transform.Position, Transform.Rotation, _camera.FieldOfView) =
                (main.Transform.Position, main.Transform.Rotation, main.FieldOfView);
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => enableVotes = 0;
}

/// <summary>Keeps the wind blowing and the snow falling in the shaders.</summary>
public sealed class PlaygroundShaderDriver : Component
{
    public Vector3 wind, windSpatialFrequency;

    /// <summary>Cycles a second.</summary>
    public float windFrequency;

    private const float SnowFrequency = 0.05f, SecondSnowFactor = 1.5472f;

    private float windPhase, snowTime1, snowTime2;

    protected override void Update()
    {
        ShaderValues.Global.Set("_Wind", new Vector4(wind, MathF.Tau * Advance(ref windPhase, windFrequency)));
        ShaderValues.Global.Set("_Wind2", new Vector4(windSpatialFrequency, 0));
        ShaderValues.Global.Set("_SnowPeriod1", Advance(ref snowTime1, SnowFrequency));
        ShaderValues.Global.Set("_SnowPeriod2", Advance(ref snowTime2, SnowFrequency * SecondSnowFactor));
    }

    private static float Advance(ref float phase, float frequency) => phase = Maths.Repeat(phase + Time.Delta * Time.Scale * frequency, 1);
}
