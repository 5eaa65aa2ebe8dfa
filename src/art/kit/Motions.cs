namespace Daduvu.Art;

/// <summary>The curves and gestures that clips are made of. Each curve takes a clip's progress, from 0 to 1.</summary>
public static class Motions
{
    /// <summary>Clips multiply a bone's scale, so one that is hidden cannot rest at zero.</summary>
    internal const float HiddenScale = 0.001f;

    /// <summary>Swings between -1 and 1, starting from 0.</summary>
    public static float Wave(float t, float times = 1, float phase = 0) => MathF.Sin(MathF.Tau * (t * times + phase));

    /// <summary>Bounces from 0 up to 1 and back.</summary>
    public static float Bounce(float t, float times = 1) => MathF.Abs(MathF.Sin(MathF.PI * t * times));

    /// <summary>One bounce between two moments, and 0 outside them.</summary>
    public static float Arch(float t, float from, float to) => Bounce(Maths.InverseLerp(from, to, t));

    /// <summary>Eases from 0 to 1 between two moments.</summary>
    public static float Ease(float t, float from = 0, float to = 1) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, t));

    /// <summary>Eases up to 1, stays, and eases back to 0 by the end.</summary>
    public static float Hold(float t, float ramp = 0.2f) => Ease(t, 0, ramp) - Ease(t, 1 - ramp, 1);

    /// <summary>Makes a bone taller and thinner by a share of its height, or squashes it if that is negative.</summary>
    public static AnimationClip Stretch(this AnimationClip clip, string bone, Func<float, float> amount) =>
        clip.Scale(bone, t => Vector3.One + new Vector3(-0.5f, 1, -0.5f) * amount(t));

    public static AnimationClip Lift(this AnimationClip clip, string bone, Func<float, float> metres) =>
        clip.Move(bone, t => Vector3.Up * metres(t));

    /// <summary>Turns a pair of bones as mirror images; the angles are the right one's.</summary>
    public static AnimationClip TurnBoth(this AnimationClip clip, string pair, Func<float, Vector3> angles) =>
        clip.Turn(pair + Clay.Right, angles).Turn(pair + Clay.Left, t => angles(t) * new Vector3(1, -1, -1));

    /// <summary>Swings a pair of bones fore and aft, one against the other.</summary>
    public static AnimationClip Stride(this AnimationClip clip, string pair, Func<float, float> degrees) =>
        clip.Turn(pair + Clay.Right, t => Vector3.UnitX * degrees(t)).Turn(pair + Clay.Left, t => -Vector3.UnitX * degrees(t));

    /// <summary>Brings a hidden bone to its modelled size, or to a share of it.</summary>
    public static AnimationClip Show(this AnimationClip clip, string bone, Func<float, float>? share = null) =>
        clip.Scale(bone, t => new Vector3((share?.Invoke(t) ?? 1) / HiddenScale));

    public static AnimationClip Hide(this AnimationClip clip, string bone) => clip.Scale(bone, _ => Vector3.Zero);

    /// <summary>Adds a state, named as its trigger, that breaks in and plays once.</summary>
    public static void AddGesture(this AnimatorLayer layer, AnimatorState rest, string trigger, AnimationClip clip) =>
        layer.FromAny(layer.Add(trigger, clip).Then(rest), When.On(trigger));

    /// <summary>Adds states, named as their bools, of which the first whose bool is set plays.</summary>
    public static void AddRanked(this AnimatorLayer layer, AnimatorState rest, params (string Flag, AnimationClip Clip)[] poses)
    {
        for (var i = 0; i < poses.Length; i++)
        {
            var (flag, clip) = poses[i];
            var state = layer.Add(flag, clip).To(rest, When.Off(flag));
            rest.To(state, When.On(flag));
            foreach (var (higher, _) in poses[..i])
                state.To(rest, When.On(higher));
        }
    }
}
