/*
 * Builds the letters, characters and animals and checks both their geometry and their animation.
 * The geometry tests cover triangle budgets, standing on the ground and the coarser meshes used at
 * small sizes on screen. The animation tests set animator parameters, run the engine for a while
 * and compare the events that a Listener on the model has collected. The engine and the main
 * camera are made afresh for each test.
 */
namespace Daduvu.Art.Tests;

public sealed class CastTests : IDisposable
{
    private const int LetterTriangles = 3800, FigureTriangles = 5000;

    private readonly TestEngine engine = new();
    private readonly Camera camera;

    /// <summary>
    /// Field initialisers run before this body, so the engine already exists when the camera object
    /// is made.
    /// </summary>
    public CastTests() => camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Everybody_stands_on_the_ground_within_the_triangle_budget()
    {
        (SceneObject Model, int Budget)[] cast =
        [
            .. "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(letter => (LetterCreatures.Build(letter), LetterTriangles)),
            .. Enum.GetValues<Character>().Select(character => (Characters.Build(character), FigureTriangles)),
            .. Enum.GetValues<Animal>().Select(animal => (Animals.Build(animal), FigureTriangles)),
        ];

        Assert.All(cast, member =>
        {
            // Triangles are summed over all the renderers of a model, while the ground and limb
            // checks below look at its skinned one.
            var meshes = member.Model.GetAllInChildren<Renderer>().ConvertAll(renderer => renderer.MeshFor(camera)!);
            Assert.InRange(meshes.Sum(mesh => mesh.Triangles().Length / 3), 1, member.Budget);
            Assert.DoesNotContain(meshes.SelectMany(mesh => mesh.Vertices.ToArray()),
                vertex => !float.IsFinite(Vector3.Sum(vertex.Position + vertex.Normal)));
            // The lowest point may sink 0.03 into the ground or hover 0.06 above it.
            Assert.InRange(member.Model.GetInChildren<SkinnedRenderer>()!.Bounds.Min.Y, -0.03f, 0.06f);
            Assert.InRange(member.Model.GetInChildren<SkinnedRenderer>()!.Limbs.Length, 1, SkinnedRenderer.MostLimbs);
        });
    }

    [Theory]
    [InlineData(0), InlineData(90), InlineData(180)]
    public void A_letter_reads_unmirrored_whichever_way_it_turns(float heading)
    {
        // The viewer stands on the negative Z side, so a smaller Z is nearer to it and a mirrored
        // letter would have its mouth at a positive X.
        camera.Transform.Position = new Vector3(0, 1, -5);
        var letter = Template.Create(() => LetterCreatures.Build('L')).Copy();
        engine.Step();

        letter.Transform.EulerAngles = new Vector3(0, heading, 0);
        // The letter gets half a second to respond to the new heading before its bones are read.
        engine.Run(0.5f);

        // An L has its face on the stem, at the left, and its mouth towards the viewer.
        var mouth = letter.FindDeep(Bones.Mouth)!.Transform.Position;
        Assert.True(mouth.X < -0.1f, $"{mouth}");
        Assert.True(mouth.Z < letter.FindDeep(Bones.Head)!.Transform.Position.Z - 0.1f, $"{mouth}");
    }

    [Fact]
    public void An_animal_is_drawn_coarser_still_as_a_speck_or_a_thumbnail_and_keeps_its_shape() => Assert.All(Enum.GetValues<Animal>(), animal =>
    {
        var onMap = Animals.Build(animal, isThumbnail: true).GetInChildren<SkinnedRenderer>()!;
        // Coarse limbs are made by a task that has to be started, so the test waits for them
        // before it asks for a coarse mesh.
        onMap.CoarseLimbs!.Start().Wait();
        var renderer = Animals.Build(animal).GetInChildren<SkinnedRenderer>()!;
        renderer.TinyLimbs!.Start().Wait();
        renderer.CoarseLimbs!.Start().Wait();
        var fine = renderer.PosedCopy(renderer.MeshFor(camera));
        var (fineTriangles, fineSize) = (fine.Triangles().Length, fine.Bounds.Size.Length());

        // Far enough back that the figure looks some pixels across.
        Mesh SeenAt(float pixels, SkinnedRenderer seen)
        {
            // The size on screen shrinks in proportion to distance, so the figure is measured from
            // 10 units away and the camera is then moved by the ratio. A figure 200 pixels across
            // that should look 50 across is viewed from 40 units.
            camera.Transform.Position = seen.Bounds.Center + Vector3.Back * 10;
            camera.Transform.Position = seen.Bounds.Center + Vector3.Back * 10 * camera.PixelsAcross(seen.Bounds) / pixels;
            var mesh = seen.CoarseMeshFor(camera)!;

            // Each limb follows the bone that its fine one follows, or the figure would come apart.
            Assert.InRange(Vector3.Distance(seen.PosedCopy(mesh).Bounds.Center, seen.Bounds.Center), 0, fineSize / 20);
            return mesh;
        }

        // The first size lies between the two thresholds and picks the coarse limbs; the second is
        // well under the lower one and picks the tiny limbs.
        var (small, speck) = ((SkinnedRenderer.TinyBelow + renderer.CoarseBelow) / 2, SkinnedRenderer.TinyBelow / 3);
        int[] triangles = [.. new[] { (small, renderer), (speck, renderer), (small, onMap) }.Select(seen => SeenAt(seen.Item1, seen.Item2).Triangles().Length)];
        Assert.True(triangles[1] < triangles[0] && triangles[0] < fineTriangles, animal.ToString());
        // A thumbnail model is already as coarse at the small size as the full model is as a
        // speck.
        Assert.Equal(triangles[1], triangles[2]);

        // Another figure of the same animal, turned another way, costs no copy of its own.
        var other = Animals.Build(animal).GetInChildren<SkinnedRenderer>()!;
        Task.WaitAll(other.TinyLimbs!.Start(), other.CoarseLimbs!.Start());
        // Turning one bone makes the poses differ, so the checks below show that figures share
        // meshes but keep their own poses.
        other.Bones[^1].LocalRotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        Assert.Same(renderer.MeshFor(camera), other.MeshFor(camera));
        Assert.Same(SeenAt(small, renderer), SeenAt(small, other));
        Assert.Same(SeenAt(speck, renderer), SeenAt(speck, other));
        Assert.NotEqual(renderer.LimbPoses[^1], other.LimbPoses[^1]);
    });

