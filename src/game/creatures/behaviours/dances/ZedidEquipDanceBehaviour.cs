namespace Daduvu.Game;

/// <summary>Dances dressed up.</summary>
public class ZedidEquipDanceBehaviour : ZedidDanceBehaviour
{
    /// <summary>Wears the items on the way there and back too.</summary>
    public bool equipAtInitialize;

    public List<EquipTemplate> equipTemplates = [];

    private List<SceneObject> spawnedObjects = [];

    protected override void OnStart()
    {
        base.OnStart();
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
        TakeOff();
        base.OnEnd();
    }

    private void PutOn() => spawnedObjects = me.Get<ZedidEquipHelper>()?.EquipItems(equipTemplates) ?? [];

    private void TakeOff() => me.Get<ZedidEquipHelper>()?.UnequipItems(spawnedObjects);
}
