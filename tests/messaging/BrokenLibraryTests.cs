using System.Reflection;
using System.Reflection.Emit;

namespace Daduvu.Messaging.Tests;

public sealed class BrokenLibraryTests
{
    /// <summary>A library whose marked class stands on a base from a library that is not beside it, listed before ours.</summary>
    private static readonly Assembly Broken = BrokenLibrary();

    [Fact]
    public void A_library_whose_marked_class_cannot_load_is_logged_and_the_users_of_the_others_are_registered()
    {
        using var engine = new TestEngine(new EngineSetup { Assemblies = [Broken, .. TestEngine.OwnAssemblies] });
        engine.ExpectError("Daduvu.Missing");
        engine.ExpectError("Unable to initialize type with NyroCentral");
        engine.ExpectError("stumbled");
        engine.ExpectError("[Repeated] on type");
        engine.ExpectError("did not match required method signature");
        engine.ExpectError("since it was already registered");

        Assert.NotNull(Communicator.FindUserByName("Barn"));
        Assert.Contains(engine.Logged, entry => entry.Message.Contains("Daduvu.Missing"));
    }

    [Fact]
    public void The_types_of_a_library_are_those_that_load()
    {
        Assert.Equal(["Kept"], ReflectionHelper.GetAssemblyTypes(Broken).Select(type => type.Name));
        Assert.Equal("assembly", Assert.Throws<ArgumentNullException>(() => ReflectionHelper.GetAssemblyTypes(null!)).ParamName);
    }

    private static Assembly BrokenLibrary()
    {
        var missing = new PersistedAssemblyBuilder(new AssemblyName("Daduvu.Missing"), typeof(object).Assembly);
        var gone = missing.DefineDynamicModule("Daduvu.Missing").DefineType("Gone", TypeAttributes.Public | TypeAttributes.Abstract);
        gone.CreateType();

        var library = new PersistedAssemblyBuilder(new AssemblyName("Daduvu.Broken"), typeof(object).Assembly);
        var module = library.DefineDynamicModule("Daduvu.Broken");
        var stray = module.DefineType("Stray", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed, gone);
        stray.SetCustomAttribute(new CustomAttributeBuilder(typeof(CommunicationInitializerAttribute).GetConstructor(Type.EmptyTypes)!, []));
        stray.CreateType();
        module.DefineType("Kept", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed).CreateType();

        using var image = new MemoryStream();
        library.Save(image);
        return Assembly.Load(image.ToArray());
    }
}
