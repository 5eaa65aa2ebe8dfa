namespace Daduvu.Engine;

/// <summary>
/// Marks a method that one frame of a child's first moments runs, such as the tap that starts play: besides compiling every method as
/// it does, the code warmer compiles what this one calls, down through the game's code, the routines and handlers that it starts, and
/// the versions of generic code that it names, so that the frame does not wait for the compiler.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WarmAheadAttribute : Attribute;
