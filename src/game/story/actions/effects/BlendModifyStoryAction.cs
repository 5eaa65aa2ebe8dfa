/*
 * Alters the blend value of one material and puts it back when the action is deinitialized. The
 * material is either given or found through blendObject, first in InitializeAction and again in
 * ExecuteAction if it was still missing. ExecuteAction reads the present value, combines it with
 * blendValue and writes the result back, so repeated runs build on each other.
 */
namespace Daduvu.Game;

/// <summary>Changes how far a material is blended, as a pig is with mud, until the area is left.</summary>
public sealed class BlendModifyStoryAction : SimpleStoryAction
{
    public const string BlendProperty = "_BlendValue";

    private const string NotSetUp = "BlendModifyStoryAction requires a blend material or blend object setup.";

    /// <summary>When empty, that of the first renderer in <see cref="blendObject"/>. One that is given here is reset to zero.</summary>
    public Material? blendMaterial;

    public SceneObject? blendObject;
    public float blendValue;
    public BlendOp blendOperator;

    private float defaultValue;

    public enum BlendOp { Add, Subtract, Multiply, Divide, Set }

    public override void InitializeAction(bool repeated)
    {
        base.InitializeAction(repeated);
        if (!blendMaterial.Exists() && this.WarnIfMissing(blendObject, NotSetUp))
            FindMaterial();
    }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        if (!blendMaterial.Exists())
            FindMaterial();
        // The result is held between 0 and 1: adding 0.5 to 0.2 gives 0.7, and adding it once more
        // gives 1 rather than 1.2.
        if (this.WarnIfMissing(blendMaterial, NotSetUp))
            blendMaterial.Values.Set(BlendProperty, Maths.Clamp01(Combine(blendMaterial.Values.GetFloat(BlendProperty))));
    }

    public override void DeinitializeAction(bool reset)
    {
        blendMaterial.OrNull()?.Values.Set(BlendProperty, defaultValue);
        base.DeinitializeAction(reset);
    }

    private void FindMaterial()
    {
        // The first material counts, and only if it has the blend property. Its value is saved
        // together with it, before any change, so that DeinitializeAction can restore it.
        if (blendObject.OrNull()?.GetInChildren<Renderer>() is { Materials: [var own, ..] } && own.Values.Has(BlendProperty))
            (blendMaterial, defaultValue) = (own, own.Values.GetFloat(BlendProperty));
    }

    private float Combine(float current)
    {
        // An undefined operator is logged and leaves the value as it was.
        if (!Enum.IsDefined(blendOperator))
            Log.Warning($"Unknown blend operator: {blendOperator}", this);

        return blendOperator switch
        {
            BlendOp.Add => current + blendValue,
            BlendOp.Subtract => current - blendValue,
            BlendOp.Multiply => current * blendValue,
            BlendOp.Divide when current != 0 => current / blendValue,
            BlendOp.Set => blendValue,
            _ => current,
        };
    }
}
