namespace Daduvu.Engine;

/// <summary>The channels of the bones below an object that some set of clips moves. A pose is one offset for each channel.</summary>
internal sealed class Rig
{
    private readonly List<BoneChannel> channels = [];
    private readonly Dictionary<AnimationClip, int[]> channelsOfTracks = [];

    public Rig(SceneObject root, IEnumerable<AnimationClip> clips)
    {
        Dictionary<(string, AnimationClip.Channel), int> known = [];
        foreach (var clip in clips)
        {
            channelsOfTracks[clip] = [.. clip.Tracks.Select(track =>
                known.TryGetValue((track.Bone, track.Channel), out var index) ? index : known[(track.Bone, track.Channel)] = Bind(root, track))];
        }
    }

    public int ChannelCount => channels.Count;

    /// <summary>Adds the clip's offsets to a pose, and sets W to 1 in the channels that it moves.</summary>
    public void Sample(AnimationClip clip, float progress, Span<Vector4> pose)
    {
        var indices = channelsOfTracks[clip];
        for (var i = 0; i < indices.Length; i++)
        {
            if (indices[i] >= 0)
                pose[indices[i]] = new Vector4(pose[indices[i]].AsVector3() + clip.Tracks[i].Offset(progress), 1);
        }
    }

    /// <summary>Takes whole turns out of a pose, so that fading away from a spin does not unwind it.</summary>
    public void Unwind(Span<Vector4> pose)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            if (channels[i].Kind == AnimationClip.Channel.Rotation)
                pose[i] -= Vector4.Round(pose[i] / 360) * 360;
        }
    }

    public void Apply(ReadOnlySpan<Vector4> pose)
    {
        for (var i = 0; i < pose.Length; i++)
            channels[i].Apply(pose[i].AsVector3());
    }

    public void Rest() => channels.ForEach(static channel => channel.Apply(Vector3.Zero));

    private int Bind(SceneObject root, AnimationClip.Track track)
    {
        if (root.FindDeep(track.Bone) is not { } bone)
            return -1;

        channels.Add(new BoneChannel(bone.Transform, track.Channel));
        return channels.Count - 1;
    }

    private sealed class BoneChannel(Transform bone, AnimationClip.Channel kind)
    {
        private readonly Vector3 restPosition = bone.LocalPosition, restScale = bone.LocalScale;
        private readonly Quaternion restRotation = bone.LocalRotation;

        public AnimationClip.Channel Kind => kind;

        public void Apply(Vector3 offset)
        {
            if (kind == AnimationClip.Channel.Position)
                bone.LocalPosition = restPosition + offset;
            else if (kind == AnimationClip.Channel.Rotation)
                bone.LocalRotation = restRotation * Quaternion.Euler(offset);
            else
                bone.LocalScale = restScale * (Vector3.One + offset);
        }
    }
}
