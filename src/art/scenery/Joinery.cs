/*
 * Supplies the walls, roofs, doors, windows, posts and flag strings that the landmarks are
 * assembled from, each as a link in a Clay chain. House does the most: it mirrors half a gable
 * into walls, then lays the roof in overlapping courses along every slope and caps the ridge.
 * Doorway and others outside build on Arch, which returns an outline and adds nothing itself.
 * House and Pennants change the detail while they work and set it to 1 before they return.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>The parts that buildings share. Doors and windows face +Z.</summary>
internal static class Joinery
{
    /// <summary>Walls under a ridge that runs along Z. The gable is the right half of their outline, from the eaves up to the ridge.</summary>
    public static Clay House(this Clay clay, Color walls, Color roof, float depth, params Vector2[] gable)
    {
        // The overhang is a share of the depth, the course length a distance.
        const float Overhang = 0.12f, CourseLength = 0.75f;
        // The first gable point gives the wall's half width and the eaves, so the points must
        // start there and end on the ridge at X = 0.
        var half = gable[0].X;
        // Goes round from the left foot to the right one, up the gable and down its mirror image,
        // leaving out the ridge the second time. The cottage's (2.2, 2.3) and (0, 4.1) give (-2.2,
        // 0), (2.2, 0), (2.2, 2.3), (0, 4.1), (-2.2, 2.3).
        clay.Slab(walls, Vector3.Zero, depth,
            [new(-half, 0), new(half, 0), .. gable, .. gable[..^1].Reverse().Select(point => point with { X = -point.X })])
            .Fade(walls.Shaded(0.2f), Vector3.Up * gable[0].Y, Vector3.Down);

        // Width along the ridge and thickness of a course. For the cottage that is 4.2 over walls
        // of 3.6, so 0.3 juts out at each end, and 0.19 thick.
        var section = new Vector2(depth * (1 + 1.4f * Overhang), 0.1f + 0.04f * half);
        for (var slope = 1; slope < gable.Length; slope++)
        {
            var (low, high) = (gable[slope - 1].WithZ(0), gable[slope].WithZ(0));
            // Only the lowest slope is drawn out past the wall, as eaves. Higher ones must start
            // at their own point to meet the slope below.
            low = slope == 1 ? low + (low - high).Normalized * Overhang * depth : low;
            // Counted after the eaves are added: the cottage's slope is then 3.27 long, which
            // rounds to 4 courses. At least two keep the stripes on a short slope.
            var courses = Math.Max(2, (int)MathF.Round(Vector3.Distance(low, high) / CourseLength));
            for (var course = 0; course < courses; course++)
            {
                // Starting a tenth of a course early makes each one overlap the one below.
                Vector3 from = Vector3.Lerp(low, high, (course - 0.1f) / courses), to = Vector3.Lerp(low, high, (course + 1f) / courses);
                // The lower end is raised by the full thickness and the upper by 0.4 of it, so
                // each course rides over the top of the one before, like shingles.
                clay.Detail(0.5f)
                    .Beam(roof.Tinted(course % 2 * 0.1f), from + Vector3.Up * section.Y, to + Vector3.Up * 0.4f * section.Y, section).Mirror();
            }
        }

        // Covers the seam where the two sides meet, over the whole width of the roof.
        var ridge = gable[^1].WithZ(section.X / 2) + Vector3.Up * 0.6f * section.Y;
        return clay.Tube(roof.Shaded(0.2f), 0.8f * section.Y, ridge, ridge with { Z = -ridge.Z }).Detail(1);
    }

    /// <summary>A round-topped opening in a frame, standing on <paramref name="at"/>.</summary>
    public static Clay Doorway(this Clay clay, Color door, Color frame, Vector3 at, float width, float height) => clay
        .Slab(frame, at, 0.16f, Arch(width + 0.26f, height + 0.13f))
        .Slab(door, at + Vector3.Forward * 0.06f, 0.08f, Arch(width, height));

    /// <summary>
    /// Set in layers towards +Z: the frame's face at 0.08, the pane at 0.1, the bars at 0.13. The
    /// fade follows the pane and tints it alone.
    /// </summary>
    public static Clay Window(this Clay clay, Color frame, Vector3 at, float size) => clay.Group(at, window => window
        .Box(frame, Vector3.Zero, new(size + 0.2f, size + 0.2f, 0.16f))
        .Box(Sky, Vector3.Forward * 0.05f, new(size, size, 0.1f)).Fade(Blue, Vector3.Up * size / 2, Vector3.Down * size)
        .Box(frame, Vector3.Forward * 0.1f, new(size, 0.07f, 0.06f))
        .Box(frame, Vector3.Forward * 0.1f, new(0.07f, size, 0.06f)));

    public static Clay Porthole(this Clay clay, Color frame, Vector3 at, float radius) => clay.Group(at, window => window.Detail(0.65f)
        .Torus(frame, Vector3.Zero, radius, 0.22f * radius).Turn(90, 0, 0)
        .Spot(Sky, Vector3.Zero, new(radius), 0.15f * radius));

    /// <summary>A string of little flags that sags between two points.</summary>
    public static Clay Pennants(this Clay clay, Vector3 from, Vector3 to, int count)
    {
        // The drop at the middle, 9% of the span: 0.72 for 8 metres.
        var sag = 0.09f * Vector3.Distance(from, to);
        // The factor 4t(1 - t) is 0 at both ends and 1 halfway, so the string stays tied and hangs
        // lowest in the middle.
        Vector3 Along(float t) => Vector3.Lerp(from, to, t) + Vector3.Down * 4 * sag * t * (1 - t);

        clay.Detail(0.4f).Tube(Paper, 0.018f, from, Along(0.25f), Along(0.5f), Along(0.75f), to).Detail(1);
        for (var i = 0; i < count; i++)
        {
            // Each flag hangs at the middle of its share of the string and is tilted along the
            // chord across that share. The casts keep the division from being cut to whole
            // numbers.
            var (at, heading) = (Along((i + 0.5f) / count), Along((i + 1f) / count) - Along((float)i / count));
            // Colours start again when they run out. The first angle swings the flag round to the
            // string's direction, the second slopes it with the sag.
            clay.Slab(Toys[i % Toys.Count], at, 0.03f, new(-0.2f, 0), new(0, -0.48f), new(0.2f, 0))
                .Turn(0, MathF.Atan2(-heading.Z, heading.X) * Maths.RadToDeg, MathF.Asin(heading.Normalized.Y) * Maths.RadToDeg);
        }
        return clay;
    }

    /// <summary>
    /// Grows upwards from the foot, so a foot below zero buries that much of the height.
    /// </summary>
    public static Clay Post(this Clay clay, Color color, Vector3 foot, float height, float radius) =>
        clay.Group(foot, post => post.Detail(0.6f).Drum(color, Vector3.Zero, radius, height));

    /// <summary>
    /// The half circle is centred half a width below the top, so the height includes it: a door 1
    /// wide and 1.75 high has straight sides up to 1.25. The height must be at least half the
    /// width, or the curve starts below the floor.
    /// </summary>
    public static Vector2[] Arch(float width, float height) =>
        [new(-width / 2, 0), new(width / 2, 0), .. Outlines.Arc(new(0, height - width / 2), new(width / 2), 0, 180, 10)];
}
