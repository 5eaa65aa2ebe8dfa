using System.Text;
using static Localization.Localization;

namespace Daduvu.UI;

public partial class Droplist
{
    private const float ClosedArrowAngle = 270, OpenArrowAngle = 90;

    /// <summary>The backgrounds of the closed and of the open list.</summary>
    public SceneObject stateNormal = null!, stateList = null!;

    public SceneObject? stateInactive;

    /// <summary>Arrows that point right when unturned. The first also marks the closed list.</summary>
    public SceneObject iconUp = null!, iconDown = null!;

    public TextRenderer label = null!;

    /// <summary>One for each line; the first also serves the closed list.</summary>
    public List<SpriteRenderer?> iconRenderers = [];

    /// <summary>In the units of <see cref="label"/>.</summary>
    public float maxVisibleWidth = 100;

    /// <summary>How far in front of the widget the open list is drawn.</summary>
    public float depthOffsetActive = 5;

    public Color selectedItemColor = Color.Red;
    public string nothingSelectedText = "";

    /// <summary><see cref="nothingSelectedText"/> is a text identifier.</summary>
    public bool localized;

    private float? listZ;

    private static void SetDepth(Transform part, float depth) => part.LocalPosition = part.LocalPosition with { Z = depth };

    private void StateChanged()
    {
        listZ ??= stateList.Transform.LocalPosition.Z;
        var looksDisabled = !isEnabled && stateInactive.Exists();
        var looksOpen = isFocused && !looksDisabled;
        stateInactive.OrNull()?.SetActive(looksDisabled);
        stateList.SetActive(looksOpen);
        stateNormal.SetActive(!looksOpen && !looksDisabled);

        MoveToDepth(looksOpen ? Transform.LocalPosition.Z - depthOffsetActive : listZ.Value);
        iconUp.Transform.LocalEulerAngles = new Vector3(0, 0, looksOpen ? OpenArrowAngle : ClosedArrowAngle);
        if (looksOpen)
            DrawOpen();
        else
            DrawClosed();
    }

    private void MoveToDepth(float depth)
    {
        SetDepth(stateList.Transform, depth);
        SetDepth(iconUp.Transform, depth - 1);
        SetDepth(label.Transform, depth - 1);
        if (IconOf(0) is { } icon)
            SetDepth(icon.Transform, depth - 1);
    }

    private void DrawClosed()
    {
        iconUp.Require<Renderer>().Enabled = true;
        if (items.ElementAtOrDefault(chosen) is not { } item)
        {
            label.Text = localized ? ForDisplay(LT(nothingSelectedText)) : nothingSelectedText;
            IconOf(0)?.Enabled = false;
            return;
        }

        label.Text = LineFor(item);
        ShowIcon(0, item.sprite)?.SceneObject.SetActive(true);
    }

    private void DrawOpen()
    {
        var (start, end) = (listStartIndex, Math.Min(listStartIndex + itemsShown, count));
        var lines = new StringBuilder();
        for (var i = start; i < end; i++)
        {
            var text = LineFor(items[i]);
            lines.Append(i == chosen ? $"<color=#{ColorCode()}ff>{text}</color>" : text).Append('\n');
            ShowIcon(i - start, items[i].sprite);
        }

        label.Text = lines.ToString();
        iconUp.Require<Renderer>().Enabled = start > 0;
        iconDown.Require<Renderer>().Enabled = end < count;
    }

    private string LineFor(ListItem item)
    {
        if (!localized)
            return label.Crop(item.text, maxVisibleWidth);
        if (!IsRTL())
            return label.Crop(ForDisplay(item.text), maxVisibleWidth);

        // In screen order a right-to-left text ends on the left.
        return TextUtility.CropTextFromEnd(label.Font, ForDisplay(item.text), maxVisibleWidth / label.Size);
    }

    private string ColorCode()
    {
        static int Byte(float share) => (int)MathF.Round(Maths.Clamp01(share) * byte.MaxValue);
        return $"{Byte(selectedItemColor.R):x2}{Byte(selectedItemColor.G):x2}{Byte(selectedItemColor.B):x2}";
    }

    private SpriteRenderer? IconOf(int line) => iconRenderers.ElementAtOrDefault(line).OrNull();

    /// <summary>Returns the renderer if it took the sprite. A line without a sprite keeps what it had.</summary>
    private SpriteRenderer? ShowIcon(int line, Sprite? sprite)
    {
        if (!sprite.Exists() || IconOf(line) is not { } icon)
            return null;

        (icon.Enabled, icon.Sprite) = (true, sprite);
        return icon;
    }
}
