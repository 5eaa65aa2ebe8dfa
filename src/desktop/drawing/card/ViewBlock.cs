/*
 * Gathers the shader inputs that stay the same throughout a view. GraphicsCard uploads the struct
 * whole to the uniform buffer, so field order and sizes must match the GLSL block. Of and OfScreen
 * choose the matrix, eye and haze scale, and Lit adds the current light and time.
 */
namespace Daduvu.Desktop;

/// <summary>What all shaders know of the camera and the light, laid out as the block <c>View</c> in common.glsl.</summary>
internal readonly record struct ViewBlock(
    Matrix4x4 WorldToClip, Vector4 Eye, Vector4 TowardsSun, Color Sun, Color SkyAmbient, Color GroundAmbient, Color Haze,
    float HazeScale, float HazeOffset, float Time, float Padding = 0)
{
    public static ViewBlock Of(Camera camera) => camera.Orthographic
        ? Lit(camera.View * camera.Projection, new Vector4(-camera.Transform.Forward, 0), hazeScale: 0)
        : Lit(camera.View * camera.Projection, new Vector4(camera.Transform.Position, 1),
            hazeScale: 1 / MathF.Max(Lighting.Current.HazeEnd - Lighting.Current.HazeStart, Maths.Tiny));

    /// <summary>For meshes in screen pixels.</summary>
    public static ViewBlock OfScreen() =>
        Lit(Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Screen.Size, 0)) * Matrix4x4.CreateTranslation(-1, -1, 0),
            -Vector4.UnitZ, hazeScale: 0);

    private static ViewBlock Lit(Matrix4x4 worldToClip, Vector4 eye, float hazeScale)
    {
        var light = Lighting.Current;
        // With haze from 20 to 120 the scale is 0.01 and the offset -0.2, so 70 times the scale
        // plus the offset is 0.5.
        return new ViewBlock(worldToClip, eye, new Vector4(-light.SunDirection.Normalized, 0), light.Sun, light.SkyAmbient, light.GroundAmbient,
            light.Haze, hazeScale, -light.HazeStart * hazeScale, Engine.Time.Now);
    }
}
