/*
 * Keeps numbers and textures by name in two separate tables, so one name can hold both at once.
 * Floats and colours are stored as four-number vectors, so the last number written to a name wins,
 * whichever type it had.
 */
namespace Daduvu.Engine;

/// <summary>Named values for shaders. One that was never set reads as zero.</summary>
public sealed class ShaderValues
{
    private readonly Dictionary<string, Vector4> numbers = [];
    private readonly Dictionary<string, Texture?> textures = [];

    /// <summary>Seen by every shader, unless its material sets the same name.</summary>
    public static ShaderValues Global { get; private set; } = new();

    /// <summary>
    /// True even for a texture that was set to null.
    /// </summary>
    public bool Has(string name) => numbers.ContainsKey(name) || textures.ContainsKey(name);

    public bool TryGetVector(string name, out Vector4 value) => numbers.TryGetValue(name, out value);

    public Vector4 GetVector(string name) => numbers.GetValueOrDefault(name);

    /// <summary>
    /// A name set to the vector (3, 4, 5, 6) reads as 3.
    /// </summary>
    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name).OrNull();

    public void Set(string name, Vector4 value) => numbers[name] = value;

    public void Set(string name, float value) => numbers[name] = new Vector4(value, 0, 0, 0);

    public void Set(string name, Color value) => numbers[name] = value.ToVector();

    public void Set(string name, Texture? value) => textures[name] = value;

    /// <summary>
    /// Merges: names that only the other has stay, and textures are shared, not cloned.
    /// </summary>
    internal void CopyTo(ShaderValues other)
    {
        foreach (var (name, value) in numbers)
            other.numbers[name] = value;
        foreach (var (name, value) in textures)
            other.textures[name] = value;
    }

    /// <summary>
    /// Replaces the object, so a reference to the earlier Global no longer sees new values.
    /// </summary>
    [StartupHook(StartupPhase.Reset)]
    private static void Reset() => Global = new ShaderValues();
}
