using System.Diagnostics.CodeAnalysis;

namespace Daduvu.Engine;

/// <summary>Something that can be destroyed while references to it remain: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which <paramref name="afterSeconds"/> have passed.</summary>
    public void Destroy(float afterSeconds = 0) => Lifecycle.DestroyLater(this, afterSeconds);

    public abstract void DestroyNow();
}

/// <summary>The one test for absence. An analyser refuses plain null tests on stored engine objects.</summary>
public static class Existence
{
#pragma warning disable DAD001 // The test that all others go through.
    /// <summary>Neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
#pragma warning restore DAD001

    /// <summary>Null in place of a destroyed object, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : EngineObject => target.Exists() ? target : null;
}
