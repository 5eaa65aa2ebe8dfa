using Daduvu.Game;

namespace TovarimoPlayground;

// How a tap on the world reaches what it touches.
public abstract partial class PlayerState
{
    private static readonly List<RayHit> Hits = [];

    private DraggableActor? draggedActor;

    public virtual void ProcessInput(TouchInfo touch)
    {
        if (!touch.down)
            ReleaseDraggedActor();
        else if (touch.first)
            EvaluateInteraction(touch.position);
        else
            draggedActor.OrNull()?.UpdateDrag(touch.position);
    }

    /// <summary>
    /// Offers a tap to what lies under it, nearest first, until something takes it. While a word is spelled, the letter spawners go first.
    /// </summary>
    public bool EvaluateInteraction(Vector3 inputScreenPosition)
    {
        if (!Camera.Main.Exists())
            return false;

        var isSpelling = WordPromptController.instance.Exists() && WordPromptController.instance.IsDisplayed;
        var hits = Physics.RaycastAll(Camera.Main.ScreenRay(inputScreenPosition.XY), Hits, player.settings.interactionRange, player.settings.InteractionMask);

        // All are chosen before any is offered the tap, which may start another search or forbid touches. Loops rather than queries,
        // since the queries' code for a hit would be compiled in the frame of the first tap.
        List<RayHit> offered = [];
        for (var pass = 0; pass < 2; pass++)
        {
            var spawnersFirst = pass == 0;
            for (var i = 0; i < hits.Count; i++)
            {
                var hit = hits[i];
                if ((isSpelling && hit.SceneObject.Tag == "ZedidSpawnObject") == spawnersFirst && (TouchHelper.AllowTouch || hit.SceneObject.Tag == "AllowTouch"))
                    offered.Add(hit);
            }
        }
        for (var i = 0; i < offered.Count; i++)
        {
            if (InitiateInteraction(offered[i].SceneObject, inputScreenPosition, offered[i].Point))
                return true;
        }
        return false;
    }

    /// <returns>False only when all of the object's interactables, or its party animal, refused the tap.</returns>
    public bool InitiateInteraction(SceneObject obj, Vector3 touchPos, Vector3 interactPos)
    {
        var answers = obj.GetAll<InteractibleObject>().ConvertAll(interactable => interactable.OnPlayerInteraction(player.SceneObject, interactPos));
        var isTaken = answers.Count == 0 || answers.Contains(true);
        isTaken &= obj.Get<PartyIslandAnimal>()?.OnPlayerInteract() ?? true;

        if (obj.Get<StoryAgent>() is { } agent)
        {
            agent.OnPlayerInteraction(player.SceneObject);
            obj.Get<UnitInteraction>()?.OnInteraction();
        }

        if (OnOrJustAbove<DraggableActor>(obj) is { Enabled: true } actor && actor.StartDrag(touchPos))
            draggedActor = actor;

        if (OnOrJustAbove<FarmPlayer>(obj) is { } tapped && MayTapPlayer(Map.CurrentArea))
        {
            Log.Info("Pressed player " + tapped.Name, tapped);
            tapped.OnInteraction(player.SceneObject);
        }
        return isTaken;
    }

    private static T? OnOrJustAbove<T>(SceneObject obj) where T : Component => obj.Get<T>() ?? obj.Parent.OrNull()?.Get<T>();

    private static bool MayTapPlayer(PlayerActionArea? area) =>
        !area.Exists() || (area.allowPlayerInteraction && area is not StoryActionArea { CurrentStage.allowPlayerInteraction: false });

    private void ReleaseDraggedActor()
    {
        draggedActor.OrNull()?.StopDrag(reset: true);
        draggedActor = null;
    }
}
