/*
 * Plays a sound and spawns an effect in the frame in which an object goes from dry to under water.
 * UnitWaterEvents compares each frame with the last and asks MapUtility for the water's height.
 * MapUtility probes a grid cell on its first query and answers from a shared static cache after
 * that, until Reset empties it.
 */
namespace Daduvu.Game;

/// <summary>Splashes when its object enters water.</summary>
public sealed class UnitWaterEvents : Component
{
    public float checkRadius = 0.7f;

    /// <summary>The speed of the loudest splash.</summary>
    public float maximumIncomingVelocity = 15;

    public AudioClip?[] waterSplashSounds = [];
    public float waterSplashVolume = 1;
    public SceneObject? waterSplashTemplate;

    private bool wasUnderWater;
    private Vector3 lastPosition;

    public void PlayWaterSplash(Vector3 velocity, float waterLevel)
    {
        // A body moved by physics knows its own speed, which replaces the one the caller passed.
        if (Get<Body>() is { IsKinematic: false } body)
            velocity = body.Velocity;
        // With a maximum of 15, a speed of 7.5 plays at half of waterSplashVolume, and anything
        // over 15 at the whole.
        Utility.Random(waterSplashSounds).PlayAt(Transform.Position, Maths.Clamp01(velocity.Length() / maximumIncomingVelocity) * waterSplashVolume);
        waterSplashTemplate.SpawnAt(Transform.Position with { Y = waterLevel });
    }

    /// <summary>
    /// Recording the state here keeps an object that starts in water from splashing at once.
    /// </summary>
    protected override void Start()
    {
        (lastPosition, wasUnderWater) = (Transform.Position, MapUtility.IsUnderWater(Transform.Position, checkRadius));
        foreach (var (index, _) in waterSplashSounds.Index().Where(sound => !sound.Item.Exists()))
            Log.Warning($"A water splash sound is set to null at index {index}!", this);
    }

    protected override void LateUpdate()
    {
        var isUnderWater = MapUtility.IsUnderWater(Transform.Position, checkRadius, out var level);
        // Only the change from dry to wet counts, so the object must leave the water before it can
        // splash again.
        if (isUnderWater && !wasUnderWater)
            PlayWaterSplash((Transform.Position - lastPosition) / Time.Delta, level);
        (lastPosition, wasUnderWater) = (Transform.Position, isUnderWater);
    }
}

/// <summary>The height of the water, measured once for each square of a coarse grid.</summary>
public static class MapUtility
{
    /// <summary>
    /// Lies so far down that the test in IsUnderWater fails at ordinary heights, with no separate
    /// case for dry cells.
    /// </summary>
    public const float NoWaterHeight = -10000;

    private const int WaterGridSize = 1000, WaterGridHalfSize = WaterGridSize / 2;
    private const float WaterGridWidth = 10, WaterGridInvWidth = 0.1f, RaycastDistance = 2000;

    private static readonly Dictionary<(int X, int Z), float> waterLevels = [];

    public static bool IsUnderWater(Vector3 position, float radius) => IsUnderWater(position, radius, out _);

    public static bool IsUnderWater(Transform transform, float radius) => IsUnderWater(transform.Position, radius, out _);

    public static bool IsUnderWater(Transform transform, float radius, out float waterLevel) =>
        IsUnderWater(transform.Position, radius, out waterLevel);

    public static float GetWaterLevel(Transform transform) => GetWaterLevel(transform.Position);

    /// <summary>
    /// Tests the lowest point of a sphere: at height 0.5 with radius 0.7, a level of 0 counts as
    /// under water.
    /// </summary>
    public static bool IsUnderWater(Vector3 position, float radius, out float waterLevel) =>
        position.Y - radius < (waterLevel = GetWaterLevel(position));

    /// <summary>Zero outside the grid.</summary>
    public static float GetWaterLevel(Vector3 position)
    {
        // The cell is tested before it becomes an integer, so that nothing far off, and no coordinate that is not a number, lands on the grid.
        var (cellX, cellZ) =
            (MathF.Round(position.X * WaterGridInvWidth) + WaterGridHalfSize, MathF.Round(position.Z * WaterGridInvWidth) + WaterGridHalfSize);
        if (cellX is not (>= 0 and < WaterGridSize) || cellZ is not (>= 0 and < WaterGridSize))
        {
            Log.Warning($"Sampled water level outside of bounds: [{cellX},{cellZ}] ({position})");
            return 0;
        }

        // Keys are centred on the world's origin: X 23 rounds to cell 502, gives key 2, and is
        // probed at X 20.
        var (x, z) = ((int)cellX - WaterGridHalfSize, (int)cellZ - WaterGridHalfSize);

        if (!waterLevels.TryGetValue((x, z), out var level))
        {
            // Probe starts half its length up, so this ray runs from height 1000 down to -1000.
            var isWater = Ground.Probe(new Vector3(x, 0, z) * WaterGridWidth, LayerMask.Of(Layers.Find("Water")), out var hit, RaycastDistance);
            // Dry cells are stored too, so they are not probed again.
            waterLevels[(x, z)] = level = isWater ? hit.Point.Y : NoWaterHeight;
        }
        return level;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => waterLevels.Clear();
}
