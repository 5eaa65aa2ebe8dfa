namespace Daduvu.Content;

/// <summary>The layers that objects are drawn, tapped and stood on by.</summary>
public static class GameLayers
{
    public const int Ground = 1, Water = 2, Player = 3;

    /// <summary>Whatever the player's taps reach: props, spawners, actors.</summary>
    public const int Interaction = 4;

    public const int Zedid = 5;

    /// <summary>A letter creature in the hand, drawn above the interface.</summary>
    public const int Dragged = 6;

    /// <summary>The interface that belongs to the world: the word prompt and markers. The HUD and its windows lie above it.</summary>
    public const int Overlay = 7;

    public const int GUI = 8, Splash = 9;

    public static readonly string[] Names = ["Default", "Ground", "Water", "Player", "Interaction", "Zedid", "Dragged", "Overlay", "GUI", "Splash"];

    public static LayerMask GroundMask => LayerMask.Of(Ground);
    public static LayerMask WorldMask => LayerMask.Of(Layers.Default, Ground, Water, Player, Interaction, Zedid);
}
