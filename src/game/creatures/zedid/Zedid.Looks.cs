namespace Daduvu.Game;

// Pose, layer, trail and particles.
public sealed partial class Zedid
{
    /// <summary>The layer that it is on while dragged.</summary>
    public string overlayLayerName = "Default";

    public float trailDisapearSpeed = 5.3f;

    private int startLayer, overlayLayer;
    private List<Renderer> childRenderers = [];
    private Particles? zedidParticles;
    private Trail? zedidTrail;
    private bool isMovingOnGround, isClimbing, zedidTrailPlaying, zedidTrailOverride, holdsOverlayVote, isUnderWindow;
    private float zedidTrailTime, trailTimeSpeed = 1;

    public Animator? childAnimator { get; private set; }
    public ZedidOffset? zedidOffset { get; private set; }

    private ZedidState RestState => moveOnGround ? ZedidState.Walking : moveClimbing ? ZedidState.Climbing : ZedidState.Flying;

    public void ZedidParticles(bool play) => zedidParticles.SetPlaying(play);

    /// <summary>The trail grows or fades away.</summary>
    public void ZedidTrail(bool play) => SwitchTrail(play, overridden: false);

    /// <summary>While on, the trail's length is left to <see cref="ZedidTrailOverrideTime"/>.</summary>
    public void ZedidTrailOverride(bool play) => SwitchTrail(play, overridden: play);

    public void ZedidTrailOverrideTime(float time) => zedidTrail.OrNull()?.Lifetime = Maths.Clamp(time, -1, 1);

    /// <summary>An empty name sets nothing.</summary>
    public void Trigger(string name) => childAnimator.Signal(name);

    public void Flag(string name, bool raised) => childAnimator.Signal("", name, raised);

    private void FindLooks()
    {
        (startLayer, overlayLayer) = (SceneObject.Layer, Math.Max(Layers.Find(overlayLayerName), Layers.Default));
        (childAnimator, zedidParticles, zedidTrail) = (GetInChildren<Animator>(), GetInChildren<Particles>(), GetInChildren<Trail>());
        childRenderers = GetAllInChildren<Renderer>();
        if (zedidTrail.Exists())
            zedidTrailTime = zedidTrail.Lifetime;
    }

    private void SwitchTrail(bool play, bool overridden)
    {
        zedidTrail.OrNull()?.Enabled = true;
        (zedidTrailPlaying, zedidTrailOverride) = (play, overridden);
    }

    private void UpdateTrail()
    {
        if (zedidTrail.Exists() && !zedidTrailOverride)
            zedidTrail.Lifetime = Maths.MoveTowards(zedidTrail.Lifetime, zedidTrailPlaying ? zedidTrailTime : -1, Time.Delta * trailTimeSpeed);
    }

    private void ShowWalking(bool walks) => ShowPose(ref isMovingOnGround, walks, WalkGroundAnimParam, ZedidState.Walking);

    private void ShowClimbing(bool climbs) => ShowPose(ref isClimbing, climbs, CustomBoolAnimParam, ZedidState.Climbing);

    private void ShowPose(ref bool isShown, bool wanted, string flag, ZedidState state)
    {
        if (isShown == wanted)
            return;

        Flag(flag, isShown = wanted);
        if (wanted)
            zedidOffset.OrNull()?.SetState(state);
        else
            zedidOffset.OrNull()?.SetStateIfState(ZedidState.Flying, state);
    }

    private void ShowTossed(bool tossed)
    {
        Flag(TossedAnimParam, tossed);
        zedidOffset.OrNull()?.SetState(tossed ? ZedidState.Tossed : RestState);
    }

    /// <summary>The whole tree moves, so that whatever the creature has come to wear goes with it.</summary>
    private void ShowAboveInterface(bool above)
    {
        SceneObject.SetLayerOfTree(above ? overlayLayer : startLayer);
        foreach (var renderer in childRenderers)
            renderer.CastsShadows = renderer.ReceivesShadows = !above;
    }

    /// <summary>An open window covers every creature, even one in the child's hand, which comes back above the word when it closes.</summary>
    private void KeepUnderWindows()
    {
        var isCovered = GUIWindow.OpenWindowCount() > 0;
        if (isCovered && SceneObject.Layer == overlayLayer)
        {
            ShowAboveInterface(false);
            isUnderWindow = true;
        }
        else if (!isCovered && isUnderWindow)
        {
            isUnderWindow = false;
            if (isDragged && !ScreenFade.IsBusy)
                ShowAboveInterface(true);
        }
    }

    /// <summary>A creature has one vote at most, and none while it is not running.</summary>
    private void VoteForOverlay(bool wanted)
    {
        wanted &= IsRunning;
        if (wanted == holdsOverlayVote)
            return;

        holdsOverlayVote = wanted;
        if (wanted)
            OverlayCamera.Enable();
        else
            OverlayCamera.Disable();
    }

    private void LetSplash(bool splashes) => unitWaterEvents.OrNull()?.Enabled = splashes;
}
