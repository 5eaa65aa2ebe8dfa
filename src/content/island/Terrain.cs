namespace Daduvu.Content;

/// <summary>The shape of the island: a long, level meadow between two beaches, with hills along its north side. The sea is at height 0.</summary>
public static class Terrain
{
    /// <summary>The height of the meadow.</summary>
    public const float Level = 1;

    public const float BeachWidth = 4.5f;

    /// <summary>The Z at which the hills begin.</summary>
    public const float MeadowEdge = 8;

    public static float West => -17;
    public static float East => Route.Stops[^1].Center.X + Route.Stops[^1].HalfWidth + 12;

    /// <summary>Metres from the water's edge; below zero out at sea. The place's Y is the world's Z.</summary>
    public static float Inland(Vector2 place)
    {
        var south = -15 + 1.4f * MathF.Sin(place.X / 6) + 0.6f * MathF.Sin(place.X / 2.3f);

        // The start lies on a narrow spit, with the sea close behind it.
        var north = float.Lerp(9.5f, 27 + 6 * MathF.Sin(place.X / 15 + 2),
            Maths.SmoothStep(0, 1, (place.X - 5) / 20)) + 0.7f * MathF.Sin(place.X / 2.7f);
        return RoundedMin(MathF.Min(place.Y - south, north - place.Y), MathF.Min(place.X - West, East - place.X));
    }

    public static float HeightAt(Vector2 place)
    {
        var inland = Inland(place);
        if (inland < 0)
            return inland * 0.3f;

        var rise = Maths.Clamp01(inland / BeachWidth);
        var swell = 0.5f + 0.33f * MathF.Sin(place.X / 4.6f + 1) + 0.17f * MathF.Sin(place.X / 2.1f + place.Y / 3);
        var hills = 4.2f * swell * Maths.SmoothStep(0, 1, (place.Y - MeadowEdge) / 9) * Maths.SmoothStep(0, 1, (inland - 3) / 8);
        return Level * rise * (1.35f - 0.35f * rise * rise) + hills;
    }

    public static Vector3 Lift(Vector2 place) => new(place.X, HeightAt(place), place.Y);

    public static bool IsWalkable(Vector2 place) => place.Y < MeadowEdge && Inland(place) > BeachWidth / 2;

    private static float RoundedMin(float a, float b)
    {
        const float Radius = 8;
        var overlap = MathF.Max(Radius - MathF.Abs(a - b), 0);
        return MathF.Min(a, b) - overlap * overlap / (4 * Radius);
    }
}
