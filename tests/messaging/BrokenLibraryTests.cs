/*
 * Builds a small assembly in memory whose one marked type cannot load, and checks that type
 * look-ups and the start of messaging get past it. The assembly is made once, in a static field
 * that the tests share. One test hands it to an engine and then looks for a user from a later
 * assembly; the others call ReflectionHelper directly, with what loads and with nulls.
 */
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
        // The broken assembly goes first, so that finding anything from the later ones proves the
        // search went on. Only the first expected error is about it; the rest come from the
        // deliberately faulty classes in DiscoveryTests.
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
        // Stray is dropped because its base cannot be resolved, while Kept, from the same module,
        // stays.
        Assert.Equal(["Kept"], ReflectionHelper.GetAssemblyTypes(Broken).Select(type => type.Name));
        Assert.Equal("assembly", Assert.Throws<ArgumentNullException>(() => ReflectionHelper.GetAssemblyTypes(null!)).ParamName);
    }

    [Fact]
    public void The_look_ups_name_what_is_missing_and_a_missing_list_of_markers_holds_none()
    {
        var method = typeof(BrokenLibraryTests).GetMethod(nameof(The_types_of_a_library_are_those_that_load))!;
        string Refused(Action call) => Assert.Throws<ArgumentNullException>(call).ParamName ?? "";

        // The expected names follow the order of the calls. In the second and fourth calls the
        // last null is the array of parameter types itself, not an element in it.
        Assert.Equal(
            ["method", "parameterTypes", "methods", "parameterTypes", "attributeName"],
            [
                Refused(() => ReflectionHelper.MatchMethodRequirements(null!, false, null, [])),
                Refused(() => ReflectionHelper.MatchMethodRequirements(method, false, null, null!)),
                Refused(() => ReflectionHelper.FilterMethodsByRequirements(null!, false, false, null)),
                Refused(() => ReflectionHelper.FilterMethodsByRequirements([method], false, false, null, null!)),
                Refused(() => ReflectionHelper.GetAttributeWithName([], null!, false)),
            ]);
        // A null list of attributes is an ordinary "not found", unlike the null name above, which
        // throws.
        Assert.Null(ReflectionHelper.GetAttributeWithName(null, nameof(FactAttribute), searchBaseClasses: false));
        Assert.IsType<FactAttribute>(ReflectionHelper.GetAttributeWithName(method.GetCustomAttributes(false).Cast<Attribute>(), nameof(FactAttribute), false));
    }

    private static Assembly BrokenLibrary()
    {
        // This assembly is neither saved nor loaded. It only lends Stray a base type, so that the
        // saved library holds a reference that leads nowhere.
        var missing = new PersistedAssemblyBuilder(new AssemblyName("Daduvu.Missing"), typeof(object).Assembly);
        var gone = missing.DefineDynamicModule("Daduvu.Missing").DefineType("Gone", TypeAttributes.Public | TypeAttributes.Abstract);
        gone.CreateType();

        var library = new PersistedAssemblyBuilder(new AssemblyName("Daduvu.Broken"), typeof(object).Assembly);
        var module = library.DefineDynamicModule("Daduvu.Broken");
        // Abstract and sealed together are how a static class looks in metadata.
        var stray = module.DefineType("Stray", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed, gone);
        stray.SetCustomAttribute(new CustomAttributeBuilder(typeof(CommunicationInitializerAttribute).GetConstructor(Type.EmptyTypes)!, []));
        stray.CreateType();
        module.DefineType("Kept", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed).CreateType();

        using var image = new MemoryStream();
        library.Save(image);
        return Assembly.Load(image.ToArray());
    }
}
