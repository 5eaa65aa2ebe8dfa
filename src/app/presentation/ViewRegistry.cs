namespace Ulk.Presentation;

/// <summary>The inactive templates of all pages and overlays.</summary>
public sealed class ViewRegistry(params IReadOnlyList<BaseView> templates) : Asset
{
    public IReadOnlyList<BaseView> Templates => templates;
}
