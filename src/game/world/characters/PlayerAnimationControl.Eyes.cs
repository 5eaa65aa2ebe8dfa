/*
 * Swaps the eye material for blinks and for eyes held shut. StartBlinking has to run first, as it
 * keeps the renderer's current material as the open one; Blink then counts down each frame and
 * toggles. CloseEyes stops the blinking until OpenEyes.
 */
namespace Daduvu.Game;

// The eyes close by swapping one material of their renderer.
public sealed partial class PlayerAnimationControl
{
    public Renderer? eyeRenderer;
    public int eyeMaterialIndex;
    public Material? closedEyesMaterial;
    public bool blinkingEyes = true;
    public float blinkTime = 0.2f, timeBetweenBlinkMin = 1, timeBetweenBlinkMax = 10;

    private Material? openedEyesMaterial;
    private float blinkTimer;
    private bool isBlinking;

    /// <summary>A blink does not count as closed.</summary>
    public bool isEyesOpen { get; private set; } = true;

    public void OpenEyes()
    {
        if (isEyesOpen)
            return;

        isEyesOpen = true;
        SetEyesOpenMaterial();
    }

    public void CloseEyes()
    {
        if (!isEyesOpen)
            return;

        isEyesOpen = false;
        // Must precede the closed material, because ending a blink shows the open one. It also
        // draws a new wait for the next blink.
        SetBlinking(false);
        SetEyesClosedMaterial();
    }

    public void SetEyesOpenMaterial() => ShowEyes(openedEyesMaterial);

    public void SetEyesClosedMaterial() => ShowEyes(closedEyesMaterial);

    private void StartBlinking()
    {
        openedEyesMaterial = eyeRenderer.OrNull()?.SharedMaterials[eyeMaterialIndex];
        SetBlinking(false);
    }

    private void Blink()
    {
        // The timer stands still while blinking is off or the eyes are held closed.
        if (blinkingEyes && isEyesOpen && (blinkTimer -= Time.Delta) <= 0)
            SetBlinking(!isBlinking);
    }

    private void SetBlinking(bool shut)
    {
        (isBlinking, blinkTimer) = (shut, shut ? blinkTime : Rng.Range(timeBetweenBlinkMin, timeBetweenBlinkMax));
        ShowEyes(shut ? closedEyesMaterial : openedEyesMaterial);
    }

    private void ShowEyes(Material? material)
    {
        // A missing material leaves the eyes as they are.
        if (eyeRenderer.Exists() && material.Exists())
            eyeRenderer.SharedMaterials[eyeMaterialIndex] = material;
    }
}
