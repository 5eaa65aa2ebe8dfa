/*
 * Spawns an emote icon from a template, and grows or fades it above its holder. ActivateEmoteIcon
 * spawns the icon if needed and plays its appearance; DeactivateEmoteIcon fades it out but keeps
 * it for the next time, and DestroyEmoteIcon removes it. Both animations go through Play, which
 * lets one run at a time. SetEmote needs a spawned icon, so it comes after SpawnEmoteIcon or
 * ActivateEmoteIcon.
 */
namespace Daduvu.Game;

/// <summary>What an emote icon can show. Its animator's trigger is the name in lower case.</summary>
public enum MCEmoteIDs
{
    Sleepy, Night, No, Quiet, Pain, Yes, Sick, Shy, Noisy, Please, Good, ThankYou, Hi, Bad, Afraid, Angry, Birthday, Bye, MyNameIs, ILikeYou,
    Hungry, Haha, HowAreYou, Cool, Fun, Friend, FollowMe, Yummy, Morning, Sad, IDidIt, Happy, Undefined,
}

/// <summary>Shows an emote icon above its object.</summary>
public sealed class CharacterEmote : Component
{
    public SceneObject? emoteIconTemplate;

    /// <summary>Authored with the icon; what it shows is chosen by <see cref="SetEmote"/>.</summary>
    public MCEmoteIDs emoteID;
    public AnimatorController? controller;
    public Vector3 localIconOffset;
    public float timeForScaling = 0.2f;

    private const float NearlyGrown = 0.1f;

    /// <summary>
    /// Measured once the icon has its parent, since PlayAppearIcon zeroes the scale and needs this
    /// to grow back to.
    /// </summary>
    private Vector3 fullScale;

    public SceneObject? spawnedEmoteIcon { get; private set; }

    public void SpawnEmoteIcon()
    {
        if (spawnedEmoteIcon.Exists() || !emoteIconTemplate.Exists())
            return;

        // The icon keeps its template's turn and size in the world, whatever its holder's; only its place follows the holder.
        var icon = spawnedEmoteIcon = emoteIconTemplate.Copy();
        icon.Transform.SetParent(Transform);
        // The template's own position serves as part of the offset. Dividing undoes the holder's
        // scale: a height of 3 under a holder scaled by 2 becomes a local 1.5.
        icon.Transform.LocalPosition = (emoteIconTemplate.Transform.Position + localIconOffset).DivideOrZero(Transform.LocalScale);
        fullScale = icon.Transform.LocalScale;
        if (controller.Exists())
            icon.GetInChildren<Animator>()?.Controller = controller;
        // Comes last, so that the floating starts from the icon's final place.
        icon.GetInChildren<FloatingTransformEffect>()?.UpdateBasePosition();
    }

    public void ActivateEmoteIcon()
    {
        SpawnEmoteIcon();
        Play(PlayAppearIcon);
    }

    public void DeactivateEmoteIcon() => Play(PlayDisappearIcon);

    public void DestroyEmoteIcon()
    {
        // Stopped first, or a running animation would go on using the destroyed icon.
        StopAllRoutines();
        spawnedEmoteIcon.OrNull()?.Destroy();
        spawnedEmoteIcon = null;
    }

    public void SetEmote(MCEmoteIDs emote) => spawnedEmoteIcon.OrNull()?.GetInChildren<Animator>()?.SetTrigger(emote.ToString().ToLowerInvariant());

    private static void SetAlpha(SceneObject icon, float alpha)
    {
        if (icon.Get<SpriteRenderer>() is { } picture)
            picture.Color = picture.Color with { A = Maths.Clamp01(alpha) };
    }

    private void Play(Func<SceneObject, IEnumerator> routine)
    {
        // Two animations at once would both write the icon's alpha.
        StopAllRoutines();
        if (spawnedEmoteIcon.Exists())
            StartRoutine(routine(spawnedEmoteIcon));
    }

    private IEnumerator PlayAppearIcon(SceneObject icon)
    {
        // Zeroed before the icon is shown, so that it does not flash up at full size.
        var velocity = icon.Transform.LocalScale = Vector3.Zero;
        icon.SetActive(true);
        var alpha = 0f;
        SetAlpha(icon, alpha);
        // Damping slows down near its goal, so the loop stops within 0.1 and the exact scale is
        // set below.
        while (Vector3.Distance(icon.Transform.LocalScale, fullScale) >= NearlyGrown)
        {
            icon.Transform.LocalScale = Vector3.Damp(icon.Transform.LocalScale, fullScale, ref velocity, timeForScaling);
            SetAlpha(icon, alpha += Time.Delta / timeForScaling);
            yield return null;
        }
        icon.Transform.LocalScale = fullScale;
        SetAlpha(icon, 1);
    }

    private IEnumerator PlayDisappearIcon(SceneObject icon)
    {
        var alpha = 1f;
        do
        {
            // Falls evenly: at 0.05 seconds a frame and a time of 0.2, by a quarter each frame.
            // SetAlpha clamps what goes below 0.
            SetAlpha(icon, alpha -= Time.Delta / timeForScaling);
            yield return null;
        }
        while (alpha > 0);
        icon.SetActive(false);
    }
}
