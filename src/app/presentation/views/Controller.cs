using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace Ulk.Presentation;

/// <summary>What a screen knows and does, apart from how it looks. Views render at once, so change it on the main thread only.</summary>
public abstract class Controller : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    protected void NotifyPropertyChanged([CallerMemberName] string name = "") => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));

    protected void Set<T>(ref T stored, T value, [CallerMemberName] string name = "")
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        NotifyPropertyChanged(name);
    }
}
