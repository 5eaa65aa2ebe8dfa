namespace Daduvu.UI;

/// <summary>Takes every press that nothing above it claimed. Its owner reads the pointer while the layer has the focus.</summary>
public class TapLayer : TapHandler
{
    public float configuredTapPriority = -1000;

    public override float tapPriority => configuredTapPriority;

    public override bool CheckTaps(ref Collider? focusedCollider) => !paused && touch.down;
}
