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
    public void Save(string name) => Save(name, photographer.Take(), $" ({photographer.Counts.Triangles} triangles, {photographer.Counts.DrawCalls} draw calls)");

    /// <summary>Saves what one camera sees, at any size.</summary>
    public void Save(string name, Camera camera, int width, int height) => Save(name, photographer.Take(camera, width, height), "");

    private void Save(string name, Texture picture, string remark)
    {
        var file = Path.GetFullPath($"{name}.png", Path.GetFullPath(folder));
        Photographer.SavePng(picture, file);
        Console.WriteLine(file + remark);
    }
}
