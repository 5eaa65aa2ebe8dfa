/*
 * Drives a number display frame by frame and reads its opacity and sprite from the renderer that
 * shares its object. The constructor builds both and steps the engine once; each test then asks
 * for a number and steps on with chosen frame times.
 */
namespace Daduvu.Game.Tests;

public sealed class CountingHudTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Sprite one = new(new Texture(4, 4)), two = new(new Texture(4, 4));
    private readonly CountingHudNumber number;
    private readonly SpriteRenderer picture;

    public CountingHudTests()
    {
        (number, picture) = engine.Build(() =>
        {
            var holder = new SceneObject("Number");
            var renderer = holder.Add<SpriteRenderer>();
            return (holder.Add(new CountingHudNumber { numberSprites = [one, two] }), renderer);
        });
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    private float Alpha => picture.Material.Color.A;

    [Fact]
    public void A_number_fades_in_by_the_spring_step_stays_its_time_and_fades_out()
    {
        number.ShowNumber(1);
        engine.Step(frameTime: 0.1f);

        // From 0 towards 1 with a spring of stiffness 5 over 0.1 s: 1 - 1.5 / (1 + 0.5 + 0.48 * 0.25 + 0.235 * 0.125).
        Assert.Equal(0.0905646f, Alpha, 0.000005f);
        Assert.Same(two, picture.Sprite);

        // Alpha is read at 0.5 s and again at 0.7 s, so the rise, the stay and the start of the
        // fade-out must all fit into 0.7 s.
        engine.Step(4, frameTime: 0.1f);
        var shown = Alpha;
        engine.Step(2, frameTime: 0.1f);
        Assert.True(Alpha < shown, $"{shown} then {Alpha}");
    }

    /// <summary>
    /// Two sprites make 0 and 1 the valid numbers, so -1 and 2 lie just beyond either end.
    /// </summary>
    [Theory, InlineData(-1), InlineData(2)]
    public void A_number_without_a_picture_fades_out_what_is_shown_and_keeps_its_picture(int missing)
    {
        number.ShowNumber(0);
        engine.Run(0.3f);
        var shown = Alpha;

        number.ShowNumber(missing);
        engine.Run(0.5f);

        Assert.Same(one, picture.Sprite);
        Assert.True(Alpha < shown, $"{shown} then {Alpha}");
    }
}
