/*
 * Adds small pieces of scenery to a Clay that is already in use, as links in its chain. Rock,
 * Seashell and Cloud take a variant number that picks colour, shape or side by plain arithmetic,
 * so the same number gives the same piece again. Rock and Fence bend or repeat only their own
 * parts, but Cloud works on all of the Clay and so needs one to itself. The lighthouse stands on
 * three of these rocks.
 */
using static Daduvu.Art.Palette;

namespace Daduvu.Art;

/// <summary>Stones, shells, fences and clouds.</summary>
internal static class Features
{
    /// <summary>A worn lump, a third sunk into the ground.</summary>
    public static Clay Rock(this Clay clay, Vector3 at, float radius, int variant) => clay
        .Ball(variant % 2 == 0 ? Stone : Stone.Tinted(0.2f), Vector3.Zero, new Vector3(1.1f, 0.8f, 0.9f) * radius)
        .Bend(point =>
            point * (1 + 0.11f * MathF.Sin(3.1f * (point.X + point.Y) / radius + variant) * MathF.Cos(2.6f * point.Z / radius + 2 * variant)))
        .Fade(Stone.Shaded(0.35f), Vector3.Up * 0.3f * radius, Vector3.Down * 0.5f * radius)
        .Move(at + Vector3.Up * 0.25f * radius);

    /// <summary>
    /// An even variant is a starfish, one arm repeated five times, Coral for 0 and Orange for the
    /// rest. An odd one is a fan of ribs.
    /// </summary>
    public static Clay Seashell(this Clay clay, int variant) => variant % 2 == 0
        ? clay.Detail(0.6f)
            .Tube(variant == 0 ? Coral : Orange, 0.07f, 0.025f, new(0, 0.03f, 0), new(0, 0.02f, 0.22f)).Scale(1, 0.7f, 1).Around(5)
        : clay.Detail(0.6f).Group(Vector3.Up * 0.02f, shell =>
        {
            // Angles run from -40 to 40 degrees in steps of 20. The remainder of -1 is -1 and not
            // 1, so the test compares with 0: the outer and middle ribs are Pink, the two between
            // them Paper.
            for (var rib = -2; rib <= 2; rib++)
                shell.Tube(rib % 2 == 0 ? Pink : Paper, 0.02f, 0.05f, Vector3.Zero, new(0, 0.01f, 0.2f)).Turn(0, 20 * rib, 0);
        });

    /// <summary>
    /// Pickets stand at -3/8, -1/8, 1/8 and 3/8 of the length, half a gap from either end, so
    /// panels set end to end keep an even spacing. The rails run the full length and bite into the
    /// backs of the pickets. The feet are 0.2 below the ground.
    /// </summary>
    public static Clay Fence(this Clay clay, Color color) => clay
        .Box(color.Shaded(0.15f), new(0, 0.3f, -0.05f), new(Scenery.FenceLength, 0.11f, 0.05f)).Row(2, Vector3.Up * 0.33f)
        .Slab(color, Vector3.Left * Scenery.FenceLength * 3 / 8, 0.07f,
            Outlines.Points(-0.12f, -0.2f, 0.12f, -0.2f, 0.12f, 0.8f, 0, 0.95f, -0.12f, 0.8f))
        .Row(4, Vector3.Right * Scenery.FenceLength / 4);

    /// <summary>
    /// The bend squeezes what is below zero to three tenths, so the underside is nearly flat: for
    /// variant 0 the big ball's lowest point goes from -0.4 to -0.12. Above zero nothing moves.
    /// </summary>
    public static Clay Cloud(this Clay clay, int variant)
    {
        // Odd variants are laid out the other way round on X.
        var side = variant % 2 == 0 ? 1 : -1;
        // The coarser detail is for the smaller puffs. Both the bend and the paint come after All,
        // so they reach every puff and not just the last.
        return clay.Detail(0.5f)
            .Ball(Snow, new(0.4f * side, 1.7f, 0), new Vector3(2.5f, 2.1f + 0.1f * variant, 2.2f))
            .Detail(0.42f)
            .Ball(Snow, new(-2.2f * side, 1.1f, 0.2f), new Vector3(2, 1.5f, 1.8f))
            .Ball(Snow, new(3 * side, 0.8f, -0.1f), new Vector3(1.9f, 1.2f, 1.6f))
            .Ball(Snow, new(-4.1f * side, 0.6f, 0), new Vector3(1.3f + 0.15f * variant, 0.8f, 1.2f))
            .All().Bend(point => point with { Y = MathF.Max(point.Y, 0.3f * point.Y) })

            // Brighter than white, so that the shaded side is no rain cloud.
            .Paint((_, _) => new Color(1.17f, 1.22f, 1.1f));
    }
}
