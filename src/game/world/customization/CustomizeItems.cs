using System.Text.Json;
using System.Text.Json.Nodes;

namespace Daduvu.Game;

/// <summary>The catalogue of things to wear.</summary>
public static class CustomizeItems
{
    /// <summary>How many of a type one character may wear. Of any other type, a new item replaces all.</summary>
    internal static readonly Dictionary<string, int> TypeMaxCounts = new()
    {
        ["hat"] = 1,
        ["face"] = 1,
        ["orlima"] = 2,
        ["back"] = 1,
        ["neck"] = 1,
        ["hands"] = 1,
        ["offhand"] = 1,
        ["other"] = 1,
    };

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

    public static int GetTypeMaxCount(string type) => TypeMaxCounts.GetValueOrDefault(type);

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
        private readonly Dictionary<string, string> texts;

        internal Item(JsonNode? element)
        {
            JsonNode Required(string key) => element?[key] ?? throw new JsonException($"An item has no \"{key}\".");

            (id, category) = ((int)Required("id").GetValue<double>(), (int)Required("category").GetValue<double>());
            allowedToys = Required("allowedToys").GetValue<string>() is not "all" and var toys ? Split(toys) : null;
            texts = element!.AsObject().Where(entry => entry.Value?.GetValueKind() == JsonValueKind.String)
                .ToDictionary(entry => entry.Key, entry => (string)entry.Value!);
        }

        public int id { get; }
        public int category { get; }
        public string? name => texts.GetValueOrDefault("name");
        public string type => texts.GetValueOrDefault("type", "");

        /// <summary>For the type "other": a bone's name, or "root".</summary>
        public string? otherSlot => texts.GetValueOrDefault("otherSlot");

        /// <summary>Null allows every toy.</summary>
        public string[]? allowedToys { get; }

        /// <summary>Defines that must be set, or, after "!", must not.</summary>
        public string[] conditionals => Split(texts.GetValueOrDefault("conditionals", ""));

        public string? defaultTemplate => texts.GetValueOrDefault("default");

        public bool CanToyUseItem(string toyType) => allowedToys?.Contains(toyType) ?? true;

        public string GetTemplateName(string toyType) => CustomizeItemRegister.TemplatePrefix + (texts.GetValueOrDefault(toyType) ?? defaultTemplate);

        public string GetIconName() => defaultTemplate + ".png";

        public bool CheckConditionals(IReadOnlyList<string>? defines) => conditionals.Length == 0 || defines is ["all"]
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
