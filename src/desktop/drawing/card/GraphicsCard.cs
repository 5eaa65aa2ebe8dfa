namespace Daduvu.Desktop;

/// <summary>Draws meshes with materials, and keeps the card's copies of both. All that it holds goes when the window closes.</summary>
internal sealed unsafe class GraphicsCard
{
    /// <summary>For a camera's own picture, which is small; the screen's edges are smoothed by a filter, at less memory and time.</summary>
    private const int SmoothSamples = 4;

    private static readonly ShaderVariant EdgeFilter = new("edges", ShaderFeatures.None);

    private const int IdleSweepsKept = 10;
    private const int BoxSides = 6;

    /// <summary>
    /// A software renderer readies a picture's triangles on this thread and paints them on all the others, but starts painting only
    /// when it is handed them. Handed over in parts, the next part is readied while the last is painted, which takes a frame of the
    /// island from some 18 ms to 15. A graphics card loses nothing by it.
    /// </summary>
    private const int TrianglesPerHandOver = 16_000;

    /// <summary>Made once, since a steady frame allocates nothing.</summary>
    private static readonly Action<CardMesh> LetGoOfUploadedCorners = static copy => copy.LetGoOfUploadedCorners();

    private readonly GL gl;
    private readonly Dictionary<ShaderVariant, ShaderProgram> programs = [];
    private readonly List<SceneObject> expected = [];
    private readonly AssetCache<Mesh, CardMesh> meshes;
    private readonly AssetCache<Texture, CardTexture> textures;
    private readonly AssetCache<RenderTexture, Canvas> targets;
    private readonly IndexRanges ranges = new();
    private readonly SampleShelf samples;
    private readonly uint noVertices;
    private readonly delegate* unmanaged<void> releaseCompiler;
    private ShaderProgram? program;
    private (Material Material, Matrix4x4 WorldToBox, bool Posed) projecting;
    private bool compiledSinceSweep;
    private int trianglesHeld;

    /// <summary>
    /// Marks the end of the work that the last frame left the driver, such as its picture's smoothing, while this frame's world is
    /// handed over. A software renderer paints each part in a scene of its own, makes a new scene whenever all that it has are busy,
    /// and frees a scene's memory only when it paints in that scene again; so parts handed over while the last picture is finished
    /// would each make a scene, and the driver would keep its memory. Until then, they wait and go together.
    /// </summary>
    private nint lastFrameLeft;

    public GraphicsCard(GL gl)
    {
        this.gl = gl;
        meshes = new(mesh => new CardMesh(gl, mesh));
        textures = new(texture => new CardTexture(gl, texture));
        samples = new(gl, SmoothSamples);
        targets = new(target => new Canvas(gl, target.Width, target.Height, target.HasDepth, SmoothsEdges && target.HasSmoothEdges ? samples : null));
        Name = gl.GetStringS(StringName.Renderer);

        // Letting the compiler go came with this extension, before it was part of the versions above the one that we ask for. It is
        // looked up here, since the wrapper's own first look-up would allocate in a steady frame.
        if (gl.IsExtensionPresent("GL_ARB_ES2_compatibility"))
            releaseCompiler = (delegate* unmanaged<void>)gl.Context.GetProcAddress("glReleaseShaderCompiler");

        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, gl.GenBuffer());
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.PolygonOffset(-1, -4);

