/*
 * Gives each test an engine and a gallery of its own, because xUnit makes a new instance of the
 * class for every test and disposes of it afterwards.
 */
namespace Daduvu.UI.Tests;

/// <summary>Starts each test in front of the gallery of widgets.</summary>
public abstract class GalleryTest : IDisposable
{
    private protected readonly TestEngine engine = new(Gui.Setup);
    private protected readonly Gallery gallery;

    protected GalleryTest()
    {
        gallery = engine.Build(() => new Gallery());
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 PlaceOf(Component widget) => TestEngine.PlaceOf(widget.SceneObject);

    protected void DragBy(Vector2 from, float x, float y) => engine.Drag(from, from + new Vector2(x, y));
}
