using System.Runtime.Intrinsics;

namespace Daduvu.Engine;

public partial record struct Color
{
    /// <summary>The bits of the smallest float that a half float holds without losing precision.</summary>
    private const uint SmallestNormalHalf = 0x3880_0000;

    /// <summary>From the exponent of a float to that of a half float, in place in the half float's bits.</summary>
    private const uint ExponentShift = (127 - 15) << 10;

    private const int DroppedMantissaBits = 23 - 10;

    private const uint HalfSign = 0x8000;

    /// <summary>
    /// Four half floats, red in the lowest, as the graphics card takes them; a cloud is brighter than white, so bytes would not do.
    /// Each part rounds as a cast to <see cref="Half"/> does, but all four at once, since particles and trails are coloured anew each frame.
    /// Parts too faint for a half float's full precision become nought, which no eye tells from black.
    /// </summary>
    public readonly ulong ToHalves()
    {
        var bits = ToVector().AsVector128().AsUInt32();
        var sign = (bits >> 16) & Vector128.Create(HalfSign);
        var size = bits & Vector128.Create(0x7FFF_FFFFu);
        var rounded = size + Vector128.Create((1u << (DroppedMantissaBits - 1)) - 1) + ((size >> DroppedMantissaBits) & Vector128<uint>.One);
        var half = Vector128.AndNot((rounded >> DroppedMantissaBits) - Vector128.Create(ExponentShift), Vector128.LessThan(size, Vector128.Create(SmallestNormalHalf)));
        return Vector128.Narrow(half | sign, half | sign).AsUInt64().ToScalar();
    }

    /// <summary>The colour <see cref="ToHalves"/> made, exactly; it makes no half float finer than its full precision, so none is read.</summary>
    public static Color FromHalves(ulong halves)
    {
        var half = Vector128.WidenLower(Vector128.CreateScalar(halves).AsUInt16());
        var size = half & Vector128.Create(HalfSign - 1);
        var bits = Vector128.AndNot((size + Vector128.Create(ExponentShift)) << DroppedMantissaBits, Vector128.Equals(size, Vector128<uint>.Zero));
        return FromVector((bits | (half & Vector128.Create(HalfSign)) << 16).AsSingle().AsVector4());
    }
}
