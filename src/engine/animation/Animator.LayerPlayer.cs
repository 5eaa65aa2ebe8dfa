/*
 * Plays one layer of an animator. Each frame the animator first calls Advance, which may take a
 * transition, moves the progress and sends events, then BlendInto, which samples the clip and lays
 * it over the layers before. What BlendInto leaves in shown is where Enter starts the next fade.
 */
namespace Daduvu.Engine;

public sealed partial class Animator
{
    /// <summary>One layer at work. A fade starts from the pose last shown, so that it can be interrupted without a jump.</summary>
    private sealed class LayerPlayer(Animator animator, AnimatorLayer layer, Rig rig)
    {
        // In these poses W tells how much the layer has to say about the channel.
        private readonly Vector4[] shown = new Vector4[rig.ChannelCount], fadingOut = new Vector4[rig.ChannelCount];
        private float fadeLeft, fadeLength;
        /// <summary>
        /// Set by one Advance and read by the next, so a waiting transition opens a frame after the
        /// end.
        /// </summary>
        private bool justEnded;

        public AnimatorLayer Layer => layer;
        public AnimatorState State { get; private set; } = layer.States[0];
        public float Weight { get; set; } = layer.Weight;
        public float Progress { get; private set; }
        private bool IsFading => fadeLeft > 0;

        public void Enter(AnimatorState state, float fadeSeconds, float progress)
        {
            (State, Progress, fadeLeft, fadeLength, justEnded) = (state, float.IsFinite(progress) ? progress : 0, fadeSeconds, fadeSeconds, false);
            shown.CopyTo(fadingOut, 0);
            rig.Unwind(fadingOut);
        }

        public void Advance(float seconds)
        {
            if ((FirstOpen(layer.AnyStateTransitions, except: State) ?? FirstOpen(State.Transitions)) is { } next)
                Enter(next, next.FadeIn, 0);

            var (clip, before) = (State.Clip, Progress);
            fadeLeft -= Time.Delta;
            // A step that is no number, or none that is finite, holds the clip: taken, it would leave no place to play on from.
            var step = seconds * State.Speed / (clip.Exists() ? clip.Length : 1);
            Progress += float.IsFinite(step) ? step : 0;
            // A looping clip ends only in a step that crosses a whole number, such as 0.95 to
            // 1.05; others stay ended from 1 on, or at once without a clip.
            justEnded = clip.Exists() && clip.Loops ? MathF.Floor(Progress) > MathF.Floor(before) : Progress >= 1 || !clip.Exists();
            if (clip.Exists() && Weight > 0)
                SendEvents(clip, before, Progress);
        }

        public void BlendInto(Span<Vector4> pose)
        {
            Array.Clear(shown);
            if (Weight <= 0)
                return;

            if (State.Clip.Exists())
                rig.Sample(State.Clip, State.Clip.Loops ? Maths.Repeat(Progress, 1) : Maths.Clamp01(Progress), shown);

            var fade = IsFading ? Maths.SmoothStep(0, 1, fadeLeft / fadeLength) : 0;
            for (var i = 0; i < shown.Length; i++)
            {
                // W fades too, so a channel that only the old pose moved returns smoothly to the
                // layers before.
                shown[i] = Vector4.Lerp(shown[i], fadingOut[i], fade);
                pose[i] = pose[i] * (1 - Weight * shown[i].W) + shown[i] * Weight;
            }
        }

        private AnimatorState? FirstOpen(List<AnimatorTransition> transitions, AnimatorState? except = null)
        {
            foreach (var transition in transitions)
            {
                // TryTake uses up triggers, so it comes last, when nothing else can refuse.
                if (transition.Target != except && (justEnded || !transition.WaitsForEnd) && animator.TryTake(transition))
                    return transition.Target;
            }
            return null;
        }

        private void SendEvents(AnimationClip clip, float from, float to)
        {
            foreach (var (at, message, argument) in clip.Events)
            {
                // The first due time not before from: at 0.25 and from 1.9 this is 0.25 + 2 =
                // 2.25. The step's end is left out, so an event there is sent once, by the next
                // step.
                var due = clip.Loops ? at + MathF.Ceiling(from - at) : at;
                if (from <= due && due < to)
                    animator.SceneObject.Send(message, argument);
            }
        }
    }
}
