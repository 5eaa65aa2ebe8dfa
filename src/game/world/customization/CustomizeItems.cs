using System.Text.Json;
using System.Text.Json.Nodes;

namespace Daduvu.Game;

/// <summary>The catalogue of things to wear.</summary>
public static class CustomizeItems
{
    /// <summary>The types that have a most that one character may wear, and beside them those mosts. Of any other type, a new item replaces all.</summary>
    public static IReadOnlyList<string> itemTypes { get; } = ["hat", "face", "orlima", "back", "neck", "hands", "offhand", "other"];

    public static IReadOnlyList<int> itemTypeMaxCount { get; } = [1, 1, 2, 1, 1, 1, 1, 1];

    /// <summary>The keys under which an item names a template of its own for one kind of toy.</summary>
    private static readonly string[] ToyKeys = [.. Enum.GetNames<ToyType>().Select(name => name.ToLowerInvariant())];

    private static OrderedDictionary<int, Item>? items;

    /// <summary>Reads the catalogue, the first time only. A faulty item is logged and left out.</summary>
    public static void Load()
    {
        if (items is not null)
            return;

        items = [];
        if (Resources.LoadText("customizeItems") is { } text)
            Guard(() => JsonNode.Parse(text)?["items"]?.AsArray().ToList().ForEach(element => Guard(() => Add(new Item(element)))));
    }

    public static Item? GetItem(int itemID) => items?.GetValueOrDefault(itemID);

    public static int GetTypeMaxCount(string? type)
    {
        for (var index = 0; index < itemTypes.Count; index++)
        {
            if (itemTypes[index] == type)
                return itemTypeMaxCount[index];
        }
        return 0;
    }

    public static Item[] RetrieveItems(int category, string toyType) =>
        [.. items?.Values.Where(item => item.category == category && item.CanToyUseItem(toyType)) ?? []];

    private static void Add(Item item) => items!.Add(item.id, item);

    private static void Guard(Action read)
    {
        try
        {
            read();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            Log.Error("Skipping a faulty part of the item catalogue: " + exception.Message);
        }
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => items = null;

    /// <summary>One thing to wear.</summary>
    public sealed class Item
    {
        internal Item(JsonNode? element)
        {
            JsonNode Required(string key) => element?[key] ?? throw new JsonException($"An item has no \"{key}\".");
            string? Text(string key) => element![key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? (string)value! : null;

            (id, category) = ((int)Required("id").GetValue<double>(), (int)Required("category").GetValue<double>());
            allowedToys = Required("allowedToys").GetValue<string>() is not "all" and var toys ? Split(toys) : null;
            (name, type, otherSlot, defaultTemplate) = (Text("name"), Text("type"), Text("otherSlot"), Text("default"));
            conditionals = Text("conditionals") is { } conditions ? Split(conditions) : null;
            foreach (var toy in ToyKeys)
            {
                if (Text(toy) is { } template)
                    (characterTemplates ??= [])[toy] = template;
            }
        }

        public int id { get; }
        public int category { get; }
        public string? name { get; }
        public string? type { get; }

        /// <summary>For the type "other": a bone's name, or "root".</summary>
        public string? otherSlot { get; }

        /// <summary>Null allows every toy.</summary>
        public string[]? allowedToys { get; }

        /// <summary>Defines that must be set, or, after "!", must not.</summary>
        public string[]? conditionals { get; }

        public string? defaultTemplate { get; }

        /// <summary>The templates of the kinds of toy that do not wear the default one; null when every kind wears it.</summary>
        public Dictionary<string, string>? characterTemplates { get; }

        public bool CanToyUseItem(string toyType) => allowedToys?.Contains(toyType) ?? true;

        public string GetTemplateName(string toyType) =>
            CustomizeItemRegister.TemplatePrefix + (characterTemplates?.GetValueOrDefault(toyType) ?? defaultTemplate);

        public string GetIconName() => defaultTemplate + ".png";

        public bool CheckConditionals(IReadOnlyList<string>? defines) => conditionals is not { Length: > 0 } || defines is ["all"]
            || (defines is { Count: > 0 } && conditionals.All(condition => condition.StartsWith('!') ? !defines.Contains(condition[1..]) : defines.Contains(condition)));

        private static string[] Split(string list) => list.Split(';', StringSplitOptions.RemoveEmptyEntries);
    }
}

/// <summary>Makes the templates of things to wear known by their names.</summary>
public sealed class CustomizeItemRegister : Component
{
    public const string TemplatePrefix = "CustomItem-";

    public SceneObject?[] registerTemplates = [];

    private static readonly Dictionary<string, SceneObject> Templates = [];

    public static SceneObject? FindTemplate(string name) => Templates.GetValueOrDefault(name);

    protected override void Wake()
    {
        foreach (var template in registerTemplates.OfType<SceneObject>())
            Templates[template.Name] = template;
    }

    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Templates.Clear();
}
