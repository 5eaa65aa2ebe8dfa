/*
 * Does its colour sums on all four parts at once, by way of Vector4. Blending limits only its
 * position between the two colours, and multiplying limits nothing, alpha included, so parts
 * outside 0 to 1 pass through both. ToRgba is where they are cut to that range.
 */
namespace Daduvu.Engine;

/// <summary>A colour as the screen shows it, with straight alpha; each part runs from 0 to 1.</summary>
public partial record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    public static Color FromVector(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    public static Color LerpClamped(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Four bytes, red in the lowest.</summary>
    public readonly uint ToRgba()
    {
        // The clamp keeps each part within its own byte. The cast drops fractions, so adding a
        // half rounds to the nearest: 0.5 becomes 127.5, then 128, and 1 stays 255.
        var bytes = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
