namespace Daduvu.Game;

/// <summary>Changes the volume of a sound group.</summary>
public sealed class SoundGroupVolumeStoryAction : SimpleStoryAction
{
    public string groupName = "globals";
    public float newVolume = 1;
    public bool interpolateVolume = true;
    public float interpolationTime = 1;

    /// <summary>Brings the volume back when the area is left.</summary>
    public bool resetAtDeinitialize = true;

    /// <summary>Unducked, or a group that was ducked at the time would come back quiet for good.</summary>
    private float? resetVolume;

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        resetVolume = resetAtDeinitialize ? SoundGroup.GetGroupUnscaledVolume(groupName) : null;
        MoveTo(newVolume);
    }

    public override void DeinitializeAction(bool reset)
    {
        if (resetVolume is { } before)
            MoveTo(before);
        resetVolume = null;
        base.DeinitializeAction(reset);
    }

    private void MoveTo(float volume)
    {
        if (interpolateVolume)
            SoundGroup.InterpolateSetGroupVolume(groupName, volume, interpolationTime);
        else
            SoundGroup.SetGroupVolume(groupName, volume);
    }
}
