/*
 * Binds a clip to the bones in Play, then samples and applies it in Update while it is playing. A
 * new Clip takes effect only at the next Play, since Update works from boundClip.
 */
namespace Daduvu.Engine;

/// <summary>Plays one clip on the bones below its object, for things too simple for an <see cref="Animator"/>.</summary>
public sealed class ClipPlayer : Component
{
    private Rig? rig;
    private AnimationClip? boundClip;
    private Vector4[] pose = [];
    private float progress;

    public AnimationClip? Clip { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public float Speed { get; set; } = 1;
    public bool IsPlaying { get; private set; }

    public void Play(float normalizedTime = 0)
    {
        if (boundClip != Clip)
        {
            // A new rig takes the bones as they stand for their rest, so the old offsets must come
            // off first.
            rig?.Rest();
            boundClip = Clip;
            rig = Clip.Exists() ? new Rig(SceneObject, [Clip]) : null;
            pose = new Vector4[rig?.ChannelCount ?? 0];
        }
        (progress, IsPlaying) = (normalizedTime, rig is not null);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void Update()
    {
        if (!IsPlaying || !boundClip.Exists())
            return;

        progress += Time.Delta * Speed / boundClip.Length;
        progress = boundClip.Loops ? Maths.Repeat(progress, 1) : Maths.Clamp01(progress);
        // A clip that does not loop stops at 1, but its last pose is still applied below and
        // stays.
        IsPlaying = boundClip.Loops || progress < 1;
        Array.Clear(pose);
        rig!.Sample(boundClip, progress, pose);
        rig.Apply(pose);
    }
}
