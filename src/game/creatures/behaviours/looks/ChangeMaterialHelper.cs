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

    /// <summary>Sets the method and the time even while a change runs, which then goes on by them.</summary>
    public void ChangeMaterial(ChangeMethod method, float time)
    {
        (changeMethod, changeTime) = (method, time);
        ChangeMaterial();
    }

    /// <summary>Nothing happens while a change is running.</summary>
    public void ChangeMaterial()
    {
        if (activated || otherMaterials.Length == 0)
            return;

        (deactivateTimer, activated) = (changeTime, true);
        if (changeMethod == ChangeMethod.RandomOverTime)
            Show(Utility.Random(otherMaterials));
        else if (changeMethod == ChangeMethod.Animated)
            Show(otherMaterials[currentMaterialIndex = 0]);
    }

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