    [Fact]
    public void Whatever_is_worn_finds_its_slots_on_every_character() => Assert.All(Enum.GetValues<Character>(), character =>
    {
        var model = Characters.Build(character);
        // Slots are looked up by name, so a bone renamed in one character alone would fail here.
        Assert.All(Enum.GetValues<Wearable>().SelectMany(Wearables.SlotsOf), slot => Assert.True(model.FindDeep(slot).Exists(), slot));
    });

    [Fact]
    public void A_walking_character_reports_each_foot_in_turn_and_a_slide_starts_with_one_landing()
    {
        var (animator, heard) = Listen(Characters.Build(Character.Vimo));

        animator.SetBool("IsMoving", true);
        // Stopping at the third step fixes the list before the slide begins; the three seconds
        // after it may add only one landing.
        engine.RunUntil(() => heard.Count == 3);
        animator.SetBool("IsSliding", true);
        engine.Run(3);

        Assert.Equal(["step 0", "step 1", "step 0", "land"], heard);
    }

    [Fact]
    public void An_emote_plays_once_unless_it_loops()
    {
        var (animator, heard) = Listen(Characters.Build(Character.Robot));
        // The emote is chosen before the trigger that starts it.
        animator.SetInt("EmoteID", 4);

        animator.SetTrigger("EmoteTrigger");
        engine.Run(4);
        Assert.Equal(["land"], heard);

        animator.SetBool("EmoteLooping", true);
        animator.SetTrigger("EmoteTrigger");
        // One landing is already in the list from the single play, so a count of 4 means three
        // more from the loop.
        engine.RunUntil(() => heard.Count == 4);
        animator.SetBool("EmoteLooping", false);
        // With looping off, layer 1 has to fall back to its empty state within the limit.
        engine.RunUntil(() => animator.StateOf(1)!.Name == "none", limit: 1);
    }

    [Fact]
    public void Each_serving_sends_the_eating_events_once_and_in_order()
    {
        var (animator, heard) = Listen(Animals.Build(Animal.Pig));
        string[] serving = ["begin", "attach", "crumbs", "no crumbs", "despawn", "finished"];

        // The listener clears "eating" at the end of a serving, so setting it again starts a new
        // one. Each serving has to finish within its four seconds.
        for (var i = 0; i < 2; i++)
        {
            animator.SetBool("eating", true);
            engine.Run(4);
        }

        Assert.Equal([.. serving, .. serving], heard);
    }

    /// <summary>
    /// The listener sits on the same object as the animator, which it needs in order to end a
    /// serving.
    /// </summary>
    private static (Animator, List<string>) Listen(SceneObject model) => (model.Require<Animator>(), model.Add<Listener>().Heard);

    /// <summary>
    /// Nothing here calls these private methods; they are reached by name as the animation plays,
    /// so renaming one would lose its event.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        private void OnWalkStep(int foot) => Heard.Add($"step {foot}");
        private void OnLand() => Heard.Add("land");
        private void BeginEatingEvent() => Heard.Add("begin");
        private void AttachFoodEvent() => Heard.Add("attach");
        private void StartEatParticlesEvent() => Heard.Add("crumbs");
        private void StopEatParticlesEvent() => Heard.Add("no crumbs");
        private void DespawnFoodEvent() => Heard.Add("despawn");

        private void FinishedEatingEvent()
        {
            Heard.Add("finished");
            Require<Animator>().SetBool("eating", false);
        }
    }
}
