/*
 * Puts one looping speck emitter on a mark of the story and leaves it idle until a step switches
 * it on. Begin and End act on that same emitter, so they can stand in different stages.
 */
namespace Daduvu.Content;

/// <summary>Specks that fill a clearing for as many stages as a story likes.</summary>
public sealed class Weather
{
    private readonly Particles specks;

    private Weather(Transform source, Vector3 heading, Speck speck, Particles particles)
    {
        // Turns the mark's up axis onto the heading, in place of the yaw that Mark gave it.
        source.LocalRotation = Quaternion.FromTo(Vector3.Up, heading);
        (particles.Sprite, particles.PlayOnEnable, particles.Loops) = (Pictures.Particle(speck), false, true);
        specks = source.SceneObject.Add(particles);
    }

    /// <summary>
    /// At speed 2 for 5 seconds a flake covers about 10 units, more than the 7 it starts up.
    /// </summary>
    public static Weather Snow(StoryScript story) => new(story.Mark(new(0, 7, 1)), Vector3.Down, Speck.Dot, new Particles
    {
        Tints = [Palette.Snow],
        Rate = 70,
        Radius = 7,
        Spread = 15,
        Speed = 2,
        Size = 0.2f,
        Lifetime = 5,
    });

    /// <summary>Leaves that blow from left to right.</summary>
    public static Weather Wind(StoryScript story) => new(story.Mark(new(-9, 1.5f, 2)), Vector3.Right, Speck.Leaf, new Particles
    {
        Tints = [Palette.Orange, Palette.Sun, Palette.Lime],
        Rate = 12,
        Radius = 2.5f,
        Spread = 8,
        Speed = 6,
        Size = 0.38f,
        Lifetime = 3.2f,
        Spin = 300,
    });

    public Step Begin() => Switch(on: true);

    public Step End() => Switch(on: false);

    private Step Switch(bool on) => Step.Of(new ParticleEffectStoryAction { particleSystems = [specks], enableOrDisable = on });
}
