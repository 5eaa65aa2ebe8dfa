using System.Runtime.Intrinsics;

namespace Daduvu.Desktop;

/// <summary>
/// A corner as the graphics card keeps it, in two thirds of the room of a <see cref="Vertex"/>. The normal takes ten bits a part,
/// since the shaders use only its direction; the colour takes four half floats, since a cloud is brighter than white.
/// </summary>
internal readonly record struct CardVertex(Vector3 Position, uint Normal, Vector2 Uv, ulong Color)
{
    /// <summary>The largest part of a signed normalised ten bits.</summary>
    private const float NormalSteps = 511;

    private const uint TenBits = 0x3FF;

    /// <summary>The bits of the smallest float that a half float holds without losing precision.</summary>
    private const uint SmallestNormalHalf = 0x3880_0000;

    /// <summary>From the exponent of a float to that of a half float, in place in the half float's bits.</summary>
    private const uint ExponentShift = (127 - 15) << 10;

    private const int DroppedMantissaBits = 23 - 10;

    public CardVertex(in Vertex vertex)
        : this(vertex.Position, PackNormal(vertex.Normal), vertex.Uv, PackColor(vertex.Color.ToVector())) { }

    /// <summary>Tells the vertex array bound now where the shaders' inputs lie in a buffer of these.</summary>
    public static unsafe void Describe(GL gl)
    {
        ReadOnlySpan<(int Parts, VertexAttribPointerType Type, bool Normalized, int Offset)> inputs =
        [
            (3, VertexAttribPointerType.Float, false, 0),
            (4, VertexAttribPointerType.Int2101010Rev, true, sizeof(Vector3)),
            (2, VertexAttribPointerType.Float, false, sizeof(Vector3) + sizeof(uint)),
            (4, VertexAttribPointerType.HalfFloat, false, sizeof(Vector3) + sizeof(uint) + sizeof(Vector2)),
        ];
        for (var input = 0; input < inputs.Length; input++)
        {
            var (parts, type, normalized, offset) = inputs[input];
            gl.EnableVertexAttribArray((uint)input);
            gl.VertexAttribPointer((uint)input, parts, type, normalized, (uint)sizeof(CardVertex), offset);
        }
    }

    /// <summary>Scaled so that its largest part is whole, which keeps its direction, even where it is not one long, at the finest steps.</summary>
    private static uint PackNormal(Vector3 normal)
    {
        var largest = MathF.Max(MathF.Max(MathF.Abs(normal.X), MathF.Abs(normal.Y)), MathF.Abs(normal.Z));
        var steps = Vector3.Round(largest > 0 ? normal * (NormalSteps / largest) : normal);
        return ((uint)(int)steps.X & TenBits) | ((uint)(int)steps.Y & TenBits) << 10 | ((uint)(int)steps.Z & TenBits) << 20;
    }

    /// <summary>
    /// As a cast to <see cref="Half"/> rounds, but all four parts at once, since moving figures send many corners each frame.
    /// Parts too faint for a half float's full precision become nought, which no eye tells from black.
    /// </summary>
    private static ulong PackColor(Vector4 color)
    {
        var bits = color.AsVector128().AsUInt32();
        var sign = (bits >> 16) & Vector128.Create(0x8000u);
        var size = bits & Vector128.Create(0x7FFF_FFFFu);
        var rounded = size + Vector128.Create((1u << (DroppedMantissaBits - 1)) - 1) + ((size >> DroppedMantissaBits) & Vector128<uint>.One);
        var half = Vector128.AndNot((rounded >> DroppedMantissaBits) - Vector128.Create(ExponentShift), Vector128.LessThan(size, Vector128.Create(SmallestNormalHalf)));
        return Vector128.Narrow(half | sign, half | sign).AsUInt64().ToScalar();
    }
}
