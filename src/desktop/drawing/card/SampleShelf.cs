namespace Daduvu.Desktop;

/// <summary>
/// The many-sampled colour and depth that canvases draw into before each resolves its picture. A canvas is drawn from start to finish
/// before the next one begins, so canvases of one size share a set, as a software renderer keeps each set in the game's memory.
/// </summary>
/// <param name="samples">For each pixel.</param>
internal sealed class SampleShelf(GL gl, int samples)
{
    private readonly Dictionary<(int Width, int Height, bool Deep), Set> shared = [];

    public Set Take(int width, int height, bool deep)
    {
        if (!shared.TryGetValue((width, height, deep), out var set))
            shared[(width, height, deep)] = set = new Set(gl, width, height, samples, deep, this);
        set.Users++;
        return set;
    }

    /// <summary>For a canvas that is drawn over, whose samples must outlast the drawing of the others.</summary>
    public Set TakeOwn(int width, int height, bool deep) => new(gl, width, height, samples, deep, shelf: null) { Users = 1 };

    public void Give(Set set)
    {
        if (--set.Users > 0)
            return;

        if (set.Shelf is not null)
            shared.Remove((set.Width, set.Height, set.Deep));
        set.Delete();
    }

    public sealed class Set
    {
        private readonly GL gl;
        private readonly int samples;
        private readonly uint color, depth;

        public Set(GL gl, int width, int height, int samples, bool deep, SampleShelf? shelf)
        {
            (this.gl, Width, Height, this.samples, Deep, Shelf) = (gl, width, height, samples, deep, shelf);
            var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
            Framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
            color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            if (deep)
                depth = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        }

        public int Width { get; }
        public int Height { get; }
        public bool Deep { get; }
        public SampleShelf? Shelf { get; }
        public uint Framebuffer { get; }
        public int Users { get; set; }

        public void Delete()
        {
            gl.DeleteFramebuffer(Framebuffer);
            gl.DeleteRenderbuffers([color, depth]);
        }

        private uint Attach(InternalFormat format, FramebufferAttachment attachment)
        {
            var buffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
            return buffer;
        }
    }
}
