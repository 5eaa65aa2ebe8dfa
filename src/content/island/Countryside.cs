/*
 * Dresses the surroundings of one stop with plants, stones, shells and clouds. Build sets up an
 * instance, and its work then runs step by step as the caller enumerates the sequence. All steps
 * draw from one random generator, seeded by the stop's place, so adding, dropping or reordering a
 * draw changes everything after it. They also share a list of occupied spots. Tappable plants by
 * the clearing claim theirs first, then trees, and small blooms fill in last.
 */
namespace Daduvu.Content;

/// <summary>The plants, stones and clouds round a stop. They are scattered by chance, but the same way every time.</summary>
public sealed class Countryside
{
    /// <summary>How far past its clearing a stop's countryside reaches.</summary>
    private const float Reach = 4;

    /// <summary>
    /// Repeats are weights: half of the picks here are plain trees. Order matters too, since Grow
    /// slices this array: [2..5] gives one Tree, AppleTree and BlossomTree, and [2..] adds Pine.
    /// </summary>
    private static readonly Nature[] Woods = [Nature.Tree, Nature.Tree, Nature.Tree, Nature.AppleTree, Nature.BlossomTree, Nature.Pine];
    private static readonly Nature[] Blooms = [Nature.Flower, Nature.Flower, Nature.Tulip, Nature.Tuft, Nature.Tuft, Nature.Tuft];
    private static readonly Nature[] Hedgerow = [Nature.Bush, Nature.Bush, Nature.Bush, Nature.Sunflower, Nature.Mushroom, Nature.Stone];

    private static readonly AnimatorController Shaking = MakeShaking();

    private readonly Stop stop;
    private readonly SceneObject still, lively, leaves;
    private readonly Random chance;
    private readonly List<(Vector2 Place, float Room)> taken = [];

    private Countryside(SceneObject root, Stop stop)
    {
        (this.stop, chance) = (stop, new Random((int)stop.Center.X));
        (still, lively) = (root.Child("Countryside"), root.Child("Things to tap"));
        still.IsStatic = true;
        leaves = Effects.Burst(Speck.Leaf, 10, Palette.Lime, Palette.Leaf);
    }

    /// <summary>
    /// The first and last stops reach to the ends of the terrain, so that no shore is left bare.
    /// </summary>
    private float West => stop == Route.Stops[0] ? Terrain.West : stop.Center.X - stop.HalfWidth - Reach;
    private float East => stop == Route.Stops[^1] ? Terrain.East : stop.Center.X + stop.HalfWidth + Reach;

    /// <summary>Grows it a part at a time: the sequence yields between parts.</summary>
    public static IEnumerable Build(SceneObject root, Stop stop) => new Countryside(root, stop).Grow();

    private static bool IsGrass(Vector2 place) => Terrain.Inland(place) > Terrain.BeachWidth;

    /// <summary>
    /// Keeps one unit clear of both edges of the beach.
    /// </summary>
    private static bool IsSand(Vector2 place) => Terrain.Inland(place) is > 1 and < Terrain.BeachWidth - 1;

    private static AnimatorController MakeShaking()
    {
        var layer = new AnimatorLayer();
        // The factor (1 - t) lets the swaying die down. "Plant" is the child that PlantToTap names
        // so, and both must match.
        var shake = new AnimationClip(0.9f).Stretch("Plant", t => 0.13f * Motions.Wave(t, 3) * (1 - t))
            .Turn("Plant", t => new(0, 0, 6 * Motions.Wave(t, 2) * (1 - t)));
        layer.AddGesture(layer.Add("Still"), "shake", shake);
        return new AnimatorController(layer);
    }

