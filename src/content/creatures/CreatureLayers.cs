namespace Daduvu.Content;

/// <summary>The layers that the letter creatures live on.</summary>
internal static class CreatureLayers
{
    public const string Held = "Held";

    public static int Own => Layers.Find("Creatures");
    public static LayerMask Ground => LayerMask.Of(Layers.Find("Ground"));
    public static LayerMask Solid => Ground | LayerMask.Of(Own, Layers.Find("Player"));
}
