namespace Daduvu.Game;

/// <summary>A seagull that drops something when it is tapped.</summary>
public sealed class SeagullPoopInteraction : InteractibleObject
{
    public SceneObject? poopTemplate;

    public override bool OnPlayerInteraction(SceneObject player, Vector3 point)
    {
        if (poopTemplate.Exists())
            poopTemplate.Copy(Transform.Position, poopTemplate.Transform.Rotation);
        return base.OnPlayerInteraction(player, point);
    }
}
