/*
 * Shows one list item at a time in a spot built from a template. The constructor looks up the
 * optional parts once, and Fill writes an item's pictures, text, grey and marks into those that
 * exist, passing over the rest. Which renderers turn grey is remembered from one Fill to the next.
 */
namespace Daduvu.UI;

/// <summary>One place in a list's grid, with whichever parts its template has.</summary>
internal sealed class ItemSpot
{
    private const string GreyAmount = "_GreyAmount";

    private readonly TextRenderer? label;
    private readonly SpriteRenderer? icon, focusedIcon;
    private readonly SceneObject? selectedBackground, checkMark;

    /// <summary>
    /// What turns grey for a disabled item: the spot itself, until an item with a picture on a spot that has both looks of a button
    /// hands the grey to those looks.
    /// </summary>
    private MeshRenderer? greyed, secondGreyed;

    public ItemSpot(SceneObject root)
    {
        Root = root;
        label = root.GetInChildren<TextRenderer>();
        icon = root.Get<SpriteRenderer>();
        // A picture on the root itself takes precedence; only without one do the button's normal
        // and focused looks supply the two icons.
        if (!icon.Exists() && root.Get<Button>() is { noNormalState: false } button)
            (icon, focusedIcon) = (button.stateNormal.OrNull()?.Get<SpriteRenderer>(), button.stateOn.OrNull()?.Get<SpriteRenderer>());

        greyed = root.Get<MeshRenderer>();
        (selectedBackground, checkMark) = (root.FindDeep("selected"), root.FindDeep("checked"));
    }

    public SceneObject Root { get; }

    public void Fill(ListGUI.ListItem item, bool isSelected, Color textColor, Sprite? notFoundSprite)
    {
        ShowSprite(icon, item.sprite, notFoundSprite, "Sprite");
        // The item's normal picture stands in for a missing focused one, so the warning comes only
        // when both are missing.
        ShowSprite(focusedIcon, item.focusedSprite.OrNull() ?? item.sprite, notFoundSprite, "Focused sprite");
        // Must come before the calls to Grey, so that the item being filled already greys the
        // button's looks.
        if (icon.Exists() && focusedIcon.Exists())
        {
            if (item.sprite.Exists())
                greyed = icon.Get<MeshRenderer>();
            if (item.focusedSprite.Exists())
                secondGreyed = focusedIcon.Get<MeshRenderer>();
        }
        Grey(greyed, item.enabled);
        Grey(secondGreyed, item.enabled);

        if (label.Exists())
            (label.Text, label.Color) = (item.text, textColor);
        // Set both ways, so that a spot filled again loses the mark of its earlier item.
        selectedBackground.OrNull()?.SetActive(isSelected);
        checkMark.OrNull()?.SetActive(item.isChecked);
    }

    private static void Grey(MeshRenderer? renderer, bool isEnabled)
    {
        // A missing renderer or material makes the chain null, which is not true, so nothing is
        // written; the same goes for a material without the property.
        if (renderer.OrNull()?.SharedMaterial.OrNull()?.Values.Has(GreyAmount) == true)
            renderer!.Material.Values.Set(GreyAmount, isEnabled ? 0 : 1);
    }

    private static void ShowSprite(SpriteRenderer? target, Sprite? sprite, Sprite? fallback, string what)
    {
        if (!target.Exists())
            return;

        if (!sprite.Exists())
            Log.Warning($"{what} not set for an item in the list. {(fallback.Exists() ? "Using unknown icon." : "Unknown icon is not availabe.")}",
                target);
        // With neither picture nor fallback, the target keeps the sprite it already shows.
        target.Sprite = sprite.OrNull() ?? fallback.OrNull() ?? target.Sprite;
    }
}
