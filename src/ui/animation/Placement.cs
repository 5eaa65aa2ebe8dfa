namespace Daduvu.UI;

/// <summary>Reads and writes a position in the parent's space or in the world, as an element is set up to.</summary>
internal static class Placement
{
    public static Vector3 GetPosition(this Transform transform, bool local) => local ? transform.LocalPosition : transform.Position;

    public static void SetPosition(this Transform transform, bool local, Vector3 position)
    {
        if (local)
            transform.LocalPosition = position;
        else
            transform.Position = position;
    }
}
