namespace Daduvu.Game;

/// <summary>An icon with two looks, which plays a clip as it lights up.</summary>
public sealed class ProductActivateLetterIcon : Component
{
    public SceneObject inactiveIcon = null!, activeIcon = null!;
    public ClipPlayer activeIconAnimation = null!;

    public void Activate()
    {
        SetLit(true);
        activeIconAnimation.Play();
    }

    public void Deactivate() => SetLit(false);

    private void SetLit(bool lit)
    {
        inactiveIcon.SetActive(!lit);
        activeIcon.SetActive(lit);
    }
}