        // The edge filter makes its triangle from vertex numbers, yet a layout must be bound to draw.
        noVertices = gl.GenVertexArray();
    }

    public string Name { get; }
    /// <summary>Of the frame so far.</summary>
    public DrawCounts Counts { get; private set; }
    public bool SmoothsEdges => Quality.Current.SmoothEdges;

    public Canvas CanvasOf(RenderTexture target) => targets[target];

    /// <inheritdoc cref="Platform.ExpectToDraw"/>
    public void ExpectToDraw(SceneObject root) => expected.Add(root);

    public void BeginFrame()
    {
        (Counts, trianglesHeld) = (default, 0);
        Forget(ref lastFrameLeft);
        lastFrameLeft = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
    }

    public void SetView(ViewBlock view) => gl.BufferData(BufferTargetARB.UniformBuffer, [view], BufferUsageARB.StreamDraw);

    public void Clear(ClearMode mode, Color color)
    {
        if (mode == ClearMode.Nothing)
            return;

        gl.DepthMask(true);
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit | (mode == ClearMode.Color ? ClearBufferMask.ColorBufferBit : 0));
    }

    /// <summary>
    /// Makes the whole pixels of an area, in pixels, nearer than anything, so that what is drawn next is not painted there. Fragments
    /// that fail the depth test cost a software renderer little, while painted ones cost it their shader.
    /// </summary>
    public void HideFromDrawing(Rect area)
    {
        var (left, bottom, right, top) = ((int)MathF.Ceiling(area.X), (int)MathF.Ceiling(area.Y), (int)area.Max.X, (int)area.Max.Y);
        if (right <= left || top <= bottom)
            return;

        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(left, bottom, (uint)(right - left), (uint)(top - bottom));
        gl.DepthMask(true);
        gl.ClearDepth(0);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.ClearDepth(1);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Limits drawing to some pixels; null lifts the limit.</summary>
    public void Clip(Rect? area)
    {
        Switch(EnableCap.ScissorTest, area is not null);
        if (area is not { } clip)
            return;

        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
    }

    /// <summary>Sets how the following meshes are drawn.</summary>
    /// <param name="posed">Whether they are figures, each drawn after <see cref="SetLimbs"/>.</param>
    public void Use(Material material, Texture? texture, bool testsDepth = true, bool posed = false)
    {
        Use(ShaderVariant.Of(material, texture.Exists(), posed), material.Values, texture);
        Switch(EnableCap.DepthTest, testsDepth && !material.IgnoresDepth);
        Switch(EnableCap.CullFace, !material.TwoSided && material.Shader != Shader.Sky);
        gl.DepthMask(material.Blend == Blend.Opaque && material.Shader != Shader.Sky);
        SetBlend(material.Blend);
        SetMasking(material.IsMask, material.Values.GetFloat(Material.StencilMaskName) > 0);
    }

    /// <summary>Until <see cref="EndProjecting"/>, meshes show only the shadow that falls on them inside a box.</summary>
    public void BeginProjecting(Material material, in Matrix4x4 worldToBox)
    {
        UseProjector(material, worldToBox, posed: false);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.DepthMask(false);
        SetBlend(Blend.Multiply);
        SetMasking(isMask: false, isMasked: false);
        SwitchProjecting(true);
    }

    public void EndProjecting() => SwitchProjecting(false);

    /// <summary>Poses the limbs of the figures drawn next, until another material is used.</summary>
    public void SetLimbs(SkinnedRenderer figure) => program!.SetLimbs(figure.LimbPoses, figure.LimbStarts);

    /// <summary>Covers the canvas being drawn with a picture of its size, with the picture's edges smoothed.</summary>
    public void DrawSmoothed(Canvas picture)
    {
        Use(EdgeFilter, ShaderValues.Global, null);
        picture.BindPicture();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        SetBlend(Blend.Opaque);
        SetMasking(isMask: false, isMasked: false);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Draw(Mesh mesh, int subMesh, in Matrix4x4 pose)
    {
        ranges.Clear();
        ranges.Add(meshes[mesh].FirstIndexOf(subMesh), mesh.IndexCount(subMesh));
        Draw(mesh, ranges, pose);
    }

    /// <summary>Draws the triangles in and around the unit box that a matrix takes the mesh into, while projecting.</summary>
    public void DrawNear(Mesh mesh, in Matrix4x4 meshToBox, in Matrix4x4 pose)
    {
        if (projecting.Posed)
            UseProjector(projecting.Material, projecting.WorldToBox, posed: false);
        ranges.Clear();
        meshes[mesh].FindNear(meshToBox, ranges);
        Draw(mesh, ranges, pose);
    }

    /// <summary>
    /// Draws the limbs of a figure that may touch the box while projecting, each tested where it is posed, so that a shadow at a
    /// figure's feet does not shade its head and arms again only for the box to cut them away.
    /// </summary>
    public void DrawNear(Mesh mesh, SkinnedRenderer figure)
    {
        var poses = figure.LimbPoses;
        var firsts = figure.LimbFirstIndices;
        var meshToBox = figure.MeshToWorld * projecting.WorldToBox;
        ranges.Clear();
        for (var limb = 0; limb < Math.Min(poses.Length, firsts.Length - 1); limb++)
        {
            if (figure.LimbBounds(limb).Transformed(poses[limb] * meshToBox).Intersects(CardMesh.UnitBox))
                ranges.Add(firsts[limb], firsts[limb + 1] - firsts[limb]);
        }
        if (ranges.IndexCount == 0)
            return;

        if (!projecting.Posed)
            UseProjector(projecting.Material, projecting.WorldToBox, posed: true);
        SetLimbs(figure);
        Draw(mesh, ranges, figure.MeshToWorld);
    }

    public void Draw(Mesh mesh, IndexRanges parts, in Matrix4x4 pose)
    {
        if (parts.IndexCount == 0)
            return;

        program!.SetPose(pose);
        gl.FrontFace(pose.IsMirrored() ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        meshes[mesh].Draw(parts);
        Counts = new DrawCounts(Counts.DrawCalls + 1, Counts.Triangles + parts.IndexCount / 3);

        trianglesHeld += parts.IndexCount / 3;
        if (trianglesHeld >= TrianglesPerHandOver && IsLastFrameDone())
        {
            gl.Flush();
            trianglesHeld = 0;
        }
    }

    private bool IsLastFrameDone()
    {
        if (lastFrameLeft != 0 && gl.ClientWaitSync(lastFrameLeft, (SyncObjectMask)0, timeout: 0) == GLEnum.TimeoutExpired)
            return false;

        Forget(ref lastFrameLeft);
        return true;
    }

    private void Forget(ref nint fence)
    {
        if (fence != 0)
            gl.DeleteSync(fence);
        fence = 0;
    }

    public void FreeUnused()
    {
        meshes.Sweep(IdleSweepsKept);
        meshes.ForEach(LetGoOfUploadedCorners);
        textures.Sweep(IdleSweepsKept);

        // What a camera has drawn cannot be uploaded again.
        targets.Sweep(patience: int.MaxValue);

        // A software driver keeps its compiler's tables, several megabytes, from the first shader until it is told to let them go.
        // Programs come in bursts (a new place, a lower quality), so the next burst builds them again once, in a few milliseconds.
        if (compiledSinceSweep && expected.Count > 0)
            CompileExpected();
        if (compiledSinceSweep && releaseCompiler is not null)
            releaseCompiler();
        compiledSinceSweep = false;
    }

    /// <summary>
    /// Makes the programs that the expected objects would need now, while the compiler's tables are there anyway. The map, opened for
    /// the first time, built them again for its two programs alone, some seven megabytes above what the game held for a second.
    /// </summary>
    private void CompileExpected()
    {
        expected.RemoveAll(root => !root.Exists());
        foreach (var root in expected)
        {
            foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
            {
                foreach (var material in renderer.SharedMaterials)
                {
                    if (!material.Exists())
                        continue;

                    var texture = renderer.TextureOverride.OrNull() ?? material.Texture;
                    var variant = ShaderVariant.Of(material, texture.Exists(), posed: renderer is SkinnedRenderer);
                    if (!programs.ContainsKey(variant))
                        programs[variant] = new ShaderProgram(gl, variant);
                }
            }
        }
    }

    private void UseProjector(Material material, in Matrix4x4 worldToBox, bool posed)
    {
        projecting = (material, worldToBox, posed);
        var texture = material.Texture.OrNull() ?? material.Values.GetTexture("_ShadowTex");
        Use(ShaderVariant.OfProjector(texture.Exists(), posed), material.Values, texture);
        program!.SetProjectorBox(worldToBox);
    }

    private void Use(ShaderVariant variant, ShaderValues values, Texture? texture)
    {
        if (!programs.TryGetValue(variant, out var wanted))
        {
            programs[variant] = wanted = new ShaderProgram(gl, variant);
            compiledSinceSweep = true;
        }
        if (wanted != program)
            wanted.Use();
        program = wanted;
        program.SetValues(values);

        if (texture is RenderTexture target)
            targets[target].BindPicture();
        else if (texture.Exists())
            textures[texture].Bind();
    }

    private void SetBlend(Blend blend)
    {
        Switch(EnableCap.Blend, blend != Blend.Opaque);
        var (source, behind) = blend switch
        {
            Blend.Additive => (BlendingFactor.One, BlendingFactor.One),
            Blend.Multiply => (BlendingFactor.DstColor, BlendingFactor.OneMinusSrcAlpha),
            _ => (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
        };
        gl.BlendFuncSeparate(source, behind, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>A mask marks the stencil with 1 where it draws; a masked surface draws only where the stencil holds 1.</summary>
    private void SetMasking(bool isMask, bool isMasked)
    {
        Switch(EnableCap.StencilTest, isMask || isMasked);
        if (isMask)
        {
            gl.StencilFunc(StencilFunction.Always, 1, byte.MaxValue);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        }
        else if (isMasked)
        {
            gl.StencilFunc(StencilFunction.Equal, 1, byte.MaxValue);
            gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        }
    }

    private void SwitchProjecting(bool on)
    {
        Switch(EnableCap.PolygonOffsetFill, on);
        for (var side = 0; side < BoxSides; side++)
            Switch(EnableCap.ClipDistance0 + side, on);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
