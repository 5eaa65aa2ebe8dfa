/*
 * Makes particle systems in two forms. Shower adds one straight to a given object and returns the
 * component, so the caller can retune it and decide when it plays. The other public methods return
 * whole templates, for which Fleeting picks the sprite and Make.Effect adds a ParticleDespawn.
 */
namespace Daduvu.Content;

/// <summary>The particles that creatures, toys and stories share. Every template here clears itself away.</summary>
internal static class Effects
{
    /// <summary>A steady shower about its parent, which waits to be played.</summary>
    public static Particles Shower(SceneObject parent, Speck speck, params Color[] tints) => new SceneObject($"{speck} shower", parent).Add(new Particles
    {
        Sprite = Pictures.Particle(speck),
        Tints = tints,
        PlayOnEnable = false,
        Loops = true,
        Rate = 14,
        Radius = 0.55f,
        Speed = 0.9f,
        Size = 0.28f,
        Lifetime = 0.7f,
        Spin = 90,
    });

    public static SceneObject Burst(Speck speck, int count, params Color[] tints) => Fleeting(
        speck, new Particles { Tints = tints, Burst = count, Radius = 0.2f, Speed = 2.6f, Drag = 3, Size = 0.36f, Lifetime = 0.8f, Spin = 60 });

    public static SceneObject Splash() => Fleeting(
        Speck.Drop, new Particles { Tints = [Palette.Snow, Palette.Shallows], Burst = 14, Spread = 35, Speed = 4.5f, Gravity = 9, Size = 0.25f });

    public static SceneObject Snores()
    {
        var snores = Fleeting(Speck.Snore, new Particles
        {
            StartColor = Palette.Indigo,
            Loops = true,
            Burst = 1,
            Rate = 2,
            Spread = 20,
            Speed = 0.7f,
            Size = 0.42f,
            Lifetime = 1.4f,
        });
        // The lift is set on the object that Fleeting returns, since the particle settings given
        // to it hold no offset.
        snores.Transform.LocalPosition = Vector3.Up * 0.6f;
        return snores;
    }

    public static SceneObject Whirl(float seconds) => Fleeting(Speck.Leaf, new Particles
    {
        Tints = [Palette.Lime, Palette.Leaf, Palette.Orange],
        Duration = seconds,
        Rate = 24,
        Radius = 1.2f,
        Spread = 40,
        Speed = 2,
        Size = 0.3f,
        Spin = 500,
    });

    /// <summary>
    /// Writes the sprite into the settings it is handed, so each call needs a Particles of its own;
    /// one shared by two effects would end up with the last sprite.
    /// </summary>
    private static SceneObject Fleeting(Speck speck, Particles particles)
    {
        particles.Sprite = Pictures.Particle(speck);
        return Make.Effect($"{speck} effect", particles);
    }
}
