namespace Daduvu.Game;

/// <summary>For the sounds, effects and animator parameters that a scene may leave unset: each does nothing then.</summary>
public static class Optional
{
    public static void PlayAt(this AudioClip? clip, Vector3 point, float volume = 1)
    {
        if (clip.Exists())
            GlobalCustomSound.PlayClipAtPoint(clip, point, volume);
    }

    public static void Play2D(this AudioClip? clip)
    {
        if (clip.Exists())
            GlobalCustomSound.Play2DClip(clip);
    }

    /// <summary>The copy keeps the template's own rotation.</summary>
    public static SceneObject? SpawnAt(this SceneObject? template, Vector3 point) => template.OrNull()?.Copy(point, template!.Transform.Rotation);

    public static void SetPlaying(this Particles? particles, bool playing)
    {
        if (playing)
            particles.OrNull()?.Play();
        else
            particles.OrNull()?.Stop();
    }

    /// <summary>Pulls a trigger and sets a flag, of which either may be unnamed.</summary>
    public static void Signal(this Animator? animator, string trigger, string flag = "", bool value = true)
    {
        if (trigger.Length > 0)
            animator.OrNull()?.SetTrigger(trigger);
        if (flag.Length > 0)
            animator.OrNull()?.SetBool(flag, value);
    }
}
