namespace Daduvu.Game;

/// <summary>Starts or stops particle effects.</summary>
public sealed class ParticleEffectStoryAction : StoryAction
{
    public List<Particles?> particleSystems = [];
    public bool enableOrDisable;

    /// <summary>Puts each back as it was when the area was entered.</summary>
    public bool resetAtDeinitialize = true;

    private List<bool> wasPlayingList = [];
    private bool isTriggered;

    public override void InitializeAction(bool repeated)
    {
        isTriggered = false;
        this.WarnOnGaps(particleSystems, "ParticleEffectStoryAction has null particle system at index ");

        // Not the last sparks of the run before, or a repeated effect would count as having been on.
        wasPlayingList = particleSystems.ConvertAll(effect => effect.Exists() && effect.IsEmitting);
    }

    public override void ExecuteAction()
    {
        particleSystems.ForEach(effect => effect.SetPlaying(enableOrDisable));
        isTriggered = true;
    }

    public override bool IsActionDone() => isTriggered;

    public override void DeinitializeAction(bool reset)
    {
        if (resetAtDeinitialize)
        {
            foreach (var (effect, wasPlaying) in particleSystems.Zip(wasPlayingList))
                effect.SetPlaying(wasPlaying);
        }
        isTriggered = false;
        base.DeinitializeAction(reset);
    }
}
