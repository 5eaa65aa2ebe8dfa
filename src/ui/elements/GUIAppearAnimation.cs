/*
 * Breaks each animation into the movements it combines, which GUIObject asks about to start a
 * scale, slide or spin, and to undo a hide's when a show interrupts it.
 */
namespace Daduvu.UI;

/// <summary>What an element plays as it comes or goes.</summary>
public enum GUIAppearAnimation { None, Scale, Translate, ScaleAndTranslate, ScaleAndRotate, ScaleRotateAndTranslate }

internal static class GUIAppearAnimations
{
    extension(GUIAppearAnimation animation)
    {
        // Spinning kinds scale too: ScaleAndRotate scales and spins but does not slide.
        public bool Scales => animation is GUIAppearAnimation.Scale or GUIAppearAnimation.ScaleAndTranslate || animation.Spins;
        public bool Spins => animation is GUIAppearAnimation.ScaleAndRotate or GUIAppearAnimation.ScaleRotateAndTranslate;

        public bool Slides =>
            animation is GUIAppearAnimation.Translate or GUIAppearAnimation.ScaleAndTranslate or GUIAppearAnimation.ScaleRotateAndTranslate;
    }
}
