namespace Localization.Behaviours;

/// <summary>
/// Puts its content into the current language when it starts, when it is enabled and when a table is loaded, each time only if the
/// language code has changed since it last did. <see cref="Relocalize"/> does it whatever the code.
/// </summary>
public abstract class LocalizedBehaviour : Component
{
    private string? lastLanguageCode;

    public void Relocalize() => OnLocalizeContent();

    protected abstract void OnLocalizeContent();

    protected override void Start() => CheckLanguageChanged();

    protected override void OnEnable()
    {
        CheckLanguageChanged();
        Localization.LanguageLoaded += CheckLanguageChanged;
    }

    protected override void OnDisable() => Localization.LanguageLoaded -= CheckLanguageChanged;

    /// <summary>A failure leaves the content as it was until the next change of language, or a request.</summary>
    private void CheckLanguageChanged()
    {
        var code = Localization.CurrentLanguageCode;
        if (code == lastLanguageCode)
            return;

        lastLanguageCode = code;
        Log.Guard(OnLocalizeContent, this);
    }
}
