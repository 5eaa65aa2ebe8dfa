using Localization.Behaviours;
using Ulk.Presentation;

namespace Daduvu.Content;

/// <summary>Lays out a card of the parents' screens from top to bottom. A control's object is named by the id of its text.</summary>
internal sealed partial class Form
{
    private const float Margin = 44, Gap = 14, RowHeight = 54;
    private const float TitleSize = 34, TextSize = 22, SmallSize = 18;

    private static readonly Color Accent = Palette.Sea.Shaded(0.62f), Faint = Palette.Slate;

    private readonly SceneObject root;
    private readonly UiImage card;
    private readonly float width;
    private float used = Margin;

    /// <param name="width">Of the rows; the card adds its margins.</param>
    private Form(string name, float width, Color backdrop)
    {
        root = new SceneObject(name);
        root.SetActive(false);
        root.Add<UiGroup>();
        root.Add(new UiImage { Size = UiCanvas.Size, Color = backdrop, BlocksPointer = true });
        card = Node(root, "Card").Add(new UiImage { Sprite = Pictures.Panel, Pivot = TopMiddle });
        this.width = width;
    }

    private static Vector2 TopMiddle => new(0.5f, 1);

    /// <summary>Hides the game.</summary>
    public static Form Page(string name) => new(name, width: 540, Palette.Sky);

    /// <summary>Dims what lies behind.</summary>
    public static Form Overlay(string name, float width = 540) => new(name, width, Palette.Ink with { A = 0.55f });

    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>Fits the card round the rows, centres it, and makes it that view.</summary>
    public T Finish<T>(T view) where T : BaseView
    {
        card.Size = new Vector2(width + 2 * Margin, used - Gap + Margin);
        card.Transform.LocalPosition = Vector3.Up * card.Size.Y / 2;
        return root.Add(view);
    }

    /// <summary>Keeps the next stretch of the card for an object, which stands in its middle.</summary>
    public SceneObject Row(string name, float height = RowHeight)
    {
        var row = Node(card.SceneObject, name, y: -used - height / 2);
        used += height + Gap;
        return row;
    }

    /// <param name="id">Null for a text that the view sets.</param>
    public UiText Title(string? id) => Words(Row("Title"), id, width - 2 * RowHeight, TitleSize, Font.Bold);

    public UiText Note(string? id) => Words(Row("Note", TextSize * Font.LineHeight), id, width + Margin, TextSize - 1);

    public UiText SmallPrint(string id) => Words(Row("Small print", SmallSize), id, width + Margin, SmallSize, color: Faint);

    /// <summary>For an address or a number, which is shown just as it was typed.</summary>
    public UiText Quote()
    {
        var quote = Words(Row("Quote", TextSize * Font.LineHeight), null, width, TextSize, Font.Bold);
        (quote.IsLiteral, quote.Wraps, quote.ShrinksToFit) = (true, false, true);
        return quote;
    }

    private static UiText Words(SceneObject holder, string? id, float width, float size = TextSize, Font? font = null, Color? color = null)
    {
        var text = holder.Add(new UiText
        {
            Size = new Vector2(width, size * Font.LineHeight),
            FontSize = size,
            Font = font.OrNull() ?? Font.Regular,
            Color = color ?? Palette.Ink,
        });
        if (id is not null)
            holder.Add(new LocalizedUIText { sourceText = id });
        return text;
    }

    private static UiImage Plate(SceneObject holder, float width, float height, Color color) =>
        holder.Add(new UiImage { Sprite = Pictures.Card, Size = new Vector2(width, height), Color = color });
}
