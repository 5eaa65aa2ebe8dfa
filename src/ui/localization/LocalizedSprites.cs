namespace Localization.Behaviours;

/// <summary>Shows a picture of its own for each language that has one.</summary>
public abstract class LocalizedSpriteBehaviour : Component
{
    public LocalSprite[] sprites = [];
    public Sprite? defaultSprite;

    /// <summary>The one that was chosen last.</summary>
    public Sprite? Sprite { get; private set; }

    public void Relocalize()
    {
        Sprite = Array.Find(sprites, entry => entry.locale == Localization.CurrentLanguageCode)?.sprite.OrNull() ?? defaultSprite;
        OnUpdateLocalizedSprite(Sprite);
    }

    protected abstract void OnUpdateLocalizedSprite(Sprite? sprite);

    protected override void OnEnable()
    {
        Relocalize();
        Localization.LanguageLoaded += Relocalize;
    }

    protected override void OnDisable() => Localization.LanguageLoaded -= Relocalize;

    /// <summary>The picture for one language code.</summary>
    public sealed record LocalSprite(string locale, Sprite sprite);
}

/// <summary>Feeds a localised picture to the sprite renderer on its object.</summary>
public sealed class LocalizedSprite : LocalizedSpriteBehaviour
{
    protected override void OnUpdateLocalizedSprite(Sprite? sprite) => Require<SpriteRenderer>().Sprite = sprite;
}

/// <summary>Feeds a localised picture to the <see cref="UiImage"/> on its object.</summary>
public sealed class LocalizedUIImage : LocalizedSpriteBehaviour
{
    protected override void OnUpdateLocalizedSprite(Sprite? sprite) => Require<UiImage>().Sprite = sprite;
}
