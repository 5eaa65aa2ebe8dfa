using System.Runtime.InteropServices;

namespace Daduvu.Engine;

/// <summary>
/// Emits small pictures that face the viewer, fly, and fade. They live in the world, at the scale that the object had when they were born.
/// </summary>
public sealed class Particles : Renderer
{
    private const int MostAlive = 300;

    private static readonly Material Plain = Material.Flat();
    private static readonly Curve PopAndShrink = Curve.Through((0, 0.3f), (0.15f, 1), (1, 0.2f));
    private static readonly Curve FadeLate = Curve.Through((0, 1), (0.6f, 1), (1, 0));

    private readonly List<Particle> alive = [];
    private readonly Mesh mesh = new();
    private float emittingFor, owed;

    public Particles() => (SharedMaterials, CastsShadows, ReceivesShadows) = ([Plain], false, false);

    public Sprite? Sprite { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool Loops { get; set; }

    /// <summary>Seconds of emitting, when it does not loop.</summary>
    public float Duration { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at once, when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds.</summary>
    public float Lifetime { get; set; } = 1;

    public float Speed { get; set; } = 1;
    public float Size { get; set; } = 0.2f;

    /// <summary>The share by which each particle's lifetime, speed and size may differ.</summary>
    public float Variation { get; set; } = 0.3f;

    /// <summary>Degrees from the object's +Y within which they leave; 180 is every way.</summary>
    public float Spread { get; set; } = 180;

    /// <summary>Of the ball in which they are born.</summary>
    public float Radius { get; set; }

    /// <summary>Downward acceleration; below zero they rise.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>At most this many degrees a second, either way.</summary>
    public float Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle is also tinted with one of these.</summary>
    public Color[] Tints { get; set; } = [];

    public Curve SizeOverLife { get; set; } = PopAndShrink;
    public Curve AlphaOverLife { get; set; } = FadeLate;

    public bool IsEmitting { get; private set; }

    /// <summary>True until the last particle has gone.</summary>
    public bool IsPlaying => IsEmitting || alive.Count > 0;

    public int Count => alive.Count;

    public override Matrix4x4 MeshToWorld => Matrix4x4.Identity;
    public override Texture? TextureOverride => Sprite.OrNull()?.Texture;

    public override Bounds LocalBounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
                bounds = bounds.Including(new Bounds(particle.Position, new Vector3(particle.Size * 2)));
            return bounds;
        }
    }

    /// <summary>Starts emitting, unless it already is.</summary>
    public void Play(bool withChildren = true) => ForTree(withChildren, static particles => particles.Begin());

    /// <summary>Stops emitting; the particles in the air live out their time.</summary>
    public void Stop(bool withChildren = true) => ForTree(withChildren, static particles => particles.IsEmitting = false);

    public void Emit(int count)
    {
        var scale = MathF.Abs(Transform.WorldScale.Y);
        for (var i = 0; i < count && alive.Count < MostAlive; i++)
        {
            var lean = MathF.Acos(Rng.Range(MathF.Cos(Spread * Maths.DegToRad), 1)) * Maths.RadToDeg;
            var direction = Transform.Rotation * Quaternion.Euler(lean, Rng.Range(0f, 360f), 0) * Vector3.Up;
            alive.Add(new Particle
            {
                Position = Transform.TransformPoint(Rng.InsideSphere() * Radius),
                Velocity = direction * Vary(Speed) * scale,
                Gravity = Gravity * scale,
                Size = Vary(Size) * scale,
                Lifetime = Vary(Lifetime),
                Spin = Rng.Range(-Spin, Spin) * Maths.DegToRad,
                Color = Tints.Length > 0 ? StartColor * Tints[Rng.Range(0, Tints.Length)] : StartColor,
            });
        }
    }

    public override Mesh? MeshFor(Camera camera)
    {
        if (alive.Count == 0)
            return null;

        mesh.Clear();
        var uv = Sprite.Exists() ? Sprite.Region : Rect.Unit;
        var (viewRight, viewUp) = (camera.Transform.Right, camera.Transform.Up);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
        {
            var life = particle.Age / particle.Lifetime;
            var (sin, cos) = MathF.SinCos(particle.Spin * particle.Age);
            var half = particle.Size * SizeOverLife.Evaluate(life) / 2;
            Vector3 right = (viewRight * cos + viewUp * sin) * half, up = (viewUp * cos - viewRight * sin) * half;
            var color = particle.Color with { A = particle.Color.A * AlphaOverLife.Evaluate(life) };
            mesh.AddQuad(
                Vertex.Flat(particle.Position - right - up, uv.Min, color),
                Vertex.Flat(particle.Position - right + up, new Vector2(uv.X, uv.Max.Y), color),
                Vertex.Flat(particle.Position + right + up, uv.Max, color),
                Vertex.Flat(particle.Position + right - up, new Vector2(uv.Max.X, uv.Y), color));
        }
        return mesh;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        alive.Clear();
    }

    protected override void BeforeRender()
    {
        if (IsEmitting)
            EmitWhatIsDue();

        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Velocity = particle.Velocity * Maths.Clamp01(1 - Drag * Time.Delta) + Vector3.Down * particle.Gravity * Time.Delta;
            particle.Position += particle.Velocity * Time.Delta;
            particle.Age += Time.Delta;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    /// <summary>The burst waits for the end of the frame, by when the caller has put the object in its place.</summary>
    private void Begin()
    {
        if (!IsEmitting)
            (IsEmitting, emittingFor, owed) = (true, 0, MathF.Ceiling(Burst * Quality.ParticleShare));
    }

    private void EmitWhatIsDue()
    {
        owed += Rate * Quality.ParticleShare * Time.Delta;
        Emit((int)owed);
        owed -= (int)owed;
        emittingFor += Time.Delta;
        IsEmitting = Loops || emittingFor < Duration;
    }

    private float Vary(float value) => value * (1 + Rng.Range(-Variation, Variation));

    private void ForTree(bool withChildren, Action<Particles> act)
    {
        if (withChildren)
            ForTree(SceneObject, act);
        else
            act(this);
    }

    private static void ForTree(SceneObject root, Action<Particles> act)
    {
        for (var i = 0; i < root.Components.Count; i++)
        {
            if (root.Components[i] is Particles particles)
                act(particles);
        }

        foreach (var child in root.Transform)
            ForTree(child.SceneObject, act);
    }

    private struct Particle
    {
        public Vector3 Position, Velocity;
        public float Gravity, Size, Lifetime, Age, Spin;
        public Color Color;
    }
}
