namespace Ulk.Presentation;

/// <summary>Makes the button on its object do what the back key does to a view.</summary>
public sealed class BackControl : Component
{
    public View view = null!;

    protected override void Wake() => Require<UiButton>().Clicked += view.BackButton;
}
