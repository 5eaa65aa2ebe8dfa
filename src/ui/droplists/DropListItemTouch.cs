namespace Daduvu.UI;

/// <summary>On a line or an arrow of a <see cref="Droplist"/>: a tap calls the open list, and every other touch is passed on to it.</summary>
public sealed class DropListItemTouch : Component
{
    public Droplist list = null!;
    public string messageName = nameof(Droplist.OnItemTouch);

    /// <summary>The argument of the call.</summary>
    public int index;

    private bool ignoreFirstTouch;

    private void OnTouch(TouchEvent ev)
    {
        if (!list.isFocused)
        {
            ev.SendTo(list);
            ignoreFirstTouch = true;
        }
        else if (!ev.tap)
        {
            ev.SendTo(list);
        }
        else if (ignoreFirstTouch)
        {
            ignoreFirstTouch = false;
        }
        else
        {
            list.SceneObject.Send(messageName, index, required: true);
        }
    }
}
