/*
 * Builds an OpenGL program from GLSL embedded in the assembly and feeds it its uniforms. The
 * constructor compiles both stages, links them, and only then asks for locations, since linking
 * assigns them. The setters write to whichever program is bound, so Use must come first. OpenGL
 * keeps the values in the program, so they survive a switch to another and back.
 */
using System.Text.Json;

namespace Daduvu.Desktop;

/// <summary>A compiled shader variant. It finds its material properties by asking the driver which uniforms it has.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly int meshToWorld, normalToWorld, worldToBox, limbPoses, limbStarts, limbCount;
    private readonly List<Property> properties = [];

    public ShaderProgram(GL gl, ShaderVariant variant)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "VERTEX", variant);
        Attach(ShaderType.FragmentShader, "FRAGMENT", variant);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{variant} does not link: {gl.GetProgramInfoLog(handle)}");

        // The field names double as the GLSL names, so renaming one here loses its uniform. A
        // uniform that the variant does not use gets -1, and OpenGL ignores writes to that.
        meshToWorld = gl.GetUniformLocation(handle, nameof(meshToWorld));
        normalToWorld = gl.GetUniformLocation(handle, nameof(normalToWorld));
        worldToBox = gl.GetUniformLocation(handle, nameof(worldToBox));
        limbPoses = gl.GetUniformLocation(handle, nameof(limbPoses));
        limbStarts = gl.GetUniformLocation(handle, nameof(limbStarts));
        limbCount = gl.GetUniformLocation(handle, nameof(limbCount));
        FindProperties();
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>
    /// A material's own value wins over the global one, and the program's initial value comes last,
    /// so nothing set for the previous material lingers.
    /// </summary>
    public void SetValues(ShaderValues values)
    {
        foreach (var property in properties)
        {
            if (!values.TryGetVector(property.Name, out var value) && !ShaderValues.Global.TryGetVector(property.Name, out value))
                value = property.Default;
            if (value == property.Current)
                continue;

            property.Current = value;
            if (property.IsVector)
                gl.Uniform4(property.Location, value);
            else
                gl.Uniform1(property.Location, value.X);
        }
    }

    public void SetPose(in Matrix4x4 pose)
    {
        SetMatrix(meshToWorld, pose);
        if (normalToWorld >= 0)
            SetMatrix(normalToWorld, pose.ForNormals());
    }

    public void SetProjectorBox(in Matrix4x4 fromWorld) => SetMatrix(worldToBox, fromWorld);

    /// <summary>Where each limb of a figure lies in the mesh's space, and the first corner of each, which follow one another.</summary>
    public void SetLimbs(ReadOnlySpan<Matrix4x4> poses, ReadOnlySpan<int> starts)
    {
        // Both spans must cover each limb sent, so the shorter one sets the count, up to
        // MostLimbs.
        var count = Math.Min(Math.Min(poses.Length, starts.Length), SkinnedRenderer.MostLimbs);
        fixed (Matrix4x4* first = poses)
            gl.UniformMatrix4(limbPoses, (uint)count, false, (float*)first);
        fixed (int* first = starts)
            gl.Uniform1(limbStarts, (uint)count, first);
        gl.Uniform1(limbCount, count);
    }

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Rows go untransposed and GLSL reads them as columns, so a row vector times the matrix here
    /// is the matrix times a column vector there.
    /// </summary>
    private void SetMatrix(int location, Matrix4x4 matrix) => gl.UniformMatrix4(location, 1, false, &matrix.M11);

    private void Attach(ShaderType type, string stage, ShaderVariant variant)
    {
        // Lit with TwoSided in the vertex stage gives LIT, TWO_SIDED and VERTEX; None has no bit
        // and drops out.
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (variant.Features & feature) != 0)
            .Select(feature => JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString()))
            .Append(stage)
            .Select(name => $"#define {name}\n");
        var shader = gl.CreateShader(type);
        // The version has to come first. The line directive restarts the count, so that compile
        // errors give lines of the variant's own file; it needs a line to itself, so common must
        // end in a line break.
        gl.ShaderSource(shader, $"#version 330 core\n{string.Concat(defines)}{Source("common")}#line 1\n{Source(variant.File)}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{variant} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }

    private void FindProperties()
    {
        for (var i = 0u; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(handle, i, out _, out var type);
            if (!name.StartsWith('_'))
                continue;

            var location = gl.GetUniformLocation(handle, name);
            // A freshly linked program holds the initialiser from the source, or zero. A lone
            // float fills just X and leaves the rest zero.
            var initial = Vector4.Zero;
            gl.GetUniform(handle, location, &initial.X);
            properties.Add(new Property(name, location, type == UniformType.FloatVec4, initial));
        }
    }

    private sealed record Property(string Name, int Location, bool IsVector, Vector4 Default)
    {
        /// <summary>
        /// Mirrors what the program holds, so a write that bypasses SetValues would make it skip a
        /// needed update.
        /// </summary>
        public Vector4 Current { get; set; } = Default;
    }
}
