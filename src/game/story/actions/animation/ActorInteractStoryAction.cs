/*
 * Hands its events to the actor's UnitInteraction on execution and replaces them with an empty set
 * on deinitialisation. The action counts as done at once, while the events stay in place until
 * then.
 */
namespace Daduvu.Game;

/// <summary>Tells an actor what to play when the child taps it.</summary>
public sealed class ActorInteractStoryAction : SimpleStoryAction
{
    public bool actorIsPlayer;
    public SceneObject? actor;

    /// <summary>When empty, looked for in the actor.</summary>
    public UnitInteraction? actorInteraction;

    public UnitInteraction.InteractEvent[] events = [new()];

    /// <summary>
    /// Searched anew on each use unless assigned, so it follows a change of actor.
    /// </summary>
    private UnitInteraction? Interaction => actorInteraction.OrNull() ?? actor.OrNull()?.GetInChildren<UnitInteraction>();

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        // Looked up at each initialisation, replacing any assigned actor, even with null when
        // there is no character. On a repeat, the old actor's events have been cleared by then.
        if (actorIsPlayer)
            actor = CurrentCharacter.Object;
        if (!actorInteraction.Exists())
            this.WarnIfMissing(actor, "ActorInteractStoryAction doesn't have an actor or actor interaction assigned.");
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        var interaction = Interaction;
        if (this.WarnIfMissing(interaction, "The assigned actor does not have the unit interaction component in it's children."))
            interaction.SetInteractionEvents(events);
    }

    public override void DeinitializeAction(bool reset)
    {
        Interaction.OrNull()?.SetInteractionEvents([]);
        base.DeinitializeAction(reset);
    }
}
