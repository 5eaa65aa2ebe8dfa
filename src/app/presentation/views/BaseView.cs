namespace Ulk.Presentation;

/// <summary>Something that shows bound data.</summary>
public interface IView
{
    ViewDataBinding DataBinding { get; }

    /// <summary>Shows everything anew. It may come before the view has woken, and with no data.</summary>
    void OnRebindData();
}

/// <summary>A view that also hears when its data is replaced.</summary>
public interface IView<in T> : IView
{
    void OnDataChanged(T? data);
}

/// <summary>A view that the presenter can make from a template.</summary>
public abstract class BaseView : View, IView
{
    /// <summary>Tells apart several templates of one class.</summary>
    public string? contract;

    private ViewDataBinding? dataBinding;

    public string? Contract => AsContract(contract);
    public virtual ViewDataBinding DataBinding => ViewDataBinding.PrepareDataBinding(this, ref dataBinding, alwaysRebind: true);

    public abstract void OnRebindData();

    /// <summary>An empty contract is none, in a template and in a request alike.</summary>
    public static string? AsContract(string? contract) => contract is "" ? null : contract;
}

/// <summary>A view of a controller of type <typeparamref name="T"/>.</summary>
public abstract class BaseView<T> : BaseView, IView<T> where T : class
{
    private ViewDataBinding<T>? dataBinding;

    public override ViewDataBinding<T> DataBinding => ViewDataBinding<T>.PrepareDataBinding(this, ref dataBinding, alwaysRebind: true);
    public T? Controller { get => DataBinding.GetData(); set => DataBinding.SetData(value); }

    public virtual void OnDataChanged(T? data) { }
}
