/*
 * Renders small scenes of squares, figures and text, and judges them by the colours at chosen
 * points, by counts of draw calls and triangles, or by the memory that is freed. The constructor
 * gives each test its own virtual screen, photographer, engine and camera. A test places things
 * with Square or TwoLimbFigure, has the photographer take a picture, and reads it with At, which
 * turns units into pixels. Sweep lets enough time pass for unused batches and copies on the card
 * to be dropped, so tests of release and return hide things, sweep several times and show them
 * again.
 */
using Daduvu.UI;

namespace Daduvu.Desktop.Tests;

/// <summary>
/// Real pictures from an orthographic camera whose view is 32 by 18 units, at ten pixels each. Alone, since some tests weigh what the
/// whole game holds.
/// </summary>
[Collection(nameof(DrawingTests))]
public sealed class DrawingTests : IDisposable
{
    private readonly VirtualScreen screen = new(320, 180);
    private readonly Photographer photographer;
    private readonly TestEngine engine;
    private readonly Camera camera;

    /// <summary>
    /// The order matters: the process must be pointed at the virtual screen before the photographer
    /// is made, and the engine needs the photographer's platform. The native height equals the
    /// screen's 180 pixels, so that one unit of the overlay is one pixel.
    /// </summary>
    public DrawingTests()
    {
        screen.UseInThisProcess();
        photographer = new Photographer();
        Screen.NativeHeight = 180;
        engine = new TestEngine(new EngineSetup { Platform = photographer.Platform, QualityLevels = [new("Low", false, 0.5f), new("High")] });
        camera = AddCamera();
    }

    public void Dispose()
    {
        photographer.Dispose();
        screen.Dispose();
        engine.Dispose();
    }

    [WindowFact]
    public void Cameras_draw_their_own_layers_in_depth_order_under_the_clipped_overlay()
    {
        // The second camera clears only depth, so it keeps the first one's colours but forgets how
        // near they were.
        var top = AddCamera();
        (top.Depth, top.ClearMode, top.CullingMask) = (1, ClearMode.Depth, LayerMask.Of(1));
        camera.CullingMask = LayerMask.Of(0);
        // The lower camera is now the one enabled last. If the order came from enabling and not
        // from Depth, it would be drawn on top and the test would fail.
        camera.Enabled = false;
        camera.Enabled = true;
        Square(Color.Red, 0, z: 1, size: 10);
        Square(Color.Green, 0, z: 9).SceneObject.Layer = 1;
        Square(Color.Blue, 10).SceneObject.Layer = 2;
        engine.Step();
        Overlay.Draws.Add(new OverlayDraw(new Mesh().AddQuad(new Rect(0, 0, 320, 180), Rect.Unit, Color.Yellow), Material.Flat(), new Rect(0, 0, 130, 180)));

        var picture = photographer.Take();

        // At 0 the green square lies farther away than the red one, yet shows, since its camera
        // draws later with fresh depth. Blue is on layer 2, which neither camera draws. The point
        // -4 is pixel 120, inside the overlay's clip of 130, while 0 is pixel 160 and outside it.
        At(picture, 0).ShouldBe(Color.Green);
        At(picture, 4).ShouldBe(Color.Red);
        At(picture, 10).ShouldBe(Color.Black);
        At(picture, -4).ShouldBe(Color.Yellow);
    }

    [WindowFact]
    public void See_through_things_go_by_sorting_layer_then_order_then_distance()
    {
        // Green must win in each pair, for a different reason. At -5 it is nearer; at 0 it is
        // farther but has the higher order; at 5 its sorting layer outweighs red's order of 9. At
        // 10 red is drawn later, but the opaque green before it has filled the depth and hides it.
        Square(Color.Green, -5, z: 2, Blend.Alpha);
        Square(Color.Red, -5, z: 8, Blend.Alpha);
        Square(Color.Green, 0, z: 8, Blend.Alpha).SortingOrder = 1;
        Square(Color.Red, 0, z: 2, Blend.Alpha);
        Square(Color.Green, 5, z: 8, Blend.Alpha).SortingLayer = 1;
        Square(Color.Red, 5, z: 2, Blend.Alpha).SortingOrder = 9;
        Square(Color.Green, 10, z: 2);
        Square(Color.Red, 10, z: 8, Blend.Alpha).SortingLayer = 1;

        var picture = photographer.Take();

        Assert.All([-5, 0, 5, 10], x => At(picture, x).ShouldBe(Color.Green));
    }

    /// <summary>
    /// Red at half alpha over grey of 0.5. Alpha gives 1 * 0.5 + 0.5 * 0.5 = 0.75 for red and 0.25
    /// for the others. Additive gives 0.5 + 0.5 = 1 and leaves the others at 0.5. Multiply first
    /// fades the colour halfway to white, so red stays 0.5 and the others become 0.5 * 0.5 = 0.25.
    /// </summary>
    [WindowTheory]
    [InlineData(Blend.Alpha, 0.75f, 0.25f)]
    [InlineData(Blend.Additive, 1, 0.5f)]
    [InlineData(Blend.Multiply, 0.5f, 0.25f)]
    public void Half_clear_red_mixes_with_grey(Blend blend, float red, float others)
    {
        camera.BackgroundColor = Color.Gray;
        Square(Color.Red with { A = 0.5f }, 0, blend: blend);

        At(photographer.Take(), 0).ShouldBe(new Color(red, others, others));
    }

