namespace Daduvu.Game;

/// <summary>A state of a <see cref="PartyIslandAnimal"/>, whose template must have an animator and a path finder.</summary>
public class PartyAnimalState : PartyState
{
    protected PartyIslandAnimal animal = null!;
    protected Animator? animalAnimator;
    protected AudioSource? animalAudioSource;
    protected PathFinder? animalPathFinder;

    protected static PartyActionArea? Party => Map.CurrentArea.OrNull() as PartyActionArea;
    protected static PartyIslandHud? Hud => FarmGUIController.instance.OrNull()?.PartyIslandHud.OrNull();
    protected static FarmCamera Rig => GlobalFarmManagers.instance.farmCamera;

    public virtual void InitializeState(PartyIslandAnimal owner)
    {
        animal = owner;
        (animalAnimator, animalAudioSource) = (owner.GetInChildren<Animator>(), owner.GetInChildren<AudioSource>());
        animalPathFinder = owner.GetInChildren<PathFinder>();
    }

    public virtual bool OnPlayerInteract() => false;

    /// <summary>
    /// Gives the child the player and the letters back. Groups ask only a player on the trail, so one that came from there walks back.
    /// </summary>
    protected void HandBackControl()
    {
        var player = CurrentPlayer;
        if (!player.Exists())
            return;

        var trail = player.LastWalkTrail;
        if (trail.Exists())
            player.MoveToDestinationWithCallback(
                trail.GetClosestPoint(player.Transform.Position), () => player.EnablePlayerControlledMovement(trail));
        else
            player.EnablePlayerControlledMovement();
        Hud.OrNull()?.ShowSpawnBar();
    }
}
