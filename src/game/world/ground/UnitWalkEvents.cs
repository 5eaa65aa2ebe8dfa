namespace Daduvu.Game;

/// <summary>Answers the footsteps and landings of a model's clips with the effects and sounds of the ground.</summary>
public sealed class UnitWalkEvents : Component
{
    public AudioSource? walkAudio;
    public GroundTracker? groundTracker;
    public GroundTypes defaultGround;

    /// <summary>Even ones are right feet.</summary>
    public Transform[] feetTransforms = [];

    public WalkEvents[] walkEvents = [];

    /// <summary>A step's number below this names one foot; above it, what is left is a mask of feet.</summary>
    private const int MaskBase = 10;

    private const float PitchSpread = 0.05f;

    public GroundTypes WalkGroundType => groundTracker.OrNull()?.GroundType ?? GroundTypes.Unknown;

    private WalkEvents? Current => GetWalkEvents(WalkGroundType == GroundTypes.Unknown ? defaultGround : WalkGroundType);

    public WalkEvents? GetWalkEvents(GroundTypes groundType) => Array.Find(walkEvents, entry => entry.groundType == groundType);

    public void PlaySlideParticles()
    {
        if (GetInParents<FarmPlayer>() is not { animationController.slidingSmoke: true } player)
            return;

        player.SlidingParticles.SetPlaying(true);
        if (walkAudio.Exists() && player.SlidingSound.Exists())
        {
            (walkAudio.Clip, walkAudio.Loop) = (player.SlidingSound, true);
            walkAudio.Play();
        }
    }

    protected override void Start() => walkAudio = walkAudio.OrNull() ?? GetInChildren<AudioSource>();

    private void OnWalkStep(int step)
    {
        if (step == MaskBase)
            Log.Warning("Received OnWalkStep event without any foot data!", this);

        var feet = step < MaskBase ? 1 << (step & 3) : step - MaskBase;
        for (var i = 0; i < feetTransforms.Length && Current is { } ground; i++)
        {
            if ((feet & 1 << i) != 0)
                Play(ground.stepEffect, feetTransforms[i].Position, ground.GetStepSound(left: i % 2 == 1));
        }
    }

    private void OnLand()
    {
        PlaySlideParticles();
        if (Current is { } ground)
            Play(ground.landEffect, Transform.Position, ground.GetLandingSound());
    }

    /// <summary>The effect stands upright whatever its template's pose; a new pitch only comes with a sound, as it also bends a sliding loop.</summary>
    private void Play(SceneObject? effect, Vector3 point, AudioClip? sound)
    {
        effect.OrNull()?.Copy(point, Quaternion.Identity);
        if (!sound.Exists() || !walkAudio.Exists())
            return;

        walkAudio.Pitch = 1 + Rng.Range(-PitchSpread, PitchSpread);
        walkAudio.PlayOneShot(sound);
    }

    /// <summary>What walking on one kind of ground looks and sounds like.</summary>
    public sealed class WalkEvents
    {
        public GroundTypes groundType;
        public SceneObject? stepEffect, landEffect;
        public AudioClip[] leftFootSounds = [], rightFootSounds = [], landingSounds = [];

        public static AudioClip? GetRandomSound(AudioClip[]? clips) => Utility.Random(clips);

        public AudioClip? GetStepSound(bool left) => GetRandomSound(left ? leftFootSounds : rightFootSounds);

        public AudioClip? GetLandingSound() => GetRandomSound(landingSounds);
    }
}
