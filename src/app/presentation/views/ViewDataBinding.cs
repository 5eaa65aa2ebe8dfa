using System.ComponentModel;

namespace Ulk.Presentation;

/// <summary>Renders a view anew, as a whole, whenever its data is set or announces any change.</summary>
public class ViewDataBinding(IView viewImpl, bool alwaysRebind = true)
{
    private object? rawData;

    public IView ViewImpl => viewImpl;

    /// <summary>Whether setting the data that is bound already renders the view too.</summary>
    public bool AlwaysRebind { get; set; } = alwaysRebind;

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

    public void Rebind() => viewImpl.OnRebindData();

    protected virtual void OnDataChanged(object? data) => Rebind();

    private void OnDataNotifyChange(object? sender, PropertyChangedEventArgs change) => Rebind();
}

/// <summary>A binding to data of one type.</summary>
public sealed class ViewDataBinding<T>(IView<T> view, bool alwaysRebind = true) : ViewDataBinding(view, alwaysRebind) where T : class
{
    public T? GetData() => (T?)GetDataRaw();

    public void SetData(T? data) => SetDataRaw(data);

    protected override void OnDataChanged(object? data)
    {
        view.OnDataChanged((T?)data);
        Rebind();
    }
}
