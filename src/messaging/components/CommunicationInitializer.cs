using System.Runtime.CompilerServices;

namespace NyroCentral.Components;

/// <summary>Sees to it that the registry's tables exist, and removes itself.</summary>
public sealed class CommunicationInitializer : Component
{
    protected override void Wake()
    {
        Log.Guard(() => RuntimeHelpers.RunClassConstructor(typeof(Communicator).TypeHandle));
        Destroy();
    }
}
