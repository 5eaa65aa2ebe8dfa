/*
 * Lets a tap change one blend value of a material, and swings an object while something is inside
 * an area. OnTriggered finds the material, tests its present value, plays the matching sound and
 * writes back what Operate returns, all in one call. RotateTriggerEffect works over time instead:
 * OnEnter and OnExit switch a flag, and Update turns the object.
 */
namespace Daduvu.Game;

/// <summary>Changes how far a material is blended, when it lies in a range, with one sound for success and another for failure.</summary>
public sealed class TriggerModifyBlend : BaseTrigger
{
    public Material? blendMaterial;

    /// <summary>Supplies the material when none is given.</summary>
    public SceneObject? blendObject;

    public float requireMinValue, requireMaxValue = 1, blendValue;
    public BlendOp blendOperator;
    public AudioClip? successClip, failureClip;

    private const string Property = "_BlendValue";

    public enum BlendOp { Add, Subtract, Multiply, Divide, Set }

    public override bool IsTriggerDone() => true;

    protected override void OnTriggered()
    {
        var material = blendMaterial.OrNull() ?? OwnMaterial();
        if (!material.Exists() || !material.Values.Has(Property))
            return;

        var value = material.Values.GetFloat(Property);
        // The upper bound is left out: with the default range, 0 passes and 1 fails.
        var isInRange = value >= requireMinValue && value < requireMaxValue;
        (isInRange ? successClip : failureClip).Play2D();
        // Dividing 0.5 by 0 gives infinity, which is clamped to 1, but 0 by 0 gives NaN, and then
        // the material keeps its value.
        if (isInRange && Operate(value) is var result && !float.IsNaN(result))
            material.Values.Set(Property, Maths.Clamp01(result));
    }

    private Material? OwnMaterial() =>
        blendObject.OrNull()?.GetInChildren<Renderer>() is { SharedMaterials.Length: > 0 } renderer ? renderer.Material : null;

    private float Operate(float value) => blendOperator switch
    {
        BlendOp.Add => value + blendValue,
        BlendOp.Subtract => value - blendValue,
        BlendOp.Multiply => value * blendValue,
        BlendOp.Divide => value / blendValue,
        BlendOp.Set => blendValue,
        _ => Unknown(value),
    };

    private float Unknown(float value)
    {
        Log.Warning("Unknown blend operator: " + (int)blendOperator, this);
        return value;
    }
}

/// <summary>An effect that lasts for as long as something is inside an area.</summary>
public abstract class TriggerBehaviour : Component
{
    public bool disableOnExit;

    public abstract void OnEnter();

    public abstract void OnStay();

    public abstract void OnExit();

    /// <summary>
    /// With disableOnExit set, the object starts out inactive.
    /// </summary>
    protected override void Start() => SceneObject.SetActive(!disableOnExit);
}

/// <summary>Swings its object between two rotations, and rests midway.</summary>
public sealed class RotateTriggerEffect : TriggerBehaviour
{
    public Vector3 RotateMin, RotateMax;
    public float frequency = 1;

    private bool isActive;
    private float activeTime;

    public override void OnEnter() => isActive = true;

    public override void OnStay() { }

    public override void OnExit() => isActive = false;

    protected override void Update()
    {
        // At rest the time is 0, so the factor below is (0 + 1) / 2 = 0.5. At a frequency of 1 it
        // reaches RotateMax after about 1.57 seconds and RotateMin after about 4.71. Leaving
        // clears the time, so the object jumps back to the middle.
        activeTime = isActive ? activeTime + Time.Delta : 0;
        Transform.EulerAngles = Vector3.Lerp(RotateMin, RotateMax, (MathF.Sin(activeTime * frequency) + 1) / 2);
    }
}
