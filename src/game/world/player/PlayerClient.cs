/*
 * Keeps what is needed to tint and tilt a player's model. OnAvatarAttach collects the renderers
 * and their own colours, and the tinting methods work on those lists, so it must run again
 * whenever the model changes. PlayerAvatar.Select does that itself after swapping the model, while
 * SetCurrent leaves it to the caller.
 */
using Daduvu.Game;

namespace TovarimoPlayground;

/// <summary>The layer of a player that is seen: the model, its lean on slopes and its tint.</summary>
public class PlayerClient : PlayerBase
{
    private const float RotationMaxDelta = 100, TintAmount = 0.6f, ColorFadeTime = 4;
    private const string ColorAmount = "_ColorAmount";

    /// <summary>
    /// Shares its indexes with defaultColors. Both are empty until OnAvatarAttach, and tinting then
    /// does nothing.
    /// </summary>
    private List<Renderer> renderers = [];
    private Color[] defaultColors = [];

    public GroundTracker? groundTracker { get; private set; }
    public PlayerAvatar? avatar { get; private set; }

    public GroundTypes onGroundType => groundTracker.OrNull()?.GroundType ?? GroundTypes.Unknown;
    public bool isSlippery => groundTracker.Exists() && groundTracker.IsSlippery;
    public Vector3 slipperyDirection => groundTracker.OrNull()?.SlipperyDirection ?? Vector3.Zero;

    [WarmAhead]
    public override void OnAvatarAttach()
    {
        renderers = GetAllInChildren<Renderer>().FindAll(renderer => renderer.SharedMaterial.Exists());
        defaultColors = [.. renderers.Select(renderer => renderer.SharedMaterial!.Color)];
        RefetchCharacterComponents();
        characterEquip.OrNull()?.Reload();
    }

    /// <summary>
    /// Turns the model within its player, so the lean adds to the player's own heading. In other
    /// states the last lean stays.
    /// </summary>
    public void UpdateClientPlayer()
    {
        var isWalking = InState<PlayerStateFree>() || InState<FarmPlayerTrack>() || InState<FarmPlayerPathFind>();
        if (isWalking && groundTracker.Exists() && avatar.OrNull()?.current.OrNull() is { } model)
            model.Transform.LocalRotation =
                Quaternion.TurnTowards(model.Transform.LocalRotation, groundTracker.AvatarRotation, RotationMaxDelta * Time.Delta);
    }

    public void SetMaterialColor(Color color)
    {
        foreach (var material in renderers.SelectMany(renderer => renderer.Materials))
        {
            material.Color = color;
            if (material.Values.Has(ColorAmount))
                material.Values.Set(ColorAmount, TintAmount);
        }
    }

    /// <summary>Blends each renderer from its own colour, at 0, to the given one, at 1.</summary>
    public void SetMaterialColor(Color[] colors, float t)
    {
        // The colors array needs an entry for each renderer, in the same order.
        for (var i = 0; i < renderers.Count; i++)
        {
            foreach (var material in renderers[i].Materials)
            {
                // A material with this value is blended through it alone and keeps its Color: t of
                // 0.5 sets 0.3. Others are blended by colour.
                if (material.Values.Has(ColorAmount))
                    material.Values.Set(ColorAmount, t * TintAmount);
                else
                    material.Color = Color.LerpClamped(defaultColors[i], colors[i], t);
            }
        }
    }

    /// <summary>Lets a tint wear off.</summary>
    public IEnumerator ColorFade()
    {
        if (renderers.Count == 0)
            yield break;

        Color[] tints = [.. renderers.Select(renderer => renderer.Material.Color)];
        // A frame of 0.02 seconds adds 0.005, so the fade takes 4 seconds of game time.
        for (var t = 0f; t < 1; t += Time.Delta / ColorFadeTime)
        {
            SetMaterialColor(tints, 1 - t);
            yield return null;
        }
        // The loop can end with a little tint left, so this sets the exact end.
        SetMaterialColor(tints, 0);
    }

    protected override void Wake() => (avatar, groundTracker) = (Get<PlayerAvatar>(), Get<GroundTracker>());
}

/// <summary>Holds a player's visible model.</summary>
public sealed class PlayerAvatar : Component
{
    public SceneObject? current;

    public void SetCurrent(SceneObject avatar) => current = avatar;

    /// <summary>Replaces the model by a copy of a template.</summary>
    public void Select(SceneObject template)
    {
        current.OrNull()?.SetActive(false);
        current.OrNull()?.Destroy();
        // The copy is made under this object before OnAvatarAttach, which searches the children
        // for renderers.
        current = template.Copy(Transform.Position, Transform.Rotation, Transform);
        Get<PlayerBase>()?.OnAvatarAttach();
    }
}
