namespace Daduvu.Desktop;

/// <summary>Draws the engine's state: every camera in depth order, then the overlay.</summary>
internal sealed class Painter
{
    private const int FramesPerSweep = 60;

    private readonly GL gl;
    private readonly GraphicsCard card;
    private readonly StaticBatches batches = new();
    private readonly DrawList list;
    private readonly List<Camera> cameras = [];
    private Canvas? world, smoothed;
    private int sweptInFrame;

    public Painter(GL gl) => (this.gl, card, list) = (gl, new GraphicsCard(gl), new DrawList(batches));

    public string CardName => card.Name;

    /// <summary>Of the last frame.</summary>
    public DrawCounts Counts => card.Counts;

    /// <param name="finished">Where the smoothed picture goes if it is of the screen's size, such as the window's own pixels, which
    /// spares a canvas as large as the screen and a copy of it in every frame.</param>
    /// <returns>The picture, of the screen's size.</returns>
    public Canvas PaintFrame(Canvas? finished = null)
    {
        PaintWorld();
        return FinishFrame(finished);
    }

    /// <summary>The first part of a frame: every camera's picture, with the world's edges not yet smoothed.</summary>
    public void PaintWorld()
    {
        card.BeginFrame();
        batches.BeginFrame();
        var canvas = world = ScreenSized(world, deep: true);
        canvas.BeginDrawing();
        card.Clear(ClearMode.Color, Color.Black);

        SortCameras();
        var hidden = HiddenScreenCameras();
        foreach (var camera in cameras)
        {
            if (!camera.IsRunning)
                continue;

            if (camera.Target.Exists())
                Paint(camera, card.CanvasOf(camera.Target));
            else if (hidden-- <= 0)
                Paint(camera, canvas);
        }
    }

    /// <summary>The rest of the frame that <see cref="PaintWorld"/> began: the world's edges smoothed, and the overlay.</summary>
    /// <inheritdoc cref="PaintFrame"/>
    public Canvas FinishFrame(Canvas? finished = null)
    {
        var canvas = world ?? throw new InvalidOperationException("A frame is finished after its world is painted.");
        if (card.SmoothsEdges)
        {
            // After the filter, so that letters and buttons stay as crisp as they were painted.
            if (finished is not null && (finished.Width, finished.Height) == (Screen.Width, Screen.Height))
                Forget(ref smoothed);
            else
                finished = smoothed = ScreenSized(smoothed, deep: false);
            canvas = finished;
            canvas.BeginDrawing();
            card.DrawSmoothed(world);
        }
        else
        {
            Forget(ref smoothed);
            canvas.BeginDrawing();
        }
        PaintOverlay();

        // The game's frames count, not the pictures: a playtest draws only one in many.
        if (Math.Abs(Time.Frame - sweptInFrame) >= FramesPerSweep)
        {
            sweptInFrame = Time.Frame;
            batches.Sweep();
            card.FreeUnused();

            // What the renderer has freed since is mostly scattered pages, which it seldom takes back soon. This takes well under a
            // millisecond, and keeps the game some twenty megabytes smaller.
            NativeHeap.GiveBackFreePages();
        }
        return canvas;
    }

    /// <returns>The picture in the camera's target, or null if it has none.</returns>
    public Canvas? PaintTarget(Camera camera)
    {
        if (!camera.Target.Exists())
            return null;

        var canvas = card.CanvasOf(camera.Target);
        Paint(camera, canvas);
        return canvas;
    }

    /// <inheritdoc cref="Platform.ExpectToDraw"/>
    public void ExpectToDraw(SceneObject root) => card.ExpectToDraw(root);

    /// <summary>The screen's pictures have one sample a pixel: the edges of the world are smoothed by a filter.</summary>
    private Canvas ScreenSized(Canvas? canvas, bool deep)
    {
        if (canvas is not null && (canvas.Width, canvas.Height) == (Screen.Width, Screen.Height))
            return canvas;

        canvas?.Dispose();
        return new Canvas(gl, Screen.Width, Screen.Height, deep);
    }

    private static void Forget(ref Canvas? canvas)
    {
        canvas?.Dispose();
        canvas = null;
    }

