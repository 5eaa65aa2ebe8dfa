namespace Daduvu.Engine;

/// <summary>
/// Marks a type that a child's play never runs, such as the web's or a developer's tool: the code warmer leaves it, and the types
/// nested in it, to be compiled at their first call, since compiling them ahead would load their libraries for nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class NotWarmedAttribute : Attribute;
