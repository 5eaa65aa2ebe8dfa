namespace Daduvu.Playtest;

/// <summary>A named set of pictures. The <c>shots</c> command finds every class that derives from this.</summary>
internal abstract class Sheet(string name)
{
    public static IReadOnlyList<Sheet> All { get; } =
    [
        .. typeof(Sheet).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Sheet)) && !type.IsAbstract)
            .Select(type => (Sheet)Activator.CreateInstance(type)!)
            .OrderBy(sheet => sheet.Name),
    ];

    public string Name { get; } = name;

    public abstract void Shoot(Studio studio);
}
