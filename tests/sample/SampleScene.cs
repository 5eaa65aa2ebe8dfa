/*
 * Builds a small scene in code: a camera that also carries the Reporter, a ball and a word placed
 * by viewport point, and a canvas button placed by screen point. The button's click handler
 * captures the ball's material and audio source, so one click recolours the ball and plays the
 * tone. Colours and places are public, so a test can look for them without repeating numbers.
 */
using Daduvu.TestKit;

namespace Daduvu.Sample;

/// <summary>What the window tests look at: a lit ball, a word, and a button that turns the ball green with a beep.</summary>
public static class SampleScene
{
    public const float BeepHertz = 440;

    public static readonly Color Background = Color.Hex(0x8FD8FF), Ink = Color.Hex(0x33305A), ButtonColor = Color.Hex(0xFFC93C);
    public static readonly Color BallBefore = Color.Hex(0xFF6F61), BallAfter = Color.Hex(0x86D15A);

    /// <summary>Viewport points. The word is an "I", so its middle is ink.</summary>
    public static readonly Vector2 BallPlace = new(0.3f, 0.4f), WordPlace = new(0.5f, 0.8f), ButtonPlace = new(0.8f, 0.2f);

    private const float Distance = 10;

    public static void Build()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { BackgroundColor = Background });
        camera.SceneObject.Add<Reporter>();

        var ball = Place("Ball", BallPlace, camera);
        var paint = ball.Add(new MeshRenderer { Mesh = TestShapes.Ball(Color.White), SharedMaterial = new Material { Color = BallBefore } }).Material;
        Place("Word", WordPlace, camera).Add(new TextRenderer { Text = "I", Size = 4, Color = Ink, Font = Font.Bold });

        var beep = ball.Add(new AudioSource { Clip = Beep() });
        var button = new SceneObject("Button", new SceneObject("Canvas").Add<UiCanvas>().SceneObject);
        // A canvas element is placed from pixels, so the viewport fraction is scaled first: on a
        // 1280 by 720 screen, (0.8, 0.2) becomes (1024, 144).
        button.Transform.Position = UiCanvas.FromScreen(ButtonPlace * Screen.Size);
        button.Add(new UiImage { Color = ButtonColor, BlocksPointer = true });
        button.Add<UiButton>().Clicked += () =>
        {
            paint.Color = BallAfter;
            beep.Play();
        };
    }

    private static SceneObject Place(string name, Vector2 place, Camera camera)
    {
        var placed = new SceneObject(name);
        placed.Transform.Position = camera.ViewportToWorld(place.WithZ(Distance));
        return placed;
    }

    /// <summary>
    /// As many samples as the rate has per second make one second of sound. 440 whole cycles fit in
    /// it, so the wave ends close to zero, where it began.
    /// </summary>
    private static AudioClip Beep() => AudioClip.FromSamples(
        [.. Enumerable.Range(0, Audio.SampleRate).Select(i => 0.5f * MathF.Sin(MathF.Tau * BeepHertz * i / Audio.SampleRate))], Audio.SampleRate);
}
