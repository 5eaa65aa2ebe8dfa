namespace Daduvu.Game;

/// <summary>Puts what a character wears on the bones of its rig.</summary>
public sealed class CharacterEquip : Component
{
    /// <summary>In lower case; it chooses the character's own templates.</summary>
    public string toyType = "vimo";

    public SceneObject? equipmentReloadParticlesTemplate;

    /// <summary>Decide which items of the type "other" are shown.</summary>
    public List<string> defines = [];

    /// <summary>How those items are shifted and turned in the toy selection.</summary>
    public Vector3 conditionalItemOffset = new(-0.55f, 0, -0.33f);

    public Quaternion conditionalItemRotation = Quaternion.Euler(90, 0, -180);

    private const string ConditionalType = "other";

    private readonly List<SceneObject> equippedItems = [];
    private readonly Dictionary<CustomizeItems.Item, SceneObject> conditionalItems = [];

    public bool inToySelection { get; set; }
    public CustomizeData? ToyCustomize { get; set; }

    /// <summary>Several slots are given between semicolons. Every toy's rig has the same bones, so the slot does not depend on its type.</summary>
    public static string? GetSlotNameByType(string? toyType, string? type, string? otherSlot) => type switch
    {
        "hat" => "Rig Hat",
        "orlima" => "Rig Orlima",
        "face" => "Rig Face",
        "back" => "Rig Back",
        "neck" => "Rig NeckSlot",
        "hands" => "Rig L Mittens;Rig R Mittens",
        "mainhand" => "Rig L Hold",
        "offhand" => "Rig R Hold",
        ConditionalType => otherSlot,
        _ => null,
    };

    /// <summary>Puts on afresh what the record holds. A puff shows that something was taken off or put on.</summary>
    public void Reload()
    {
        var spawned = DestroyItems() > 0;
        GetCustomizeData();
        if (ToyCustomize is null)
            return;

        var items = ToyCustomize.GetEquippedItems();
        foreach (var item in items)
        {
            var isConditional = item.type == ConditionalType;
            if (isConditional && (conditionalItems.ContainsKey(item) || !item.CheckConditionals(defines)))
                continue;
            if (GetSlotNameByType(toyType, item.type, item.otherSlot) is not { } slots)
            {
                Log.Warning("Unable to find slot name for item type: " + item.type, this);
                continue;
            }

            var template = item.GetTemplateName(toyType);
            if (slots.Contains(';'))
                Array.ForEach(slots.Split(';', StringSplitOptions.TrimEntries), slot => SpawnItem(template, slot));
            else if (SpawnItem(template, slots) is { } worn && isConditional)
                Remember(item, worn);
            spawned = true;
        }

        if (items.Length > 0 && spawned)
            equipmentReloadParticlesTemplate.SpawnAt(Transform.Position);
    }

    /// <returns>Whether an item appeared.</returns>
    public bool EquipConditional(string define)
    {
        defines.Add(define);
        CheckConditionalItems();
        if (ToyCustomize is null)
            Log.Warning("Missing customize data", this);
        return ToyCustomize?.GetEquippedItems().Count(item => item.type == ConditionalType && SpawnConditional(item)) > 0;
    }

    public void UnequipConditional(string define)
    {
        defines.Remove(define);
        CheckConditionalItems();
    }

    public void CheckConditionalItems()
    {
        foreach (var (item, worn) in conditionalItems.Where(entry => !entry.Key.CheckConditionals(defines)).ToList())
        {
            worn.Destroy();
            equippedItems.Remove(worn);
            conditionalItems.Remove(item);
        }
    }

    /// <summary>The template's own pose becomes its offset in the slot.</summary>
    public SceneObject? SpawnItem(string templateName, string slotName)
    {
        var slot = slotName == "root" ? Transform : Transform.Search(slotName);
        if (!slot.Exists())
            Log.Warning("Unable to find transform for slot: " + slotName, this);
        if (CustomizeItemRegister.FindTemplate(templateName) is not { } template)
        {
            Log.Warning("Unable to find item template: " + templateName, this);
            return null;
        }

        equippedItems.Add(template.Copy(slot.OrNull() ?? Transform));
        // On the wearer's layer the item is drawn into the wearer's silhouette, and the wearer's shadow does not fall on it.
        equippedItems[^1].SetLayerOfTree(SceneObject.Layer);
        return equippedItems[^1];
    }

    public int DestroyItems()
    {
        var count = equippedItems.Count;
        equippedItems.ForEach(item => item.Destroy());
        equippedItems.Clear();
        conditionalItems.Clear();
        return count;
    }

    public void GetCustomizeData() =>
        ToyCustomize = (GetInChildren<CustomizeDataHolder>() ?? SceneObject.Parent.OrNull()?.GetInChildren<CustomizeDataHolder>())?.Data
            ?? ToyCustomize;

    /// <summary>Takes charge of items that were built into the model.</summary>
    public void FindEquippedItems() => equippedItems.AddRange(GetAllInChildren<Transform>()
        .Where(part => part.Name.StartsWith(CustomizeItemRegister.TemplatePrefix, StringComparison.Ordinal)).Select(part => part.SceneObject));

    protected override void Wake() => CustomizeItems.Load();

    protected override void OnEnable() => Reload();

    /// <summary>In the toy selection, a conditional item is shifted and turned for that view, and raised by half its height.</summary>
    public void OnSpawedConditionalItem(SceneObject worn)
    {
        if (!inToySelection)
            return;

        var halfHeight = worn.Transform.LocalScale.Y * (worn.GetInChildren<MeshRenderer>()?.LocalBounds.Extents.Y ?? 0);
        worn.Transform.LocalPosition += conditionalItemOffset;
        worn.Transform.LocalRotation *= conditionalItemRotation;
        worn.Transform.LocalPosition += Vector3.Up * halfHeight;
    }

    private bool SpawnConditional(CustomizeItems.Item item)
    {
        if (conditionalItems.ContainsKey(item) || !item.CheckConditionals(defines))
            return false;
        if (item.otherSlot is null)
            Log.Warning("Conditional item missing slot. Item id: " + item.id, this);
        if (item.otherSlot is null || SpawnItem(item.GetTemplateName(toyType), item.otherSlot) is not { } worn)
            return false;

        Remember(item, worn);
        return true;
    }

    private void Remember(CustomizeItems.Item item, SceneObject worn)
    {
        conditionalItems[item] = worn;
        OnSpawedConditionalItem(worn);
    }
}
