namespace Ulk.Presentation;

/// <summary>Cross-fades from one page to the next. A page without a view on it is simply switched.</summary>
public sealed class TransitionController(PresentationService service)
{
    public void Transition(View target) => Transition(target.SceneObject);

    /// <param name="target">Null leaves no page.</param>
    public void Transition(SceneObject? target)
    {
        if (target != service.CurrentView)
            Transition(target, service.CurrentView);
    }

    public void Transition(View? target, View? source) => Transition(target.OrNull()?.SceneObject, source.OrNull()?.SceneObject);

    /// <summary>Shows the one and hides the other, without comparing them.</summary>
    public void Transition(SceneObject? target, SceneObject? source)
    {
        if (target.Exists())
            Show(target);
        if (source.Exists())
            Hide(source);
    }

    /// <summary>A page without a view is made current here; a view makes itself current.</summary>
    public void Show(SceneObject page)
    {
        if (page.Get<BaseView>() is { } view)
        {
            view.Show();
            return;
        }
        service.CurrentView = page;
        page.SetActive(true);
    }

    /// <summary>A page without a view is only switched off, and stays current.</summary>
    public static void Hide(SceneObject page)
    {
        if (page.Get<BaseView>() is { } view)
            view.Hide();
        else
            page.SetActive(false);
    }
}
