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

    /// <summary>Several slots are given between semicolons.</summary>
    public static string? GetSlotNameByType(string type, string? otherSlot) => type switch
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

    public void Reload()
    {
        DestroyItems();
        GetCustomizeData();
        foreach (var item in ToyCustomize?.GetEquippedItems() ?? [])
        {
            if (item.type == ConditionalType)
                SpawnConditional(item);
            else if (GetSlotNameByType(item.type, item.otherSlot) is { } slots)
                Array.ForEach(slots.Split(';', StringSplitOptions.TrimEntries), slot => SpawnItem(item.GetTemplateName(toyType), slot));
            else
                Log.Warning("Unable to find slot name for item type: " + item.type, this);
        }

        if (equippedItems.Count > 0)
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

    private bool SpawnConditional(CustomizeItems.Item item)
    {
        if (conditionalItems.ContainsKey(item) || !item.CheckConditionals(defines))
            return false;
        if (item.otherSlot is null)
            Log.Warning("Conditional item missing slot. Item id: " + item.id, this);
        if (item.otherSlot is null || SpawnItem(item.GetTemplateName(toyType), item.otherSlot) is not { } worn)
            return false;

        conditionalItems[item] = worn;
        if (inToySelection)
        {
            var halfHeight = worn.Transform.LocalScale.Y * (worn.GetInChildren<MeshRenderer>()?.LocalBounds.Extents.Y ?? 0);
            worn.Transform.LocalPosition += conditionalItemOffset + Vector3.Up * halfHeight;
            worn.Transform.LocalRotation *= conditionalItemRotation;
        }
        return true;
    }
}
