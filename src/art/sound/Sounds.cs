using System.Runtime.CompilerServices;

namespace Daduvu.Art;

/// <summary>The sound effects. Each is levelled to be played at full volume.</summary>
public static class Sounds
{
    public const string Folder = "Sounds/Effects";

    // The interface.
    public static AudioClip Tap => One();
    public static AudioClip Click => One();
    public static AudioClip Open => One();
    public static AudioClip Close => One();

    // Right and wrong, from the smallest praise to the greatest.
    public static AudioClip Boing => One();
    public static AudioClip Correct => One();
    public static AudioClip Success => One();
    public static AudioClip Reward => One();
    public static AudioClip Fanfare => One();
    public static AudioClip Applause => One();

    // Coming, going and changing.
    public static AudioClip Pop => One();
    public static AudioClip Sparkle => One();
    public static AudioClip Magic => One();
    public static AudioClip Grow => One();

    // Moving.
    public static AudioClip Snap => One();
    public static AudioClip Whoosh => One();
    public static AudioClip Jump => One();
    public static AudioClip Land => One();
    public static AudioClip Stomp => One();
    public static AudioClip Bounce => One();
    public static AudioClip Spin => One();

    // Water and weather.
    public static AudioClip Splash => One();
    public static AudioClip Plop => One();
    public static AudioClip Bubbles => One();
    public static AudioClip Squelch => One();

    // Mouths.
    public static AudioClip Munch => One();
    public static AudioClip Snore => One();
    public static AudioClip Yawn => One();
    public static AudioClip Sneeze => One();
    public static AudioClip Roar => One();
    public static AudioClip Whee => One();
    public static AudioClip Oops => One();

    // Things.
    public static AudioClip Inflate => One();
    public static AudioClip BalloonPop => One();
    public static AudioClip Horn => One();
    public static AudioClip ShipHorn => One();
    public static AudioClip Drum => One();
    public static AudioClip Bell => One();
    public static AudioClip Knock => One();
    public static AudioClip Rustle => One();
    public static AudioClip Zip => One();
    public static AudioClip Crack => One();

    // These loop without a seam.
    public static AudioClip WindLoop => One();
    public static AudioClip RainLoop => One();
    public static AudioClip SpaceshipLoop => One();
    public static AudioClip EngineLoop => One();
    public static AudioClip PencilLoop => One();
    public static AudioClip MunchLoop => One();

    // Several takes, to pick from by chance.
    public static AudioClip[] GrassSteps => Takes();
    public static AudioClip[] Giggles => Takes();

    /// <summary>Eight notes up the scale, for things that are counted or collected in turn.</summary>
    public static AudioClip[] Scale => Takes();

    private static AudioClip One([CallerMemberName] string name = "") => Clips.At($"{Folder}/{name}");

    private static AudioClip[] Takes([CallerMemberName] string name = "") => Clips.In($"{Folder}/{name}");
}
