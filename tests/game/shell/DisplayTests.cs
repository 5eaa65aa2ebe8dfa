/*
 * Checks what lies over or under the picture: screen fades, the overlay camera, toasts and
 * character shadows. Most tests build the objects, advance the engine by time or by single frames,
 * and read the state after each stretch. Shadow tests apply a quality preset first, then step the
 * engine so that the blob or silhouette is made before they look it up in the scene. The engine
 * does not draw here, so tests that depend on drawing send the camera's rendering notifications
 * themselves.
 */
using System.Globalization;

namespace Daduvu.Game.Tests;

public sealed class DisplayTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_fade_calls_back_while_the_screen_is_covered_and_refuses_another_meanwhile()
    {
        var cover = Fader().Require<SpriteRenderer>();
        var opacityWhenCalled = 0f;

        // Covering, holding and uncovering take half a second each. At 0.8 s the fade is in its
        // hold, where the screen counts as faded but not busy; at 1.8 s it is past its 1.5 s and
        // the cover is switched off.
        Assert.True(ScreenFade.Fade(0.5f, 0.5f, 0.5f, () => opacityWhenCalled = cover.Color.A));
        // The refused call returns false and leaves the running fade alone, as the timings below
        // still hold.
        Assert.False(ScreenFade.FadeIn(1));
        engine.Run(0.8f);
        Assert.Equal((1, true, false), (opacityWhenCalled, ScreenFade.IsFaded, ScreenFade.IsBusy));

        engine.Run(1);
        Assert.Equal((false, false, false), (cover.Enabled, ScreenFade.IsFaded, ScreenFade.IsBusy));
    }

    [Fact]
    public void A_fade_scales_the_opacity_of_the_cover_and_plays_its_curve_backwards_to_uncover()
    {
        // The curve ends at 0.5, so halfway it gives 0.25, which is multiplied by the colour's
        // alpha of 1. Uncovering reads the curve from its end, and halfway it meets the same 0.25.
        var fader = Fader();
        (fader.fadeColor, fader.fadeOutCurve) = (new Color(1, 0.8f, 0.6f, 1), Curve.Line(0, 0, 1, 0.5f));
        var cover = fader.Require<SpriteRenderer>();

        ScreenFade.FadeOut(1);
        engine.Run(0.5f);
        var covering = cover.Color.ToVector();
        // Together with the half second before, this goes past the end of the one-second fade.
        // Otherwise FadeIn could still find it busy and be refused.
        engine.Run(0.6f);
        ScreenFade.FadeIn(1);
        engine.Run(0.5f);

        var halfway = new Vector4(1, 0.8f, 0.6f, 0.25f);
        // The curve climbs by 0.5 a second, so a tolerance of 0.01 allows for 0.02 s of frame
        // timing.
        Assert.True(Vector4.Distance(halfway, covering) < 0.01f, $"covering: {covering}");
        Assert.True(Vector4.Distance(halfway, cover.Color.ToVector()) < 0.01f, $"uncovering: {cover.Color}");
    }

    /// <summary>
    /// A fade of an eighth of a second begins after a frame of a sixteenth, and goes on in frames of a thirty-second. It counts the
    /// frame it began in, so it is over in the third frame after; "off" is the cover switched off.
    /// </summary>
    [Theory]
    [InlineData(true, "0.5 0.75 1")]
    [InlineData(false, "0.5 0.25 off")]
    public void A_fade_counts_the_frame_it_begins_in(bool fadesOut, string opacities)
    {
        var fader = Fader();
        fader.fadeOutCurve = Curve.Line(0, 0, 1, 1);
        var cover = fader.Require<SpriteRenderer>();
        engine.Step(frameTime: 0.0625f);

        // The frame of 0.0625 s before this call is half of 0.125 s, which gives the first 0.5;
        // each later frame of 0.03125 s moves on by a quarter. These fractions are exact in
        // binary, so the opacities can be compared as text.
        Assert.True(fadesOut ? ScreenFade.FadeOut(0.125f) : ScreenFade.FadeIn(0.125f));
        var seen = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Step(frameTime: 0.03125f);
            // The invariant culture keeps the decimal point whatever the machine's settings are.
            seen.Add(cover.Enabled ? cover.Color.A.ToString(CultureInfo.InvariantCulture) : "off");
        }

        Assert.Equal((opacities, fadesOut, false), (string.Join(' ', seen), ScreenFade.IsFaded, ScreenFade.IsBusy));
    }

    [Fact]
    public void A_fader_that_is_switched_off_in_mid_fade_works_again_afterwards()
    {
        var fader = Fader();
        ScreenFade.FadeOut(1);
        engine.Run(0.3f);

        // Switching the fader off stops the fade at 0.3 of its second. The fader must not stay
        // busy after that, or the next FadeOut would return false.
        fader.Enabled = false;
        fader.Enabled = true;

        Assert.True(ScreenFade.FadeOut(0));
        // A fade of zero length is finished within the call, without a frame passing.
        Assert.True(ScreenFade.IsFaded);
    }

    [Fact]
    public void The_overlay_camera_is_on_while_a_vote_is_in_and_one_that_wakes_meanwhile_waits_for_the_next_vote()
    {
        // Both votes are cast before there is any overlay camera to act on them.
        OverlayCamera.Enable();
        OverlayCamera.Enable();
        var camera = new SceneObject("Overlay").Add<Camera>();
        camera.SceneObject.Add<OverlayCamera>();
        engine.Step();

        List<bool> seen = [camera.Enabled];
        // The votes start at 2, yet the camera woke switched off. Disable leaves 1 and the camera
        // stays off; Enable makes 2 and switches it on; Disable leaves 1, so it stays on; the next
        // makes 0 and switches it off. One more Disable does not go below 0, or the last Enable
        // would not be enough to switch it on.
        foreach (var vote in new Action[] { OverlayCamera.Disable, OverlayCamera.Enable, OverlayCamera.Disable, OverlayCamera.Disable, OverlayCamera.Disable, OverlayCamera.Enable })
        {
            vote();
            seen.Add(camera.Enabled);
        }

        Assert.Equal([false, false, true, true, false, false, true], seen);
    }

    [Fact]
    public void A_toast_shown_while_the_last_one_shrinks_stays_its_whole_time()
    {
        var panel = new SceneObject("Toast");
        var toast = panel.Add(new NotificationController
        {
            IconImage = new SceneObject("Icon", panel).Add<SpriteRenderer>(),
            DescriptionText = new SceneObject("Text", panel).Add<TextRenderer>(),
        });
        toast.DisplayNotification(null, "First");
        engine.Run(toast.DisplayTime + 0.1f);
        // A scale strictly between 0 and 1 proves that the second toast arrives in the middle of
        // the shrinking.
        Assert.InRange(panel.Transform.LocalScale.X, 0.01f, 0.99f);

        toast.DisplayNotification(null, "Second");
        // If the old shrinking or its timer were still running, the panel would be smaller or
        // hidden by now.
        engine.Run(toast.DisplayTime - 0.1f);
        Assert.Equal((true, Vector3.One), (panel.IsActive, panel.Transform.LocalScale));

        // This ends 0.4 s after the second toast's time, which leaves room for it to shrink and be
        // hidden.
        engine.Run(0.5f);
        Assert.False(panel.IsActive);
    }

    [Fact]
    public void A_toast_with_an_icon_puts_its_text_where_the_marker_stands()
    {
        var panel = new SceneObject("Toast") { Transform = { Position = new Vector3(100, 50, 0) } };
        // The marker hangs under an offset row, so its world position is (115, 53, 0). Copying its
        // local (5, 3, 0) to the text, which hangs directly under the panel, would give (105, 53,
        // 0) and fail.
        var marker = new SceneObject("Beside icon", new SceneObject("Row", panel) { Transform = { LocalPosition = new Vector3(10, 0, 0) } })
        {
            Transform = { LocalPosition = new Vector3(5, 3, 0) },
        };
        var toast = panel.Add(new NotificationController
        {
            IconImage = new SceneObject("Icon", panel).Add<SpriteRenderer>(),
            DescriptionText = new SceneObject("Text", panel).Add<TextRenderer>(),
            IconActiveTextPosition = marker.Transform,
            IconInactiveTextPosition = new SceneObject("Centre", panel).Transform,
        });

        toast.DisplayNotification(new Sprite(new Texture(1, 1)), "Found a shell");

        Assert.Equal(marker.Transform.Position, toast.DescriptionText.Transform.Position);
    }

    [Theory]
    [InlineData(QualityManager.ShadowMode.NO_SHADOW, true, null)]
    [InlineData(QualityManager.ShadowMode.SIMPLE_SHADOW, true, "Blob")]
    [InlineData(QualityManager.ShadowMode.FULL_SHADOW, true, "Systems")]
    [InlineData(QualityManager.ShadowMode.FULL_SHADOW, false, null)]
    public void A_character_gets_the_shadow_of_the_preset_and_none_below_the_ground(QualityManager.ShadowMode mode, bool highQuality, string? castBy)
    {
        // The default device level picks the medium preset, so that is the one filled in.
        new QualityManager { StandaloneQualityLevels = new(mediumQualityLevel: new(shadowMode: mode)) }.SetDeviceLevel(default);
        _ = new SceneObject("CharacterLight", new SceneObject("Systems")) { Transform = { Position = Vector3.One * 50 } };
        var blob = Template.Create("Blob", root => root.Add<Projector>());
        var shadow = new SceneObject("Figure").Add(new Shadow { shadowTemplate = blob, highQuality = highQuality });
        // The path tells the two kinds apart: a blob carries its template's name, and a
        // silhouette's projector hangs under Systems, where the light is.
        IEnumerable<string> Casting() => Scenes.FindAll<Projector>().Select(projector => projector.SceneObject.Path);

        // Switching the shadow off and on before the first frame must still leave exactly one
        // shadow.
        shadow.DisableShadow();
        shadow.EnableShadow();
        engine.Step(3);
        // A single true means one projector, in the expected place. An empty list means that there
        // is none, which is why the fallback for a null name is never put to the test.
        Assert.Equal(castBy is null ? [] : [true], Casting().Select(path => path.Contains(castBy ?? "")));

        shadow.Transform.Position = Vector3.Down;
        engine.Step(2);
        Assert.Empty(Casting());
    }

    [Fact]
    public void A_blob_lies_under_every_renderer_of_its_character_even_one_that_casts_no_shadow()
    {
        var shadow = Figure(QualityManager.ShadowMode.SIMPLE_SHADOW, highQuality: false);
        new SceneObject("Glow", shadow.SceneObject) { Transform = { LocalPosition = new Vector3(4, 0, 2) } }
            .Add(new MeshRenderer { Mesh = TestShapes.Ball(Color.White, rings: 2), CastsShadows = false });

        engine.Step(2);
        var blob = Scenes.FindAll<Projector>().Single().Transform.LocalPosition;
        // The two balls are alike and stand at (0, 0, 0) and (4, 0, 2), so the middle of both is x
        // = 2, z = 1. Leaving out the one that casts no shadow would put the blob at 0, 0.
        Assert.True(Vector3.Distance(new Vector3(2, 0.3f, 1), blob) < 1e-3f, $"blob at {blob}");
        Assert.Equal(Vector3.Zero, Scenes.FindAll<Projector>().Single().Transform.LocalScale);
    }

    [Fact]
    public void A_hidden_silhouette_lets_go_of_its_image_and_draws_a_new_one_once_when_it_shows_again()
    {
        var shadow = Figure(QualityManager.ShadowMode.FULL_SHADOW, highQuality: true);
        engine.Step();
        shadow.DeactivateRealtime();
        engine.Step();
        var camera = Scenes.FindAll<Camera>().Single(camera => camera.Name == "ChildCamProjector");
        // This reference is kept so that the image itself can be checked after the camera has
        // dropped it.
        var first = camera.Target;
        Assert.True(first.Exists());
        Assert.False(camera.Enabled);

        // Hiding must both destroy the image and clear the camera's target, so that no destroyed
        // texture stays in use.
        shadow.DisableShadow();
        engine.Step();
        Assert.False(first.Exists());
        Assert.Null(camera.Target);

        // The silhouette is still not in realtime, so showing it switches the camera on for one
        // frame to fill a new image, then off again.
        shadow.EnableShadow();
        engine.Step();
        Assert.True(camera.Target.Exists() && camera.Enabled);
        engine.Step();
        Assert.False(camera.Enabled);
    }

    [Fact]
    public void A_moving_silhouette_casts_the_image_drawn_in_the_frame_before_and_otherwise_the_one_drawn_now()
    {
        var shadow = Figure(QualityManager.ShadowMode.FULL_SHADOW, highQuality: true);
        engine.Step();
        var camera = Scenes.FindAll<Camera>().Single(camera => camera.Name == "ChildCamProjector");
        var cast = Scenes.FindAll<Projector>().Single().Material!;
        // Stands in for the renderer: the pair of notifications tells the silhouette that its
        // image was drawn.
        void Drawn()
        {
            camera.NotifyRendering();
            camera.NotifyRendered();
        }
        void Draw()
        {
            engine.Step();
            Drawn();
        }

        // There is no earlier image yet, so the first one drawn is cast at once.
        Drawn();
        Assert.Same(camera.Target, cast.Texture);
        for (var frame = 0; frame < 2; frame++)
        {
            // Taken before the frame, because by its end the camera has moved on to another target
            // while this image is being cast.
            var drawnBefore = camera.Target;
            Draw();
            Assert.Same(drawnBefore, cast.Texture);
            Assert.NotSame(drawnBefore, camera.Target);
        }

        // Frames that were not drawn, as while the game catches up.
        engine.Step(2);
        // After two frames without drawing, the previous image is out of date, so the one drawn
        // now is cast directly.
        Draw();
        Assert.Same(camera.Target, cast.Texture);

        var newest = camera.Target;
        // Leaving realtime keeps the newest finished image on the projector and stops the camera.
        shadow.DeactivateRealtime();
        engine.Step();
        Assert.Same(newest, cast.Texture);
        Assert.False(camera.Enabled);
    }

    [Fact]
    public void A_silhouette_keeps_a_still_image_asked_for_before_it_was_made_and_draws_none_out_of_sight()
    {
        var shadow = Figure(QualityManager.ShadowMode.FULL_SHADOW, highQuality: true);
        // This comes before the first frame, when no silhouette exists yet, so the request has to
        // be remembered until one is made.
        shadow.DeactivateRealtime();
        engine.Step(3);
        var camera = Scenes.FindAll<Camera>().Single(camera => camera.Name == "ChildCamProjector");
        Assert.False(camera.Enabled);

        var silhouette = Scenes.FindAll<CharacterShadow>().Single();
        // One unit beyond the shadow distance is enough to deactivate the camera's whole object,
        // where a still image just disables the camera.
        silhouette.target = new SceneObject("Far away") { Transform = { Position = Vector3.Right * (Shadow.ShadowDistance + 1) } };
        engine.Step();
        Assert.False(camera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_silhouette_camera_has_its_character_to_itself_while_it_draws()
    {
        var shadow = Figure(QualityManager.ShadowMode.FULL_SHADOW, highQuality: true);
        engine.Step(2);
        var camera = Scenes.FindAll<Camera>().Single(camera => camera.Name == "ChildCamProjector");
        var body = shadow.SceneObject.Find("Body")!;

        // The body is moved to layer 31 for the length of the drawing, which keeps other objects
        // of layer 8 out of the silhouette. It must return to layer 8 afterwards, or cameras that
        // select by layer would treat it differently.
        camera.NotifyRendering();
        Assert.Equal(31, body.Layer);
        Assert.True(camera.CullingMask.Contains(body.Layer));
        camera.NotifyRendered();
        Assert.Equal(8, body.Layer);
    }

    [Fact]
    public void A_silhouette_of_its_own_stops_drawing_while_its_character_is_beyond_the_shadow_distance_from_the_camera()
    {
        // The eye stands at the origin, so the figure's position along one axis is also its
        // distance from the main camera.
        _ = new SceneObject("Eye") { Tag = Camera.MainTag }.Add<Camera>();
        var figure = new SceneObject("Figure") { Layer = 8 };
        new SceneObject("Body", figure) { Layer = 8 }.Add(new MeshRenderer { Mesh = TestShapes.Ball(Color.White, rings: 2) });
        // Here the silhouette is added straight to a light, without a Shadow component to steer
        // it, so it must judge the distance itself.
        _ = new SceneObject("Light") { Transform = { Position = Vector3.Up * 10 } }.Add(new CharacterShadow { target = figure });
        engine.Step(2);
        var camera = Scenes.FindAll<Camera>().Single(camera => camera.Name == "ChildCamProjector");
        Assert.True(camera.SceneObject.IsActive);

        figure.Transform.Position = Vector3.Forward * (Shadow.ShadowDistance + 1);
        engine.Step();
        Assert.False(camera.SceneObject.IsActive);

        // Coming back within the distance is enough to start it again; no other call is needed.
        figure.Transform.Position = Vector3.Forward * (Shadow.ShadowDistance - 1);
        engine.Step();
        Assert.True(camera.SceneObject.IsActive);
    }

    /// <summary>A figure turned to face the other way keeps a blob of its size; one squashed flat keeps its blob at a height that is a number.</summary>
    [Theory]
    [InlineData(-1, 1, 0.7f, 0.3f)]
    [InlineData(-2, 0.5f, 1.4f, 0.6f)]
    [InlineData(2, 0, 1.4f, 0)]
    public void A_blob_keeps_its_size_under_a_mirrored_figure_and_its_height_under_a_flat_one(float x, float y, float size, float height)
    {
        // In these rows the size is 0.7 times the width without its sign: -2 gives 1.4. The local
        // height is 0.3 divided by the vertical scale, 0.6 for 0.5, which keeps the blob at the
        // same world height. A scale of 0 would divide by zero, and 0 is expected there.
        var shadow = Figure(QualityManager.ShadowMode.SIMPLE_SHADOW, highQuality: false);
        shadow.Transform.LocalScale = new Vector3(x, y, 1);
        engine.Step(2);

        var blob = Scenes.FindAll<Projector>().Single();
        Assert.Equal((size, height), (MathF.Round(blob.Size, 4), MathF.Round(blob.Transform.LocalPosition.Y, 4)));
    }

    /// <summary>
    /// Builds a figure with one ball as its body, in layer 8, and a light to cast from. The preset
    /// is applied before the shadow is added. Callers must step the engine before they look for the
    /// blob or silhouette.
    /// </summary>
    private static Shadow Figure(QualityManager.ShadowMode mode, bool highQuality)
    {
        new QualityManager { StandaloneQualityLevels = new(mediumQualityLevel: new(shadowMode: mode)) }.SetDeviceLevel(default);
        _ = new SceneObject("CharacterLight", new SceneObject("Systems")) { Transform = { Position = Vector3.One * 50 } };
        var figure = new SceneObject("Figure") { Layer = 8 };
        new SceneObject("Body", figure) { Layer = 8 }.Add(new MeshRenderer { Mesh = TestShapes.Ball(Color.White, rings: 2) });
        return figure.Add(new Shadow { shadowTemplate = Template.Create("Blob", root => root.Add<Projector>()), highQuality = highQuality });
    }

    /// <summary>
    /// The renderer goes on first, so it is already there when the fader is added beside it.
    /// </summary>
    private static ScreenFade Fader() => new SceneObject("Fader").Add<SpriteRenderer>().SceneObject.Add<ScreenFade>();
}
