namespace Daduvu.Game;

/// <summary>The names of an area: a short key for the map, and a storybook and id under which its completion is recorded.</summary>
public sealed class ActionAreaID
{
    public string key = "", storyBook = "";

    private string id = "";

    public string ID { get => id; set => id = value; }

    public bool Empty => key.Length == 0;
}
