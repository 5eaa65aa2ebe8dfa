using System.Reflection.Metadata;

namespace Daduvu.Engine;

/// <summary>Steps through a method's compiled instructions, one operation and its operand at a time.</summary>
public static class Instructions
{
    /// <summary>The prefix of the operations whose code takes two bytes.</summary>
    private const byte Extended = 0xFE;

    /// <summary>The prefix that lets a method skip a check, which the library's list of operations lacks.</summary>
    private const ILOpCode NoCheck = (ILOpCode)0xFE19;

    public static ILOpCode Read(ref BlobReader code)
    {
        var first = code.ReadByte();
        return first == Extended ? (ILOpCode)(0xFE00 | code.ReadByte()) : (ILOpCode)first;
    }

    public static void SkipOperand(ref BlobReader code, ILOpCode operation)
    {
        var size = OperandSize(operation);
        if (size < 0)
            size = 4 * code.ReadInt32();
        code.Offset += size;
    }

    /// <summary>The operand's length in bytes; less than none for a switch, whose table's length comes first.</summary>
    private static int OperandSize(ILOpCode operation) => operation switch
    {
        ILOpCode.Switch => -1,
        ILOpCode.Ldc_i8 or ILOpCode.Ldc_r8 => 8,
        ILOpCode.Ldarg or ILOpCode.Ldarga or ILOpCode.Starg or ILOpCode.Ldloc or ILOpCode.Ldloca or ILOpCode.Stloc => 2,
        ILOpCode.Ldarg_s or ILOpCode.Ldarga_s or ILOpCode.Starg_s or ILOpCode.Ldloc_s or ILOpCode.Ldloca_s or ILOpCode.Stloc_s
            or ILOpCode.Ldc_i4_s or ILOpCode.Unaligned or NoCheck => 1,
        _ when operation.IsBranch() => operation.GetBranchOperandSize(),
        ILOpCode.Ldc_i4 or ILOpCode.Ldc_r4 or ILOpCode.Jmp or ILOpCode.Call or ILOpCode.Calli or ILOpCode.Callvirt or ILOpCode.Cpobj
            or ILOpCode.Ldobj or ILOpCode.Ldstr or ILOpCode.Newobj or ILOpCode.Castclass or ILOpCode.Isinst or ILOpCode.Unbox
            or ILOpCode.Ldfld or ILOpCode.Ldflda or ILOpCode.Stfld or ILOpCode.Ldsfld or ILOpCode.Ldsflda or ILOpCode.Stsfld
            or ILOpCode.Stobj or ILOpCode.Box or ILOpCode.Newarr or ILOpCode.Ldelema or ILOpCode.Ldelem or ILOpCode.Stelem
            or ILOpCode.Unbox_any or ILOpCode.Refanyval or ILOpCode.Mkrefany or ILOpCode.Ldtoken or ILOpCode.Ldftn
            or ILOpCode.Ldvirtftn or ILOpCode.Initobj or ILOpCode.Constrained or ILOpCode.Sizeof => 4,
        _ => 0,
    };
}
