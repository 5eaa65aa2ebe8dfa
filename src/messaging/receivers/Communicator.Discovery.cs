using System.Runtime.CompilerServices;
using NyroCentral.Callbacks;

namespace NyroCentral;

public static partial class Communicator
{
    private static bool initialized;

    /// <summary>Finds the marked classes, once. Whatever is wrong with one is logged, and the pass goes on.</summary>
    [StartupHook(StartupPhase.AfterFirstScene)]
    private static void InitializeCommunicators()
    {
        if (initialized)
            return;

        initialized = true;
        foreach (var type in ReflectionHelper.GetClasses<CommunicationInitializerAttribute>(onlyStatic: true))
            RunInitializer(type);
        foreach (var type in ReflectionHelper.GetClasses<CentralUserAttribute>(onlyStatic: true))
            Log.Guard(() => RegisterClass(type));
    }

    private static void RunInitializer(Type type)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
        catch (Exception exception)
        {
            Log.Error($"Unable to initialize type with NyroCentral: {type.FullName}");
            Log.Exception(exception);
        }
    }

    private static void RegisterClass(Type type)
    {
        var marker = ReflectionHelper.GetAttributeWithName(ReflectionHelper.OwnMarkers(type), nameof(CentralUserAttribute), searchBaseClasses: false);
        if (!ReflectionHelper.TryGetPropertyValue<string>(marker, CentralUserAttribute.UserNamePropertyName, out var name))
            return;

        if (RegisterUser(name) is { } user)
            user.InitializeReflectionReceivers(type);
        else
            Log.Error($"Unable to register user [{name}] since it was already registered.\nRegistration from type: {type.FullName}");
    }
}
