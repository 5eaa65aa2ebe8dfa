/*
 * Taps props that run a sequence of their own, a spaceship, a splash and a turtle egg, and follows
 * each to its end. The spaceship is checked by its place and particle effects, the other two by
 * how far they got before and after being hidden.
 */
namespace Daduvu.Game.Tests;

public sealed class PropTests : IDisposable
{
    private readonly Yard yard = new();

    public void Dispose() => yard.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spaceship_flies_its_track_once_and_lands_where_it_began_in_dust_only_when_it_has_a_flame_to_swap_for_it(bool hasFlame)
    {
        var pad = Yard.Prop(-4);
        Particles Effect(string name) => new SceneObject(name, pad).Add(new Particles { Loops = true });
        // The flame exists in just one of the two cases, and the dust is expected only there,
        // although it is always supplied.
        var (flame, dust, smoke) = (hasFlame ? Effect("Flame") : null, Effect("Dust"), Effect("Smoke"));
        pad.Add(new Spaceship
        {
            spaceshipPath = TrackTests.Line(-4, 0, 4),
            ThrustingParticles = flame,
            LandingParticles = dust,
            IdleParticles = smoke,
        });
        yard.Step();

        yard.Tap(pad);
        yard.RunUntil(() => pad.Transform.Position.X > 3.9f);
        yard.Step(2);
        Assert.Equal((false, hasFlame), (smoke.IsEmitting, dust.IsEmitting));

        yard.RunUntil(() => smoke.IsEmitting, limit: 20);
        Assert.Equal((-4f, false, false), (pad.Transform.Position.X, dust.IsEmitting, flame.OrNull()?.IsEmitting ?? false));
    }

    [Fact]
    public void A_splash_hidden_as_it_bursts_shrinks_away_once_shown_again()
    {
        var splash = Yard.Prop(3);
        splash.Transform.LocalScale = Vector3.One * 2;
        splash.Add<ClickSplashInteractable>();
        yard.Step();

        yard.Tap(splash);
        splash.SetActive(false);
        // Read after the tap rather than taken to be 2, since the tap itself may already have let
        // the splash shrink.
        var shrunk = splash.Transform.LocalScale.X;
        // One second is longer than the whole burst, so a splash whose time ran on while hidden
        // would be gone at the next check.
        yard.Run(1);
        splash.SetActive(true);
        yard.Step();
        Assert.InRange(splash.Transform.LocalScale.X, 0.01f, shrunk - 0.01f);

        yard.Run(0.2f);
        Assert.False(splash.Exists());
    }

    [Fact]
    public void An_egg_hidden_as_it_sinks_goes_on_sinking_once_shown_again_and_only_then_goes()
    {
        var egg = Yard.Prop(3);
        var shell = new SceneObject("Shell", egg).Transform;
        egg.Add(new TurtleEgg { eggTransform = shell });
        yard.Step();

        yard.Tap(egg);
        yard.Run(0.5f);
        egg.SetActive(false);
        yard.Run(2);
        egg.SetActive(true);
        yard.Step();
        Assert.True(egg.Exists());
        // The bounds fit a sinking of about 0.8 units a second: near -0.4 after the first half
        // second, and near -0.8 when the egg goes.
        Assert.InRange(shell.Position.Y, -0.5f, -0.35f);

        yard.Run(0.6f);
        Assert.False(egg.Exists());
        Assert.InRange(shell.Position.Y, -0.8f, -0.75f);
    }
}
