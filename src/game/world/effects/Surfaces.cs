namespace Daduvu.Game;

/// <summary>Slides the picture on a belt, as far as it is told to.</summary>
public sealed class ConveyorBelt : Component
{
    public Renderer? beltRenderer;
    public float movementSpeed = 1;
    public Vector2 directionModifiers = new(0, 1);

    public float BeltPosition { get; private set; }

    public void MoveForward(float dt)
    {
        BeltPosition += movementSpeed * dt;
        beltRenderer.OrNull()?.Material.Values.Set("_ScrollU", BeltPosition * directionModifiers.X);
        beltRenderer.OrNull()?.Material.Values.Set("_ScrollV", BeltPosition * directionModifiers.Y);
    }
}

/// <summary>Lets a pond's waves swell and ebb.</summary>
public sealed class PondWater : Component
{
    public Renderer? WaterRenderer;
    public int materialIndex;
    public float MinWaveScale = 0.8f, MaxWaveScale = 1.2f, WaveChangeSpeed = 1, WaveMovingSpeed;
    public Vector2 WaveAxis = Vector2.One;

    protected override void Update()
    {
        if (!WaterRenderer.Exists() || materialIndex >= WaterRenderer.Materials.Length)
            return;

        var values = WaterRenderer.Materials[materialIndex].Values;
        values.Set("_WaveScale", float.Lerp(MinWaveScale, MaxWaveScale, MathF.Sin(Time.Now * WaveChangeSpeed) / 2 + 0.5f));
        values.Set("_ElapsedTime", Time.Now * WaveMovingSpeed);
        values.Set("_WaveAxis", new Vector4(WaveAxis, 0, 0));
    }
}

/// <summary>A ripple on the ocean that spreads quickly and dies away slowly.</summary>
public sealed class OceanSplash : Component
{
    public Renderer? oceanRenderer;

    private const float SpreadSpeed = 2, FadeSpeed = 0.2f;

    private Vector3 splashPosition;
    private float splashDistanceDst, splashDistance, splashMagnitude;

    public void Splash(Vector3 position, float size, float magnitude) =>
        (splashPosition, splashDistanceDst, splashMagnitude) = (position, size, magnitude);

    protected override void Update()
    {
        oceanRenderer.OrNull()?.Material.Values.Set("_SplashParams", new Vector4(splashPosition.XZ, splashDistance, splashMagnitude));
        splashDistanceDst = Maths.MoveTowards(splashDistanceDst, 0, FadeSpeed * Time.Delta);
        splashDistance = Maths.MoveTowards(splashDistance, splashDistanceDst, SpreadSpeed * Time.Delta);
    }
}

/// <summary>How the ocean's shore is drawn: the picture of it and how it was measured, for the tool that makes it.</summary>
public sealed class OceanShoreGenerator : Component
{
    public Texture? shoreMapTex;
    public int shoreTexSize = 512, materialIndex;
    public float effectiveWidth = 1, shoreMaxHeight = 5, checkHeightAbove = 10;
    public LayerMask groundLayers = LayerMask.All;
}

/// <summary>Marks an object that the shore's tool leaves out.</summary>
public sealed class OceanShoreProps : Component
{
    public bool ignoreShores;
}