    [WindowTheory]
    [InlineData("_GreyAmount", 1, 0.3f, 0.3f)]
    [InlineData("_ColorAmount", 0.6f, 1, 0.4f)]
    [InlineData("_BlendValue", 1, 0.45f, 0.29f)]
    public void A_property_changes_only_the_material_that_has_it(string property, float value, float red, float green)
    {
        Square(Color.Red, 0, z: 1).Material.Values.Set(property, value);
        Square(Color.Red, 5, z: 2);

        var picture = photographer.Take();

        // The expected colour borrows blue and alpha from the picture itself, so only red and
        // green are really checked.
        At(picture, 0).ShouldBe(At(picture, 0) with { R = red, G = green });
        At(picture, 5).ShouldBe(Color.Red);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mirrored_thing_keeps_its_front_and_a_turned_one_hides_its_back(bool isStatic)
    {
        var (mirrored, turned) = (Square(Color.Green, 0), Square(Color.Red, 5));
        // A negative scale on one axis reverses the winding of the triangles. Unless the drawing
        // allows for that, the front would be culled as if it were a back. Static things take
        // another path, through a batch, so both are tried.
        mirrored.Transform.LocalScale = new Vector3(-2, 2, 2);
        turned.Transform.EulerAngles = new Vector3(0, 180, 0);
        mirrored.SceneObject.IsStatic = turned.SceneObject.IsStatic = isStatic;

        var picture = photographer.Take();

        At(picture, 0).ShouldBe(Color.Green);
        At(picture, 5).ShouldBe(Color.Black);
    }

    [WindowFact]
    public void A_see_through_thing_faded_out_costs_no_draw_call_until_it_fades_in()
    {
        var number = Square(Color.Red with { A = 0 }, 0, blend: Blend.Alpha);
        Square(Color.Green, 5);

        At(photographer.Take(), 0).ShouldBe(Color.Black);
        // The one call is for the green square; the red one has an alpha of 0 and must not be
        // submitted at all.
        Assert.Equal(1, photographer.Counts.DrawCalls);

        number.Material.Color = Color.Red;
        At(photographer.Take(), 0).ShouldBe(Color.Red);
        Assert.Equal(2, photographer.Counts.DrawCalls);
    }

    [WindowFact]
    public void A_thing_scaled_to_nothing_costs_no_draw_call_and_no_copy_on_the_card_until_it_grows()
    {
        // As a strip of buttons shrinks those that scroll out of its window.
        var paintings = 0;
        var holder = new SceneObject("Strip");
        (holder.Transform.Position, holder.Transform.LocalScale) = (new Vector3(0, 0, 5), Vector3.Zero);
        var button = Square(Color.White, 0, z: 0);
        button.Transform.SetParent(holder.Transform, keepWorldPose: false);
        // Pixels 0 and 3 are red and alpha, so the white square turns red once painted. The
        // callback runs only when the texture is first needed, which makes its count a sign of
        // whether a copy went to the card.
        button.Material.Texture = new Texture(1, 1, pixels =>
        {
            paintings++;
            (pixels[0], pixels[3]) = (byte.MaxValue, byte.MaxValue);
        });
        Square(Color.Green, 5);

        At(photographer.Take(), 0).ShouldBe(Color.Black);
        // One call for the green square and no painting: the button's own scale is not zero, but
        // its parent's is, so the scale in the world must decide.
        Assert.Equal((1, 0), (photographer.Counts.DrawCalls, paintings));

        holder.Transform.LocalScale = Vector3.One;
        At(photographer.Take(), 0).ShouldBe(Color.Red);
        Assert.Equal((2, 1), (photographer.Counts.DrawCalls, paintings));
    }

    [WindowFact]
    public void Static_things_share_a_draw_call_and_still_come_and_go_one_by_one()
    {
        var (tree, paint) = (new SceneObject("Tree") { IsStatic = true }, new Material(Shader.Unlit) { Color = Color.Green });
        // Five squares stand at 0, 3, 6, 9 and 12. The sixth, at 99, is far outside the view.
        var row = Enumerable.Range(0, 5).Select(i => Square(default, i * 3)).Append(Square(default, 99)).ToList();
        foreach (var square in row)
        {
            square.SharedMaterial = paint;
            square.Transform.SetParent(tree.Transform);
        }
        photographer.Take();
        // Ten triangles are the five squares in view at two each; the square at 99 is in the row
        // but adds nothing to the count.
        Assert.Equal(new DrawCounts(DrawCalls: 1, Triangles: 10), photographer.Counts);

        // Three kinds of change are tried on a batch that already exists: one member is hidden,
        // one gets a material of its own through Material, and one moves from 6 to -6. The places
        // 0 and 6 must then be empty, 3 red and -6 green, while 9 goes on as before.
        row[0].Enabled = false;
        row[1].Material.Color = Color.Red;
        row[2].Transform.Position = new Vector3(-6, 0, 5);
        var picture = photographer.Take();
        Assert.Equal([Color.Black, Color.Red, Color.Black, Color.Green, Color.Green], [.. new[] { 0, 3, 6, -6, 9 }.Select(x => At(picture, x))]);

        // With most of it gone, the batch is replaced within a second or so.
        row[..4].ForEach(square => square.SceneObject.DestroyNow());
        // The square at 12 is checked in each of the 70 frames, so the old batch may not vanish
        // before its replacement is ready.
        for (var frame = 0; frame < 70; frame++)
            At(photographer.Take(), 12).ShouldBe(Color.Green);
        Assert.Equal(new DrawCounts(DrawCalls: 1, Triangles: 2), photographer.Counts);
    }

    [WindowFact]
    public void A_settled_batch_still_draws_after_the_card_lets_it_go_and_a_late_static_thing_still_joins_one()
    {
        var (tree, paint) = (new SceneObject("Tree") { IsStatic = true }, new Material(Shader.Unlit) { Color = Color.Green });
        var row = Enumerable.Range(0, 3).Select(i => Square(default, i * 3)).ToList();
        row.ForEach(Plant);
        // Three sweeps without a change let the batch settle before it is drawn again.
        for (var sweep = 0; sweep < 3; sweep++)
            Sweep();
        Assert.Equal([Color.Green, Color.Green, Color.Green], [.. new[] { 0, 3, 6 }.Select(x => At(photographer.Take(), x))]);

        row.Add(Square(default, -6));
        Plant(row[^1]);
        At(photographer.Take(), -6).ShouldBe(Color.Green);

        row.ForEach(square => square.Enabled = false);
        // Twelve sweeps with nothing in view are enough for the card to drop its copy, so the next
        // picture needs the corners to be supplied once more.
        for (var sweep = 0; sweep < 12; sweep++)
            Sweep();
        row.ForEach(square => square.Enabled = true);
        var picture = photographer.Take();
        Assert.Equal([Color.Green, Color.Green, Color.Green, Color.Green], [.. new[] { -6, 0, 3, 6 }.Select(x => At(picture, x))]);
        // Four squares at two triangles each in a single call show that the late one shares the
        // batch and is not drawn beside it.
        Assert.Equal(new DrawCounts(DrawCalls: 1, Triangles: 8), photographer.Counts);

        void Plant(MeshRenderer square)
        {
            square.SharedMaterial = paint;
            square.Transform.SetParent(tree.Transform);
        }
    }

    /// <param name="sweeps">One for the batch to settle, or enough for the card to let its copy go as well.</param>
    [WindowTheory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_batch_that_settles_out_of_sight_lets_go_of_its_corners_and_draws_when_seen_again(int sweeps)
    {
        // Corners enough that what the batch holds stands far above what the frames leave behind.
        var (tree, paint, pile) = (new SceneObject("Tree") { IsStatic = true }, new Material(Shader.Unlit) { Color = Color.Green }, new Mesh());
        // Each pile has 750 quads, or 3,000 corners, and eight of them make a batch of 24,000.
        // That puts the bytes to be freed well over the million asked for below.
        for (var stone = 0; stone < 750; stone++)
            pile.AddQuad(new Rect(-1, -1, 2, 2), Rect.Unit, Color.White);
        var row = Enumerable.Range(0, 8).Select(i => Square(default, i * 3 - 12)).ToList();
        foreach (var square in row)
        {
            (square.Mesh, square.SharedMaterial) = (pile, paint);
            square.Transform.SetParent(tree.Transform);
        }
        photographer.Take();
        row.ForEach(square => square.Enabled = false);
        Sweep();

        // Full collections are forced before both readings, so that the difference shows what is
        // still referenced and not what merely awaits collection.
        var held = GC.GetTotalMemory(forceFullCollection: true);
        for (var sweep = 0; sweep < sweeps; sweep++)
            Sweep();
        var freed = held - GC.GetTotalMemory(forceFullCollection: true);
        row.ForEach(square => square.Enabled = true);

        Assert.True(freed > 1_000_000, $"{freed} bytes freed");
        At(photographer.Take(), 0).ShouldBe(Color.Green);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_that_looks_small_or_is_covered_is_drawn_coarsely_once_that_is_made_until_it_grows_or_changes(bool isStatic)
    {
        var square = Square(Color.Green, 0);
        square.SceneObject.IsStatic = isStatic;
        // The coarse mesh is the first of the quad's two triangles, so a count of 1 tells that it
        // was drawn and a count of 2 that the full one was.
        square.CoarseMesh = new Late<Mesh>(() => new Mesh(Mesh.Quad.Vertices, Mesh.Quad.Triangles()[..3]));
        for (var frame = 0; frame < 200 && photographer.Counts.Triangles != 1; frame++)
        {
            // The coarse mesh is made late, so real time has to pass as well as frames. The loop
            // ends as soon as it is in use, and gives up after 200 frames.
            Thread.Sleep(5);
            photographer.Take();
        }
        Assert.Equal(new DrawCounts(DrawCalls: 1, Triangles: 1), photographer.Counts);

        square.Transform.LocalScale = new Vector3(40);
        photographer.Take();
        var near = photographer.Counts.Triangles;
        camera.DrawsCoarsely = true;
        photographer.Take();
        var covered = photographer.Counts.Triangles;
        (camera.DrawsCoarsely, square.Transform.LocalScale, square.Mesh) = (false, new Vector3(2), new Mesh(Mesh.Quad.Vertices, Mesh.Quad.Triangles()));
        photographer.Take();
        // At 40 units the square is larger than the view and is drawn in full (2). A covered
        // camera takes the coarse mesh even so (1). Small again but with a new mesh, it must be
        // drawn in full (2), since the old coarse mesh does not belong to it.
        Assert.Equal((2, 1, 2), (near, covered, photographer.Counts.Triangles));
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_covered_view_draws_coarsely_only_what_has_been_drawn_so_before(bool isFigure)
    {
        var coarse = new Mesh(Mesh.Quad.Vertices, Mesh.Quad.Triangles()[..3]);
        var thing = new SceneObject("Thing");
        thing.Transform.Position = new Vector3(0, 0, 5);
        if (isFigure)
        {
            thing.Add(new SkinnedRenderer
            {
                Bones = [thing.Transform],
                Limbs = [Mesh.Quad],
                CoarseLimbs = new Late<Mesh[]>(() => [coarse]),
                SharedMaterial = new Material(Shader.Unlit),
            });
        }
        else
        {
            thing.Add(new MeshRenderer { Mesh = Mesh.Quad, CoarseMesh = new Late<Mesh>(() => coarse), SharedMaterial = new Material(Shader.Unlit) });
        }

        // Always waits the full 100 frames, since it cannot know beforehand whether the coarse
        // mesh will be used; stopping early could mistake a late change for none.
        int TrianglesOnceSettled()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                Thread.Sleep(5);
                photographer.Take();
            }
            return photographer.Counts.Triangles;
        }

        (thing.Transform.LocalScale, camera.DrawsCoarsely) = (new Vector3(40), true);
        var covered = TrianglesOnceSettled();
        (thing.Transform.LocalScale, camera.DrawsCoarsely) = (new Vector3(2), false);
        var small = TrianglesOnceSettled();
        (thing.Transform.LocalScale, camera.DrawsCoarsely) = (new Vector3(40), true);
        // Large and covered from the start, the thing is drawn in full (2). Being small brings the
        // coarse mesh into use (1), and from then on the covered view may use it too (1). The
        // third count is taken inside the assertion, after the scale and the camera have been set
        // back.
        Assert.Equal((2, 1, 1), (covered, small, TrianglesOnceSettled()));
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_lies_in_the_covered_part_of_the_view_is_not_painted(bool orthographic)
    {
        (camera.Orthographic, camera.Covered) = (orthographic, new Rect(0.25f, 0.25f, 0.5f, 0.5f));
        // As wide at the squares' distance as the orthographic view.
        camera.FieldOfView = 2 * MathF.Atan(9 / 5f) * Maths.RadToDeg;
        // The covered part runs from -8 to 8 across and from -4.5 to 4.5 up. This square lies
        // wholly within it and must cost no call; the next spans 6 to 10 and crosses its edge.
        Square(Color.Green, 0);
        Square(Color.Green, 8, size: 4);

        var picture = photographer.Take();

        // The square across the covered part's edge at 8 is drawn, and shows only outside it.
        Assert.Equal((Color.Black, Color.Black, Color.Green), (At(picture, 0), At(picture, 7), At(picture, 9)));
        Assert.Equal(1, photographer.Counts.DrawCalls);
    }

    [WindowFact]
    public void Changes_to_a_mesh_and_a_texture_show_in_the_next_frame()
    {
        var (square, texture) = (Square(Color.White, 0), new Texture(1, 1));
        (square.Mesh, square.Material.Texture) = (new Mesh().AddQuad(new Rect(-1, -1, 2, 2), Rect.Unit, Color.White), texture);
        texture.Pixels[0] = texture.Pixels[3] = byte.MaxValue;
        At(photographer.Take(), 0).ShouldBe(Color.Red);

        square.Mesh.AddQuad(new Rect(2, -1, 2, 2), Rect.Unit, Color.White);
        texture.Pixels[1] = byte.MaxValue;
        // Pixels are written straight into the array, which the texture cannot notice, so it has
        // to be told. The mesh is changed through its own method and needs no such call.
        texture.MarkChanged();

        At(photographer.Take(), 6).ShouldBe(Color.Yellow);
    }

    [WindowFact]
    public void A_mesh_refilled_with_as_many_corners_and_triangles_shows_the_new_ones_and_moved_corners_show_where_they_went()
    {
        // Two quads' worth of corners, of which the triangles at first use only the left four. The
        // square's scale of 2 puts the quads at -2 to 2 and at 4 to 8.
        Vertex[] corners = [.. Corners(left: -1), .. Corners(left: 2)];
        var mesh = Square(Color.White, 0).Mesh = new Mesh(corners, [0, 1, 2, 0, 2, 3]);
        At(photographer.Take(), 0).ShouldBe(Color.White);

        // The refilled mesh has the same eight corners and two triangles as before, but now points
        // at corners 4 to 7. A check for changes that compared only counts would go on showing the
        // old quad.
        mesh.Clear();
        foreach (var corner in corners)
            mesh.AddVertex(corner);
        mesh.AddTriangle(4, 5, 6);
        mesh.AddTriangle(4, 6, 7);
        var picture = photographer.Take();
        At(picture, 0).ShouldBe(Color.Black);
        At(picture, 6).ShouldBe(Color.White);

        // A shift of 6 in the mesh is 12 in the world at this scale, so the quad's middle goes
        // from 6 to -6.
        foreach (ref var corner in mesh.EditVertices())
            corner.Position -= new Vector3(6, 0, 0);
        picture = photographer.Take();
        At(picture, 6).ShouldBe(Color.Black);
        At(picture, -6).ShouldBe(Color.White);

        static Vertex[] Corners(float left) =>
        [
            Vertex.Flat(new Vector3(left, -1, 0), default, Color.White), Vertex.Flat(new Vector3(left, 1, 0), default, Color.White),
            Vertex.Flat(new Vector3(left + 2, 1, 0), default, Color.White), Vertex.Flat(new Vector3(left + 2, -1, 0), default, Color.White),
        ];
    }

    [WindowFact]
    public void A_mesh_with_more_corners_than_two_bytes_can_number_draws_its_last_ones_in_colours_brighter_than_white()
    {
        var mesh = new Mesh();
        // Fills up 65,535 unused corners, so that the quad's own start at index 65,535 and run
        // past what 16 bits can hold.
        for (var corner = 0; corner < ushort.MaxValue; corner++)
            mesh.AddVertex(default);
        Square(Color.Gray, 0).Mesh = mesh.AddQuad(new Rect(-1, -1, 2, 2), Rect.Unit, new Color(1.6f, 0.8f, 2));

        // Grey halves the corner colours: 1.6, 0.8 and 2 become 0.8, 0.4 and 1. If the corners
        // were clamped to 1 first, red would come out as 0.5.
        At(photographer.Take(), 0).ShouldBe(new Color(0.8f, 0.4f, 1));
    }

    [WindowTheory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_painted_texture_is_painted_again_after_the_card_lets_it_go_unless_it_was_painted_ahead(bool ahead, int painted)
    {
        var paintings = 0;
        var texture = new Texture(1, 1, pixels =>
        {
            paintings++;
            (pixels[1], pixels[3]) = (byte.MaxValue, byte.MaxValue);
        });
        if (ahead)
            texture.PaintAhead();
        var square = Square(Color.White, 0);
        square.Material.Texture = texture;
        At(photographer.Take(), 0).ShouldBe(Color.Green);

        square.Enabled = false;
        // With the square hidden, twelve rounds make the card drop its copy. A texture painted on
        // demand must then run its callback a second time, while one painted ahead still has its
        // pixels and stays at one.
        for (var sweep = 0; sweep < 12; sweep++)
        {
            engine.Step(60);
            photographer.Take();
        }
        square.Enabled = true;

        At(photographer.Take(), 0).ShouldBe(Color.Green);
        Assert.Equal(painted, paintings);
    }

    [WindowFact]
    public void A_texture_filled_from_the_bottom_up_shows_the_rows_that_it_holds_and_is_clear_above_them()
    {
        camera.BackgroundColor = Color.Gray;
        var atlas = new Texture(1, 4, TextureFormat.Single) { FillsUpwards = true };
        // Only the lowest of the four rows is held, and the three above it have no pixels to read.
        // They must come out clear, not as leftovers.
        atlas.HoldRows(1);
        atlas.Pixels[0] = byte.MaxValue;
        atlas.MarkChanged();
        Square(Color.Green, 0, blend: Blend.Alpha, size: 8).Material.Texture = atlas;

        // Each of its rows is twenty pixels high.
        var picture = photographer.Take();

        // The square is 80 pixels high, so 35 below the middle lies in the lowest row, which is
        // filled, and 20 above lies among the rows that are not held.
        picture.GetPixel(picture.Width / 2, picture.Height / 2 - 35).ShouldBe(Color.Green);
        picture.GetPixel(picture.Width / 2, picture.Height / 2 + 20).ShouldBe(Color.Gray);
    }

    [WindowFact]
    public void A_camera_renders_on_demand_into_a_texture_between_its_hooks()
    {
        var (spy, film) = (AddCamera(), new RenderTexture(8, 8));
        (spy.Enabled, spy.Target, spy.CullingMask) = (false, film, LayerMask.Of(31));
        var subject = Square(Color.Green, -12, size: 4);
        spy.Transform.Position = new Vector3(-12, 0, 0);
        spy.OrthographicSize = 1;
        // The subject is on the spy's only layer just between the two hooks. A green film
        // therefore proves that the first hook ran before the drawing, and the layer of 0 at the
        // end proves that the second ran after it.
        spy.Rendering += () => subject.SceneObject.Layer = 31;
        spy.Rendered += () => subject.SceneObject.Layer = 0;
        Square(Color.White, 0).Material.Texture = film;

        // A disabled camera draws only when asked, and the film must be filled before the picture
        // that shows it.
        spy.Render();

        At(photographer.Take(), 0).ShouldBe(Color.Green);
        Assert.Equal(0, subject.SceneObject.Layer);
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_camera_s_picture_has_smooth_edges_unless_its_texture_is_made_without(bool smooth)
    {
        var (spy, film) = (AddCamera(), new RenderTexture(32, 32) { HasSmoothEdges = smooth });
        (spy.Enabled, spy.Target, spy.CullingMask, spy.OrthographicSize) = (false, film, LayerMask.Of(31), 1);
        spy.Transform.Position = new Vector3(-100, 0, 0);
        // The square is turned by 20 degrees, since upright edges would fall between pixels and
        // show no half tones either way.
        var subject = Square(Color.White, -100);
        (subject.SceneObject.Layer, subject.Transform.EulerAngles) = (31, new Vector3(0, 0, 20));

        // Shown pixel for pixel over the smoothed world, which holds nothing there.
        spy.Render();
        Overlay.Draws.Add(new OverlayDraw(new Mesh().AddQuad(new Rect(200, 70, 32, 32), Rect.Unit, Color.White), Material.Flat(film), new Rect(0, 0, 320, 180)));
        var picture = photographer.Take();

        Assert.Equal(smooth, HasHalfTones(picture, 200, 232));
        Assert.Equal(Color.White, picture.GetPixel(216, 86));
    }

    [WindowFact]
    public void A_projector_darkens_only_receivers_inside_its_box()
    {
        // Each square tests one rule: the first takes the shadow, the second refuses it, the third
        // is on an ignored layer, and the large one spans 2 to 12 and so crosses the edge of the
        // box at 4. That is why it is grey at 3 and white at 5.
        Square(Color.White, 0, size: 1);
        Square(Color.White, -1, size: 1).ReceivesShadows = false;
        Square(Color.White, 1, size: 1).SceneObject.Layer = 1;
        Square(Color.White, 7, z: 6, size: 10);
        var shade = new Texture(1, 1, TextureFormat.Single);
        shade.Pixels[0] = byte.MaxValue;
        var material = new Material { Color = Color.Black with { A = 0.5f }, Texture = shade };
        new SceneObject("Shadow").Add(new Projector { Material = material, Size = 4, Far = 100, IgnoredLayers = LayerMask.Of(1) });

        var picture = photographer.Take();

        Assert.All([0, 3], x => At(picture, x).ShouldBe(Color.Gray));
        Assert.All([-1, 1, 5], x => At(picture, x).ShouldBe(Color.White));
    }

    [WindowFact]
    public void Figures_that_share_their_limbs_show_each_limb_where_its_own_bone_is_and_take_a_shadow_there()
    {
        var (near, far) = (TwoLimbFigure(-10, 4, turn: 1), TwoLimbFigure(0, 3, turn: 1));
        // The second figure borrows the first one's meshes but has a shorter arm, 3 instead of 4.
        // If the pose were stored with the shared limbs, its outer limb would show in the wrong
        // place.
        far.Limbs = [near.Limbs[0], near.Limbs[1]];
        var shade = new Texture(1, 1, TextureFormat.Single);
        shade.Pixels[0] = byte.MaxValue;
        var material = new Material { Color = Color.Black with { A = 0.5f }, Texture = shade };
        new SceneObject("Shadow").Add(new Projector { Material = material, Size = 4, Far = 100 });

        var picture = photographer.Take();

        Assert.All([-10, -6], x => At(picture, x).ShouldBe(Color.White));
        Assert.All([0, 3], x => At(picture, x).ShouldBe(Color.Gray));
        Assert.All([-8, 2, 6], x => At(picture, x).ShouldBe(Color.Black));
    }

    [WindowFact]
    public void A_figure_s_joined_limbs_keep_their_corners_only_on_the_card_and_are_joined_again_once_the_card_lets_them_go()
    {
        var renderer = TwoLimbFigure(0, 4, color: Color.Green);

        photographer.Take();
        var drawn = renderer.MeshFor(camera);
        // Once drawn, the joined mesh has given up its corners and triangles in memory and
        // remembers only how many indices it had: two limbs of six.
        Assert.True(drawn.Vertices.IsEmpty && drawn.Triangles().IsEmpty);
        Assert.Equal(12, drawn.IndexCount());
        var posed = renderer.PosedCopy(drawn);
        // The posed copy is built again from the limbs and bones: eight corners, and bounds from
        // -0.5 to 4.5, as the limbs are one unit wide and centred at 0 and 4.
        Assert.Equal((8, 12, -0.5f, 4.5f), (posed.Vertices.Length, posed.Triangles().Length, posed.Bounds.Min.X, posed.Bounds.Max.X));

        renderer.Enabled = false;
        for (var sweep = 0; sweep < 12; sweep++)
            Sweep();
        renderer.Enabled = true;
        var picture = photographer.Take();

        Assert.All([0, 4], x => At(picture, x).ShouldBe(Color.Green));
        Assert.Equal(new DrawCounts(DrawCalls: 1, Triangles: 4), photographer.Counts);
        // A new mesh is expected, because the dropped one had no corners left from which the
        // card's copy could be restored.
        Assert.NotSame(drawn, renderer.MeshFor(camera));
    }

    [WindowFact]
    public void A_figure_s_limbs_far_from_a_shadow_are_not_drawn_again_for_it()
    {
        TwoLimbFigure(0, 10);
        var shade = new Texture(1, 1, TextureFormat.Single);
        shade.Pixels[0] = byte.MaxValue;
        var material = new Material { Color = Color.Black with { A = 0.5f }, Texture = shade };
        new SceneObject("Shadow").Add(new Projector { Material = material, Size = 4, Far = 100 });

        var picture = photographer.Take();

        At(picture, 0).ShouldBe(Color.Gray);
        At(picture, 10).ShouldBe(Color.White);
        // The figure takes four triangles in one call and the shadow two more in a second, for the
        // near limb alone. Drawing the whole figure again would make eight.
        Assert.Equal(new DrawCounts(DrawCalls: 2, Triangles: 6), photographer.Counts);
    }

    [WindowFact]
    public void A_shader_first_needed_after_the_card_has_let_its_compiler_go_still_draws()
    {
        Square(Color.White, 0);
        photographer.Take();
        // The wait comes after the first picture, so that the compiler has been used and let go
        // before the see-through and windy squares ask for shaders not needed until then.
        engine.Step(60);
        photographer.Take();

        Square(Color.Green, 5, blend: Blend.Alpha);
        Square(Color.Red, -5).Material.Keywords.Add("WIND");
        var picture = photographer.Take();

        Assert.Equal((Color.White, Color.Green, Color.Red), (At(picture, 0), At(picture, 5), At(picture, -5)));
    }

    [WindowFact]
    public void Only_a_surface_in_the_wind_sways_though_the_still_ones_are_drawn_alike_after_it()
    {
        Square(Color.White, -10);
        Square(Color.Red, 0).Material.Keywords.Add("WIND");
        Square(Color.Green, 8);
        ShaderValues.Global.Set("_Wind", new Vector4(4, 0, 0, MathF.PI / 2));
        ShaderValues.Global.Set("_Wind2", Vector4.Zero);

        var picture = photographer.Take();

        // At rest the red square ends at 1, so red at 2 means that it has swayed to the right. The
        // points -8 and 10 lie just as far right of the still squares and must stay black, even
        // for the green one, which is placed after the windy one.
        Assert.Equal((Color.Red, Color.White, Color.Black, Color.Green, Color.Black),
            (At(picture, 2), At(picture, -10), At(picture, -8), At(picture, 8), At(picture, 10)));
    }

    [WindowFact]
    public void Lower_quality_drops_smooth_edges_far_detail_and_wind()
    {
        Square(Color.White, 0).Transform.EulerAngles = new Vector3(0, 0, 20);
        Square(Color.Green, 5).DrawDistance = 10;
        Square(Color.Red, -10).Material.Keywords.Add("WIND");
        ShaderValues.Global.Set("_Wind", new Vector4(4, 0, 0, MathF.PI / 2));
        ShaderValues.Global.Set("_Wind2", Vector4.Zero);

        var high = photographer.Take();
        (Quality.Index, Quality.ShaderLevel) = (0, 200);
        var low = photographer.Take();

        // Green stands about 7 units from the camera and has a draw distance of 10; it shows at
        // high quality and is dropped at low. Red rests at -10, so it reaches -8 only while it
        // sways.
        Assert.Equal((true, Color.Green, Color.Red), (HasHalfTones(high, 0, high.Width), At(high, 5), At(high, -8)));
        Assert.Equal((false, Color.Black, Color.Black), (HasHalfTones(low, 0, low.Width), At(low, 5), At(low, -8)));
    }

    [WindowFact]
    public void The_world_s_edges_are_smoothed_and_the_overlay_drawn_over_them_keeps_its_own()
    {
        Square(Color.White, -8).Transform.EulerAngles = new Vector3(0, 0, 20);
        static Vertex Corner(float x, float y) => Vertex.Flat(new Vector3(x, y, 0), Vector2.Zero, Color.White);
        var tilted = new Mesh().AddQuad(Corner(250, 40), Corner(190, 80), Corner(230, 140), Corner(290, 100));
        Overlay.Draws.Add(new OverlayDraw(tilted, Material.Flat(), new Rect(0, 0, 320, 180)));

        var picture = photographer.Take();

        Assert.Equal((true, false), (HasHalfTones(picture, 0, 160), HasHalfTones(picture, 160, 320)));
        // The middle of the tilted overlay shape is pixel (240, 90), which is 8 units right of
        // centre. This makes sure that it was drawn at all, since a missing shape would have no
        // half tones either.
        At(picture, 8).ShouldBe(Color.White);
    }

    [WindowFact]
    public void Sunlit_ground_shows_its_own_colour_and_fades_into_haze_under_the_sky()
    {
        var grass = Color.Hex(0x86D15A);
        camera.Orthographic = false;
        var ground = Square(grass, 0, size: 1900);
        (ground.Material.Shader, ground.Transform.Position, ground.Transform.Forward) = (Shader.Lit, Vector3.Down * 20, Vector3.Down);
        var sky = new SceneObject("Sky").Add(new MeshRenderer { Mesh = TestShapes.Ball(Color.White), SharedMaterial = new Material(Shader.Sky) });
        sky.Material.Values.Set("_Zenith", Color.Blue);

        var picture = photographer.Take();

        picture.At(new Vector2(0.5f, 0)).ShouldBe(grass, 0.03f);
        // The camera looks level, so the horizon is at half height. Just below it the ground is
        // far enough away to have taken on the haze entirely, while the bottom edge shows ground
        // close by.
        picture.At(new Vector2(0.5f, 0.46f)).ShouldBe(Lighting.Current.Haze);
        picture.At(new Vector2(0.5f, 0.99f)).ShouldBe(Color.Blue);
    }

    [WindowFact]
    public void A_masked_thing_shows_only_where_a_mask_was_drawn_before_it()
    {
        // The mask spans -3 to 3 and the red square over it -1 to 1, so blue still shows at 2. The
        // red square at 10 has no mask beneath it and must not appear.
        Square(Color.Blue, 0, z: 8, Blend.Alpha, size: 6).SharedMaterial!.IsMask = true;
        Square(Color.Red, 0, z: 2, Blend.Alpha).SharedMaterial!.Values.Set(Material.StencilMaskName, 1);
        Square(Color.Red, 10, z: 2, Blend.Alpha).SharedMaterial!.Values.Set(Material.StencilMaskName, 1);

        var picture = photographer.Take();

        At(picture, 0).ShouldBe(Color.Red);
        At(picture, 2).ShouldBe(Color.Blue);
        At(picture, 10).ShouldBe(Color.Black);
    }

    /// <summary>
    /// A with a red tag and B without, in blue, two units to a letter from the middle rightwards; a mask over A alone. Their outline and
    /// glow lie under a field that is whole everywhere.
    /// </summary>
    [WindowTheory]
    [InlineData(false, 0, 0, 1)]
    [InlineData(true, 0, 0, 0)]
    public void A_text_s_own_colour_shows_where_no_tag_covers_it_and_a_masked_one_only_inside_its_mask(bool masked, float r, float g, float b)
    {
        const int Em = 32;
        // With the field full everywhere, each letter is a solid block, so one pixel in its middle
        // is enough to tell its colour.
        var wholeField = new Texture(Em, Em, pixels => Array.Fill(pixels, byte.MaxValue));
        var font = new VimoFont { material = new Material(Shader.Text, Blend.Alpha) { TwoSided = true }, pages = [wholeField] };
        font.Initialize([new('A', 0, 0, 0, 0, Em, Em, Em), new('B', 0, 0, 0, 0, Em, Em, Em)], Em, Em, Em, Em, 1);
        font.InitializeDictionary();
        new SceneObject("Text") { Transform = { Position = Vector3.UnitZ * 5 } }.Add(new VimoTextMesh
        {
            text = "<color=red>A</color>B",
            font = font,
            fontSize = 2,
            lineHeightModifier = 0,
            richText = true,
            anchor = TextAnchor.MiddleLeft,
            textColor = Color.Blue,
            masked = masked,
            outline = true,
            outlineDistance = 0.1f,
            smoothing = true,
            smoothDistance = 0.1f,
            glowing = true,
        });
        // The mask spans -1 to 2, which takes in the whole of A (0 to 2) and none of B (2 to 4).
        // It is black like the background, so it does not show itself.
        Square(Color.Black, 0.5f, z: 8, Blend.Alpha, size: 3).SharedMaterial!.IsMask = true;
        engine.Step(2);

        var picture = photographer.Take();

        At(picture, 1).ShouldBe(Color.Red);
        At(picture, 3).ShouldBe(new Color(r, g, b));
    }

    private static Camera AddCamera() => new SceneObject("Camera").Add(new Camera { Orthographic = true, OrthographicSize = 9 });

    /// <summary>Long enough for the painter to sweep its batches and the card's copies once.</summary>
    private void Sweep()
    {
        engine.Step(60);
        photographer.Take();
    }

    /// <summary>
    /// A figure of two square limbs in front of the camera: one at its root, and one on an arm that reaches to the right and is
    /// turned about the camera's axis by <paramref name="turn"/> radians. The limbs are two meshes with the same corners.
    /// </summary>
    private static SkinnedRenderer TwoLimbFigure(float x, float reach, float turn = 0, Color? color = null)
    {
        var root = new SceneObject("Figure");
        root.Transform.Position = new Vector3(x, 0, 5);
        var arm = new SceneObject("Arm", root);
        (arm.Transform.LocalPosition, arm.Transform.LocalRotation) = (new Vector3(reach, 0, 0), Quaternion.CreateFromYawPitchRoll(0, 0, turn));
        return root.Add(new SkinnedRenderer
        {
            Bones = [root.Transform, arm.Transform],
            Limbs = [Mesh.Quad, new Mesh(Mesh.Quad.Vertices, Mesh.Quad.Triangles())],
            SharedMaterial = new Material(Shader.Unlit) { Color = color ?? Color.White },
        });
    }

    private static MeshRenderer Square(Color color, float x, float z = 5, Blend blend = Blend.Opaque, float size = 2)
    {
        var square = new SceneObject("Square");
        (square.Transform.Position, square.Transform.LocalScale) = (new Vector3(x, 0, z), new Vector3(size));
        // Each square gets a material of its own, so a test can change even the shared one without
        // touching the other squares.
        return square.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = new Material(Shader.Unlit, blend) { Color = color } });
    }

    /// <summary>Whether any pixel in the columns is between black and white.</summary>
    private static bool HasHalfTones(Texture picture, int fromColumn, int toColumn)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = fromColumn; x < toColumn; x++)
            {
                // Only values strictly between 0 and 1 count, so scenes checked this way must use
                // pure colours; a grey background would pass for a smoothed edge. The last column
                // is not included.
                if (picture.GetPixel(x, y) is var pixel && (pixel.R is > 0 and < 1 || pixel.G is > 0 and < 1 || pixel.B is > 0 and < 1))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Ten pixels make a unit, counted from the middle of the picture: -4 is column 120 in row 90.
    /// Whole units from -16 to 15 stay inside.
    /// </summary>
    private static Color At(Texture picture, int x) => picture.GetPixel(picture.Width / 2 + x * 10, picture.Height / 2);
}

/// <summary>
/// xUnit joins this definition to the test class by name, so both attributes have to use the same
/// string, or the tests would run beside others again.
/// </summary>
[CollectionDefinition(nameof(DrawingTests), DisableParallelization = true)]
public sealed class DrawingTestsAlone;