    /// <summary>Cameras of equal depth keep their order.</summary>
    private void SortCameras()
    {
        cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > Camera.All[i].Depth)
                place--;
            cameras.Insert(place, Camera.All[i]);
        }
    }

    /// <summary>
    /// The screen's cameras that a later one wipes out by clearing the whole picture: the title that covers the island while it
    /// loads spares the loading the cost of drawing what nobody sees.
    /// </summary>
    private int HiddenScreenCameras()
    {
        var (shown, hidden) = (0, 0);
        foreach (var camera in cameras)
        {
            if (!camera.IsRunning || camera.Target.Exists())
                continue;

            if (camera.ClearMode == ClearMode.Color)
                hidden = shown;
            shown++;
        }
        return hidden;
    }

    private void Paint(Camera camera, Canvas canvas)
    {
        camera.NotifyRendering();
        list.Gather(camera);
        canvas.BeginDrawing(over: camera.ClearMode != ClearMode.Color);
        card.Clear(camera.ClearMode, camera.BackgroundColor);
        if (camera.Covered is { } covered)
            card.HideFromDrawing(Rect.FromCorners(covered.Min * camera.PixelSize, covered.Max * camera.PixelSize));
        card.SetView(ViewBlock.Of(camera));

        Draw(list.Solid);
        var frustum = camera.Frustum;
        for (var i = 0; i < Projector.All.Count; i++)
            Project(Projector.All[i], frustum);
        Draw(list.SeeThrough);

        canvas.EndDrawing();
        camera.NotifyRendered();
    }

    private void Draw(ReadOnlySpan<DrawItem> items)
    {
        (Material, Texture?, bool)? inUse = null;
        foreach (ref readonly var item in items)
        {
            var texture = item.Renderer.TextureOverride.OrNull() ?? item.Material.Texture;
            var posed = item.Renderer is SkinnedRenderer;
            if (inUse != (item.Material, texture, posed))
                card.Use(item.Material, texture, posed: posed);
            inUse = (item.Material, texture, posed);

            if (item.Renderer is SkinnedRenderer figure)
                card.SetLimbs(figure);
            if (item.Batch is null)
                card.Draw(item.Mesh, item.SubMesh, item.Renderer.MeshToWorld);
            else
                card.Draw(item.Mesh, item.Batch.Visible, Matrix4x4.Identity);
        }
    }

    private void Project(Projector projector, in Frustum frustum)
    {
        var boxToWorld = BoxToWorld(projector);
        var reach = CardMesh.UnitBox.Transformed(boxToWorld);
        if (list.Receivers.IsEmpty || !projector.Material.Exists() || !frustum.Intersects(reach) || !Matrix4x4.Invert(boxToWorld, out var worldToBox))
            return;

        card.BeginProjecting(projector.Material, worldToBox);
        foreach (var (renderer, mesh, bounds) in list.Receivers)
        {
            if (bounds.Intersects(reach) && bounds.Transformed(worldToBox).Intersects(CardMesh.UnitBox)
                && !projector.IgnoredLayers.Contains(renderer.SceneObject.Layer))
            {
                if (renderer is SkinnedRenderer figure)
                    card.DrawNear(mesh, figure);
                else
                    card.DrawNear(mesh, renderer.MeshToWorld * worldToBox, renderer.MeshToWorld);
            }
        }
        card.EndProjecting();
    }

    private static Matrix4x4 BoxToWorld(Projector projector)
    {
        var half = new Vector2(projector.Aspect, 1) * projector.Size;
        return Matrix4x4.CreateScale(new Vector3(half * 2, projector.Far - projector.Near))
            * Matrix4x4.CreateTranslation(new Vector3(-half, projector.Near))
            * Matrix4x4.CreateFromQuaternion(projector.Transform.Rotation)
            * Matrix4x4.CreateTranslation(projector.Transform.Position);
    }

    private void PaintOverlay()
    {
        card.SetView(ViewBlock.OfScreen());
        foreach (var (mesh, material, clip) in Overlay.Draws)
        {
            card.Clip(clip.Intersect(new Rect(0, 0, Screen.Width, Screen.Height)));
            card.Use(material, material.Texture, testsDepth: false);
            card.Draw(mesh, 0, Matrix4x4.Identity);
        }
        card.Clip(null);
    }
}
