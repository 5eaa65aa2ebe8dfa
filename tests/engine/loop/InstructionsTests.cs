using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Daduvu.Engine.Tests;

public sealed class InstructionsTests
{
    /// <summary>
    /// A wrong operand length puts every later step in the middle of an operand, so a walk over all of a library's code shows it:
    /// the walk overruns a method's end, or a call names something that is not a method.
    /// </summary>
    [Theory]
    [InlineData(typeof(Instructions))]
    [InlineData(typeof(InstructionsTests))]
    [InlineData(typeof(Enumerable))]
    [InlineData(typeof(Math))]
    public void Each_method_is_walked_to_its_end_and_its_calls_name_methods(Type inLibrary)
    {
        using var image = new PEReader(File.OpenRead(inLibrary.Assembly.Location));
        var table = image.GetMetadataReader();
        var (methods, calls) = (0, 0);
        foreach (var handle in table.MethodDefinitions)
        {
            if (table.GetMethodDefinition(handle).RelativeVirtualAddress is not (> 0 and var address))
                continue;

            var code = image.GetMethodBody(address).GetILReader();
            while (code.RemainingBytes > 0)
            {
                var operation = Instructions.Read(ref code);
                if (operation is ILOpCode.Call or ILOpCode.Callvirt or ILOpCode.Newobj or ILOpCode.Ldftn or ILOpCode.Ldvirtftn)
                {
                    var callee = MetadataTokens.EntityHandle(code.ReadInt32());
                    Assert.True(callee.Kind is HandleKind.MethodDefinition or HandleKind.MemberReference or HandleKind.MethodSpecification,
                        $"{table.GetString(table.GetMethodDefinition(handle).Name)} calls a {callee.Kind}");
                    calls++;
                }
                else
                {
                    Instructions.SkipOperand(ref code, operation);
                }
            }
            Assert.Equal(0, code.RemainingBytes);
            methods++;
        }
        Assert.True(methods > 10 && calls > methods, $"{methods} methods with {calls} calls");
    }
}
