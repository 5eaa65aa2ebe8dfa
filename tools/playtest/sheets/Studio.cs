namespace Daduvu.Playtest;

/// <summary>Where a sheet sets up its subjects and takes its pictures.</summary>
internal sealed class Studio(Photographer photographer, string folder)
{
    public Photographer Photographer => photographer;

    /// <summary>A fresh engine, with no scenes unless the set-up has some, whose screen is <paramref name="height"/> pixels high.</summary>
    public TestEngine Start(EngineSetup? setup = null, int height = 720)
    {
        Screen.NativeHeight = height;
        return new TestEngine((setup ?? new EngineSetup { Assemblies = TestEngine.OwnAssemblies }) with { Platform = photographer.Platform });
    }

    /// <summary>Saves the screen.</summary>
    public void Save(string name) =>
        Save(name, photographer.Take(), $" ({photographer.Counts.Triangles} triangles, {photographer.Counts.DrawCalls} draw calls)");

    /// <summary>Saves what one camera sees, at any size.</summary>
    public void Save(string name, Camera camera, int width, int height) => Save(name, photographer.Take(camera, width, height), "");

    /// <summary>Saves pictures of one size side by side, in rows from the top.</summary>
    public void SaveGrid(string name, IReadOnlyList<Texture> pictures, int columns)
    {
        var (rows, height, stride) = ((pictures.Count + columns - 1) / columns, pictures[0].Height, pictures[0].Width * (int)TextureFormat.Rgba);
        var grid = new Texture(pictures[0].Width * columns, height * rows);
        foreach (var (index, picture) in pictures.Index())
        {
            var bottom = (rows - 1 - index / columns) * height;
            for (var y = 0; y < height; y++)
                picture.Pixels.AsSpan(y * stride, stride).CopyTo(grid.Pixels.AsSpan(((bottom + y) * columns + index % columns) * stride));
        }
        Save(name, grid, "");
    }

    private void Save(string name, Texture picture, string remark)
    {
        var file = Path.GetFullPath($"{name}.png", Path.GetFullPath(folder));
        Photographer.SavePng(picture, file);
        Console.WriteLine(file + remark);
    }
}
