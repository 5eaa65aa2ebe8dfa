namespace Ulk.Presentation;

/// <summary>Makes each view from its template when it is first asked for, and shows that same one from then on.</summary>
public sealed partial class ViewPresenter : Component, IViewPresenter
{
    public Transform pageContainer = null!;
    public Transform overlayContainer = null!;
    public ViewRegistry viewRegistry = null!;

    private readonly Dictionary<(Type View, string? Contract), Lazy<BaseView>> registry = [];

    private static TransitionController TransitionController => Application.Current.PresentationService.Transition;

    public TView? Present<TController, TView>(TController controller, string? contract = null)
        where TController : class where TView : BaseView<TController>
    {
        if (Resolve<TView>(contract) is not { } view)
            return null;

        view.Controller = controller;
        if (view.IsOverlay)
        {
            view.Show();
            view.Transform.SiblingIndex = int.MaxValue;
        }
        else
        {
            TransitionController.Transition(view.SceneObject);
        }
        return view;
    }

    public void PopTo<TView>(string? contract = null) where TView : BaseView
    {
        if (Resolve<TView>(contract) is { } view)
            TransitionController.Transition(view.SceneObject);
    }

    /// <summary>Hides the current page. Overlays stay.</summary>
    public void PresentEmpty() => TransitionController.Transition(null);

    protected override void Wake()
    {
        foreach (var template in viewRegistry.Templates)
            RegisterLazySingleton(template);
    }

    private void RegisterLazySingleton(BaseView template) =>
        registry[(template.GetType(), template.Contract)] = new Lazy<BaseView>(() => InstantiateTemplate(template));

    private BaseView InstantiateTemplate(BaseView template) => template.Copy(template.IsOverlay ? overlayContainer : pageContainer);

    private TView? Resolve<TView>(string? contract) where TView : BaseView
    {
        if (registry.TryGetValue((typeof(TView), contract), out var view))
            return (TView)view.Value;

        List<string?> others = [.. viewRegistry.Templates.Where(template => template.GetType() == typeof(TView)).Select(template => template.Contract)];
        Log.Error($"The template for {typeof(TView).Name} with contract [{contract}] couldn't be found. "
            + (others.Count > 0 ? $"It has {others.Count} with other contracts: {string.Join(',', others)}. " : "")
            + "Add the template to the view registry, and check the contract.", this);
        return null;
    }
}
