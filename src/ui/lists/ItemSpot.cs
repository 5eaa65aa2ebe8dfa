namespace Daduvu.UI;

/// <summary>One place in a list's grid, with whichever parts its template has.</summary>
internal sealed class ItemSpot
{
    private const string GreyAmount = "_GreyAmount";

    private readonly TextRenderer? label;
    private readonly SpriteRenderer? icon, focusedIcon;
    private readonly SceneObject? selectedBackground, checkMark;

    /// <summary>What turns grey for a disabled item.</summary>
    private readonly MeshRenderer?[] greyed;

    public ItemSpot(SceneObject root)
    {
        Root = root;
        label = root.GetInChildren<TextRenderer>();
        icon = root.Get<SpriteRenderer>();
        if (!icon.Exists() && root.Get<Button>() is { noNormalState: false } button)
            (icon, focusedIcon) = (button.stateNormal.OrNull()?.Get<SpriteRenderer>(), button.stateOn.OrNull()?.Get<SpriteRenderer>());

        greyed = icon.Exists() && focusedIcon.Exists() ? [icon.Get<MeshRenderer>(), focusedIcon.Get<MeshRenderer>()] : [root.Get<MeshRenderer>()];
        (selectedBackground, checkMark) = (root.FindDeep("selected"), root.FindDeep("checked"));
    }

    public SceneObject Root { get; }

    public void Fill(ListGUI.ListItem item, bool isSelected, Color textColor, Sprite? notFoundSprite)
    {
        ShowSprite(icon, item.sprite, notFoundSprite, "Sprite");
        ShowSprite(focusedIcon, item.focusedSprite.OrNull() ?? item.sprite, notFoundSprite, "Focused sprite");
        foreach (var renderer in greyed)
        {
            if (renderer.OrNull()?.SharedMaterial.OrNull()?.Values.Has(GreyAmount) == true)
                renderer!.Material.Values.Set(GreyAmount, item.enabled ? 0 : 1);
        }

        if (label.Exists())
            (label.Text, label.Color) = (item.text, textColor);
        selectedBackground.OrNull()?.SetActive(isSelected);
        checkMark.OrNull()?.SetActive(item.isChecked);
    }

    private static void ShowSprite(SpriteRenderer? target, Sprite? sprite, Sprite? fallback, string what)
    {
        if (!target.Exists())
            return;

        if (!sprite.Exists())
            Log.Warning($"{what} not set for an item in the list. {(fallback.Exists() ? "Using unknown icon." : "Unknown icon is not availabe.")}",
                target);
        target.Sprite = sprite.OrNull() ?? fallback.OrNull() ?? target.Sprite;
    }
}
