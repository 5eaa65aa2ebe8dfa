namespace Daduvu.Game;

/// <summary>
/// An action that asks the child to pick a picture. With nothing to offer it says so and is done, rather than hold the story for ever.
/// </summary>
public abstract class ChoiceStoryAction : StoryAction
{
    protected bool hasChosen;

    public override void InitializeAction(bool repeated) => hasChosen = false;

    public override bool IsActionDone() => hasChosen;

    public override void DeinitializeAction(bool reset)
    {
        ChoicesHudGUIController.Current.OrNull()?.Hide();
        hasChosen = false;
        base.DeinitializeAction(reset);
    }

    protected static void PlayIfSet(AudioClip? sound)
    {
        if (sound.Exists())
            GlobalCustomSound.Play2DClip(sound);
    }

    /// <summary>Hears the index of the button that was pressed.</summary>
    protected abstract void OnChoice(int index);

    protected void Offer(IReadOnlyList<Offered> pictures, Transform? near, Vector2 screenSpaceOffset, Vector2 viewportOffset)
    {
        var hud = ChoicesHudGUIController.Current;
        hasChosen = pictures.Count == 0 || !hud.Exists();
        if (hasChosen)
        {
            Log.Warning($"{GetType().Name} has nothing to offer.", this);
            return;
        }

        ToyType[]? disks = pictures[0].Disk is null ? null : [.. pictures.Select(picture => picture.Disk.GetValueOrDefault())];
        hud!.SetIcons([.. pictures.Select(picture => picture.Icon)], disks, [.. pictures.Select(picture => picture.AnalyticEventName)]);
        hud.SetPosition((near.OrNull() ?? Transform).Position, screenSpaceOffset, viewportOffset);
        hud.DisplayChoices(OnChoice);
    }

    protected void Conclude(AudioClip? sound)
    {
        hasChosen = true;
        PlayIfSet(sound);
        ChoicesHudGUIController.Current.OrNull()?.Hide();
    }

    /// <summary>What one button shows and reports.</summary>
    protected readonly record struct Offered(Sprite? Icon, string AnalyticEventName = "", ToyType? Disk = null);
}
