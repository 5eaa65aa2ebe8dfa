/*
 * Each control takes the next row, draws itself into two shared meshes and returns the new value,
 * which the caller must keep and pass in again. The first control of a frame empties the meshes
 * and restarts the rows. Draw then hands the meshes to the overlay, if the current frame asked for
 * a control.
 */
namespace Daduvu.Engine;

/// <summary>Controls for development aids, down the left edge of the screen. Each is there for the frame in which it is asked for.</summary>
public static class DevelopmentPanel
{
    private const float RowWidth = 260, RowHeight = 30, TextSize = 20, KnobWidth = 10;

    private static readonly Mesh Boxes = new(), Letters = new();
    private static readonly Material Plain = Material.Flat();
    private static readonly Color Backing = Color.Black with { A = 0.6f };
    private static Material? ink;
    private static int rows, frame;

    public static bool Toggle(bool value, string text)
    {
        var row = NextRow();
        Write(row, $"[{(value ? 'x' : ' ')}] {text}");
        // A press inside the row flips the value. The mark was written before this, so it changes
        // only when the caller passes the result back.
        return value ^ (Input.PointerDown && row.Contains(Input.PointerPosition));
    }

    public static float Slider(float value, float min, float max)
    {
        var row = NextRow();
        if (Input.PointerHeld && row.Contains(Input.PointerPosition))
            value = Maths.LerpClamped(min, max, Input.PointerPosition.X / RowWidth);
        // The knob's left edge runs from 0 to 250, which keeps it inside the row: 5 between 0 and
        // 10 puts it at 125.
        Boxes.AddQuad(row with { X = Maths.InverseLerp(min, max, value) * (RowWidth - KnobWidth), Width = KnobWidth }, Rect.Unit, Color.White);
        return value;
    }

    internal static void Draw()
    {
        // Earlier entries go first, so they neither pile up nor outlast the controls.
        Overlay.Draws.RemoveAll(static draw => draw.Mesh == Boxes || draw.Mesh == Letters);
        if (frame != Time.Frame || rows == 0)
            return;

        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        Overlay.Draws.Add(new OverlayDraw(Boxes, Plain, screen));
        Overlay.Draws.Add(new OverlayDraw(Letters, ink = ink.OrNull() ?? Font.Regular.NewMaterial(), screen));
    }

    private static Rect NextRow()
    {
        if (frame != Time.Frame)
        {
            (frame, rows) = (Time.Frame, 0);
            Boxes.Clear();
            Letters.Clear();
        }

        // Rows count from 1 here: on a screen 720 high, the first lies at 690 and the second at
        // 660.
        var row = new Rect(0, Screen.Height - ++rows * RowHeight, RowWidth, RowHeight);
        Boxes.AddQuad(row, Rect.Unit, Backing);
        return row;
    }

    private static void Write(Rect row, string text)
    {
        var pen = row.Min + new Vector2(RowHeight / 4);
        foreach (var character in text)
            pen = Font.Regular.AddTo(Letters, character, pen, TextSize, Color.White);
    }
}
