/*
 * Hands its equipTemplates to the creature's ZedidEquipHelper and keeps the copies that come back,
 * so that it can return the same ones. With equipAtInitialize this spans OnStart to OnEnd,
 * otherwise StartDancing to StopDancing.
 */
namespace Daduvu.Game;

/// <summary>Dances dressed up.</summary>
public class ZedidEquipDanceBehaviour : ZedidDanceBehaviour
{
    /// <summary>Wears the items on the way there and back too.</summary>
    public bool equipAtInitialize;

    public List<EquipTemplate> equipTemplates = [];

    private readonly List<SceneObject> spawnedObjects = [];
    private ZedidEquipHelper? equipHelper;

    protected override void OnStart()
    {
        base.OnStart();
        equipHelper = me.Get<ZedidEquipHelper>();
        if (equipAtInitialize)
            PutOn();
    }

    protected override void StartDancing()
    {
        base.StartDancing();
        if (!equipAtInitialize)
            PutOn();
    }

    protected override void StopDancing()
    {
        if (!equipAtInitialize)
            TakeOff();
        base.StopDancing();
    }

    protected override void OnEnd()
    {
        if (equipAtInitialize)
            TakeOff();
        base.OnEnd();
    }

    private void PutOn()
    {
        if (equipHelper.Exists())
            spawnedObjects.AddRange(equipHelper.EquipItems(equipTemplates));
    }

    private void TakeOff()
    {
        // Only this dance's own copies come off, so items put on through the helper by others
        // stay. Clearing the list keeps the next run from handing over destroyed ones.
        equipHelper.OrNull()?.UnequipItems(spawnedObjects);
        spawnedObjects.Clear();
    }
}
