namespace Daduvu.Game;

/// <summary>An item to wear, on the named bone or, without a name, on the creature itself.</summary>
public sealed record EquipTemplate(SceneObject? template, string slotName = "", Vector3 localOffset = default);

/// <summary>Puts items on its creature, and takes them off again.</summary>
public sealed class ZedidEquipHelper : Component
{
    private readonly List<SceneObject> spawnedObjects = [];

    public SceneObject? EquipItem(EquipTemplate equip)
    {
        if (!equip.template.Exists())
            return null;

        var slot = equip.slotName is "" ? Transform : Transform.Search(equip.slotName);
        if (!slot.Exists())
            Log.Warning($"Unable to find the slotname [{equip.slotName}] on this zedid.", this);

        var item = equip.template.Copy(slot.OrNull() ?? Transform);
        item.Transform.LocalPosition += equip.localOffset;
        spawnedObjects.Add(item);
        return item;
    }

    public List<SceneObject> EquipItems(List<EquipTemplate> items) => [.. items.Select(EquipItem).OfType<SceneObject>()];

    public void UnequipItem(SceneObject item)
    {
        if (spawnedObjects.Remove(item))
            item.OrNull()?.Destroy();
    }

    public void UnequipItems(List<SceneObject> items) => items.ForEach(UnequipItem);

    public void UnequipAllItems() => UnequipItems([.. spawnedObjects]);
}
