namespace Daduvu.Game;

/// <summary>How a material is changed.</summary>
public enum ChangeMethod
{
    /// <summary>Through all the others in turn, until aborted.</summary>
    Animated,

    /// <summary>To any one of them, and back when the time is up.</summary>
    RandomOverTime,

    /// <summary>To the next of them, for good, when the time is up.</summary>
    OneShot,
}

/// <summary>Swaps the material of the figure at or below its object, in real time.</summary>
public sealed class ChangeMaterialHelper : Component
{
    public ChangeMethod changeMethod;
    public float changeTime = 1;
    public Material[] otherMaterials = [];
    public bool autoStartChanging;

    private SkinnedRenderer? skinnedRenderer;
    private Material? originalMaterial;
    private bool activated;
    private float deactivateTimer;
    private int currentMaterialIndex;

    /// <summary>Nothing happens while a change is running.</summary>
    public void ChangeMaterial(ChangeMethod method, float time)
    {
        if (activated || otherMaterials.Length == 0)
            return;

        (changeMethod, changeTime, deactivateTimer, activated) = (method, time, time, true);
        if (method == ChangeMethod.RandomOverTime)
            Show(Utility.Random(otherMaterials));
        else if (method == ChangeMethod.Animated)
            Show(otherMaterials[currentMaterialIndex = 0]);
    }

    public void ChangeMaterial() => ChangeMaterial(changeMethod, changeTime);

    /// <summary>A one-shot that has happened stays.</summary>
    public void AbortChanging()
    {
        if (activated)
            ReturnOriginal();
        activated = false;
    }

    public void ReturnOriginal() => Show(originalMaterial);

    protected override void Start()
    {
        skinnedRenderer = GetInChildren<SkinnedRenderer>();
        originalMaterial = skinnedRenderer.OrNull()?.SharedMaterial;
        if (autoStartChanging)
            ChangeMaterial();
    }

    protected override void Update()
    {
        if (!activated || (deactivateTimer -= Time.UnscaledDelta) > 0)
            return;

        if (changeMethod == ChangeMethod.RandomOverTime)
        {
            AbortChanging();
            return;
        }

        currentMaterialIndex = (currentMaterialIndex + 1) % otherMaterials.Length;
        Show(otherMaterials[currentMaterialIndex]);
        (activated, deactivateTimer) = (changeMethod == ChangeMethod.Animated, deactivateTimer + changeTime);
    }

    private void Show(Material? material) => skinnedRenderer.OrNull()?.SharedMaterial = material;
}
