namespace Daduvu.Game;

/// <summary>A component with state of its own to put back when its story is reset.</summary>
public interface IResetable
{
    void ResetScript();
}
