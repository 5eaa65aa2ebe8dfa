namespace Ulk.Presentation;

/// <summary>Makes each view from its template when it is first asked for, and shows that same one from then on.</summary>
public sealed partial class ViewPresenter : Component, IViewPresenter
{
    public Transform pageContainer = null!;
    public Transform overlayContainer = null!;
    public ViewRegistry viewRegistry = null!;

    /// <summary>By the template's own class, and its contract.</summary>
    private readonly Dictionary<(Type View, string? Contract), Func<BaseView>> registry = [];

    public TransitionController TransitionController => Application.Current.PresentationService.Transition;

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
            TransitionController.Transition(view);
        }
        return view;
    }

    public void PopTo<TView>(string? contract = null) where TView : BaseView
    {
        if (Resolve<TView>(contract) is { } view)
            TransitionController.Transition(view);
    }

    /// <summary>Hides the current page. Overlays stay.</summary>
    public void PresentEmpty() => TransitionController.Transition((SceneObject?)null);

    protected override void Wake()
    {
        foreach (var template in viewRegistry.Templates)
            RegisterLazySingleton(template);
    }

    /// <summary>The view is made from the template when it is first asked for.</summary>
    public void RegisterLazySingleton(BaseView template)
    {
        var view = new Lazy<BaseView>(() => InstantiateTemplate(template));
        Register(() => view.Value, template);
    }

    /// <summary>Replaces whatever was registered for a template of the same class and contract.</summary>
    public void Register(Func<BaseView> factory, BaseView template) => registry[(template.GetType(), template.Contract)] = factory;

    public BaseView InstantiateTemplate(BaseView template) => template.Copy(template.IsOverlay ? overlayContainer : pageContainer);

    /// <returns>Null, with an error in the log, when no template of exactly that class has that contract.</returns>
    public TView? Resolve<TView>(string? contract) where TView : BaseView
    {
        contract = BaseView.AsContract(contract);
        if (registry.TryGetValue((typeof(TView), contract), out var factory))
            return (TView)factory();

        List<string?> others = [.. viewRegistry.Templates.Where(template => template.GetType() == typeof(TView)).Select(template => template.Contract)];
        Log.Error($"The template for {typeof(TView).Name} with contract [{contract}] couldn't be found. "
            + (others.Count > 0 ? $"It has {others.Count} with other contracts: {string.Join(',', others)}. " : "")
            + "Add the template to the view registry, and check the contract.", this);
        return null;
    }
}
