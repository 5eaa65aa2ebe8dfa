namespace Ulk.Presentation;

/// <summary>Cross-fades from one page to the next. A page without a view on it is simply switched.</summary>
public sealed class TransitionController(PresentationService service)
{
    /// <param name="target">Null leaves no page.</param>
    public void Transition(SceneObject? target)
    {
        if (target != service.CurrentView)
            Transition(target, service.CurrentView);
    }

    public void Transition(SceneObject? target, SceneObject? source)
    {
        if (target.Exists())
            Show(target);
        if (source.Exists())
            Hide(source);
    }

    private void Show(SceneObject page)
    {
        if (page.Get<BaseView>() is { } view)
        {
            view.Show();
            return;
        }
        service.CurrentView = page;
        page.SetActive(true);
    }

    private static void Hide(SceneObject page)
    {
        if (page.Get<BaseView>() is { } view)
            view.Hide();
        else
            page.SetActive(false);
    }
}
