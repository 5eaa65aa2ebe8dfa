namespace NyroCentral;

/// <summary>Marks a static class whose static constructor is to run at start-up, before the marked users are registered.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CommunicationInitializerAttribute : Attribute;
