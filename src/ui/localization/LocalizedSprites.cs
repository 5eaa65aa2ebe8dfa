namespace Localization.Behaviours;

/// <summary>Shows a picture of its own for each language that has one.</summary>
public abstract class LocalizedSpriteBehaviour : LocalizedBehaviour
{
    public LocalSprite[] sprites = [];
    public Sprite? defaultSprite;

    /// <summary>The one that was chosen last.</summary>
    public Sprite? Sprite { get; private set; }

    protected abstract void OnUpdateLocalizedSprite(Sprite? sprite);

    protected override void OnLocalizeContent()
    {
        Sprite = Array.Find(sprites, entry => entry.locale == Localization.CurrentLanguageCode)?.sprite.OrNull() ?? defaultSprite;
        OnUpdateLocalizedSprite(Sprite);
    }

    public Sprite? DefaultSprite
    {
        get => defaultSprite;
        set => defaultSprite = value;
    }

    /// <summary>Never null: none stores an empty list.</summary>
    public LocalSprite[] Sprites
    {
        get => sprites;
        set => sprites = value ?? [];
    }

    /// <summary>The picture for one language code.</summary>
    public sealed class LocalSprite
    {
        public string locale = "en";
        public Sprite? sprite;

        public LocalSprite() { }

        public LocalSprite(string locale, Sprite sprite)
        {
            ArgumentNullException.ThrowIfNull(locale);
            ArgumentNullException.ThrowIfNull(sprite);
            (this.locale, this.sprite) = (locale, sprite);
        }

        public string LanguageCode
        {
            get => locale;
            set => locale = value ?? "";
        }

        public Sprite? Sprite
        {
            get => sprite;
            set => sprite = value;
        }
    }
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