    private IEnumerable Grow()
    {
        foreach (var side in new[] { -1, 1 })
        {
            var x = stop.Center.X + side * stop.HalfWidth;
            PlantToTap(Pick(Woods[2..5]), new Vector2(x + side * 1.5f, 5), 3);
            PlantToTap(Nature.Bush, new Vector2(x + side * 0.2f, 2), 0.6f);
        }

        // With the default half width of 9 this lies 13 east of the centre, midway to a next stop
        // of any width, as Reach is half the gap between clearings. The last stop has no way
        // onward.
        if (stop != Route.Stops[^1])
            Wayside.Build(lively, stop.Center + Vector3.Right * (stop.HalfWidth + Reach), chance.Next(100));

        // Each stop has a favourite tree, so that no two look alike.
        Scatter([.. Woods, .. Enumerable.Repeat(Pick(Woods[2..]), 8)], 40, 9.5f, 21, room: 2.1f, IsGrass, wobbles: true);
        yield return null;
        Scatter(Hedgerow, 18, 7.2f, 9.5f, room: 0.8f, IsGrass, wobbles: true);
        // Palms stay more than 6 to either side of the centre, which leaves the beach before the
        // clearing open.
        Scatter([Nature.Palm], 16, 3, 34, room: 2.6f, place => IsSand(place) && MathF.Abs(place.X - stop.Center.X) > 6, wobbles: true);
        Scatter([Nature.Shell, Nature.Shell, Nature.Stone], 40, -16, 12, room: 0.5f, IsSand);
        yield return null;
        Scatter(Blooms, 130, -9, 10, room: 0.25f, place => IsGrass(place) && !IsTrodden(place));

        for (var i = 0; i < 2; i++)
            Scenery.Build(Nature.Cloud, still, chance.Next())
                .At(new Vector3(Between(West, East) * 1.2f - 25, Between(13, 24), Between(65, 105)), scale: Between(1, 1.7f));
    }

    /// <summary>By the players on the clearing, or by the way from stop to stop.</summary>
    private bool IsTrodden(Vector2 place) => place.Y > -5f && place.Y < (MathF.Abs(place.X - stop.Center.X) < stop.HalfWidth - 2 ? 6 : 0.2f);

    /// <param name="wobbles">Whether what grows there is large enough to be tapped: it then wobbles, rustles and sheds leaves.</param>
    private void Scatter(Nature[] kinds, int tries, float south, float north, float room, Func<Vector2, bool> suits, bool wobbles = false)
    {
        // These are tries, not plants: a spot that is refused is not replaced, so fewer may grow.
        for (var i = 0; i < tries; i++)
        {
            var place = new Vector2(Between(West, East), Between(south, north));
            // The smaller room of the two decides. Two trees of room 2.1 stay 4.2 apart, but a
            // bloom of 0.25 may stand 0.5 from a tree, and so grows beneath it.
            if (!suits(place) || taken.Exists(other => Vector2.Distance(other.Place, place) < MathF.Min(other.Room, room) * 2))
                continue;

            taken.Add((place, room));
            // Sunk by a twentieth of its room, about 0.1 for a tree, so that its foot does not
            // hover on a slope.
            var plant = Scenery.Build(Pick(kinds), still, chance.Next())
                .At(Terrain.Lift(place) + Vector3.Down * room / 20, Between(0, 360), Between(0.8f, 1.15f));
            if (wobbles)
                plant.Wobbly(Sounds.Rustle, leaves);
        }
    }

    /// <summary>It shakes, rustles and sheds leaves.</summary>
    private void PlantToTap(Nature kind, Vector2 place, float crownHeight)
    {
        // Off the grass nothing is built and no spot is claimed.
        if (!IsGrass(place))
            return;

        taken.Add((place, 1.5f));
        var holder = lively.Child(kind.ToString(), Terrain.Lift(place));
        // The animator sits on the holder and moves this child by its name, so the holder and its
        // leaves stay put.
        Scenery.Build(kind, holder, chance.Next()).Name = "Plant";
        // A shower of this plant's own, which hides the field of the same name that scattered
        // plants share.
        var leaves = Effects.Shower(holder, Speck.Leaf, Palette.Lime, Palette.Leaf);
        (leaves.Transform.LocalPosition, leaves.Radius, leaves.Gravity, leaves.Lifetime) = (Vector3.Up * crownHeight, 1 + crownHeight / 4, 2, 1.4f);
        holder.Tappable(0.8f + crownHeight / 3, Vector3.Up * crownHeight).Add(new InteractibleParticles
        {
            particles = leaves,
            activeTime = 0.7f,
            animator = holder.Add(new Animator { Controller = Shaking }),
            animatorTriggerName = "shake",
            interactionSound = Sounds.Rustle,
        });
    }

    /// <summary>
    /// Needs at least one choice: for an empty array Next(0) gives 0 and the indexing throws.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[chance.Next(choices.Length)];

    private float Between(float low, float high) => float.Lerp(low, high, chance.NextSingle());
}
