using System.ComponentModel;

namespace Ulk.Presentation;

/// <summary>Renders a view anew, as a whole, whenever its data is set or announces any change.</summary>
public class ViewDataBinding(bool alwaysRebind = true)
{
    private object? rawData;

    /// <summary>The view that renders the data.</summary>
    public IView? ViewImpl { get; set; }

    /// <summary>Whether setting the data that is bound already renders the view too.</summary>
    public bool AlwaysRebind { get; set; } = alwaysRebind;

    /// <summary>The binding in the view's field, made there first if it holds none.</summary>
    public static ViewDataBinding PrepareDataBinding(IView view, ref ViewDataBinding? field, bool alwaysRebind)
    {
        if (field is null)
        {
            field = new ViewDataBinding(alwaysRebind);
            field.SetImplementation(view);
        }
        return field;
    }

    public void SetImplementation(IView view) => ViewImpl = view;

    public object? GetDataRaw() => rawData;

    public void SetDataRaw(object? data)
    {
        if (ReferenceEquals(data, rawData))
        {
            if (AlwaysRebind)
                Rebind();
            return;
        }

        (rawData as INotifyPropertyChanged)?.PropertyChanged -= OnDataNotifyChange;
        (data as INotifyPropertyChanged)?.PropertyChanged += OnDataNotifyChange;
        rawData = data;
        OnDataChanged(data);
    }

    public void Rebind() => ViewImpl?.OnRebindData();

    protected virtual void OnDataChanged(object? data) => Rebind();

    private void OnDataNotifyChange(object? sender, PropertyChangedEventArgs change) => Rebind();
}

/// <summary>A binding to data of one type.</summary>
public sealed class ViewDataBinding<T>(bool alwaysRebind = true) : ViewDataBinding(alwaysRebind) where T : class
{
    /// <inheritdoc cref="ViewDataBinding.PrepareDataBinding(IView, ref ViewDataBinding?, bool)"/>
    public static ViewDataBinding<T> PrepareDataBinding(IView<T> view, ref ViewDataBinding<T>? field, bool alwaysRebind)
    {
        if (field is null)
        {
            field = new ViewDataBinding<T>(alwaysRebind);
            field.SetImplementation(view);
        }
        return field;
    }

    public T? GetData() => (T?)GetDataRaw();

    public void SetData(T? data) => SetDataRaw(data);

    protected override void OnDataChanged(object? data)
    {
        (ViewImpl as IView<T>)?.OnDataChanged((T?)data);
        Rebind();
    }
}
