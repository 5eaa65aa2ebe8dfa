using Daduvu.UI;

namespace Localization.Behaviours;

/// <summary>Feeds a localised text to the <see cref="UiText"/> on its object, which wraps, joins and aligns it for the language.</summary>
public sealed class LocalizedUIText : LocalizedTextBehaviour
{
    protected override void OnEnable() => UpdateLocalizedText();

    protected override void LocalizedTextUpdate(string newText) => Get<UiText>()?.Text = newText;
}

/// <summary>Moves its object to the other side of its parent while the language runs from right to left.</summary>
public sealed class MirroredForRtl : Component
{
    private bool isMirrored;

    protected override void BeforeRender()
    {
        if (isMirrored == Localization.IsRTL())
            return;

        isMirrored = !isMirrored;
        Transform.LocalPosition *= new Vector3(-1, 1, 1);
    }
}
