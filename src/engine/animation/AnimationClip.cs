namespace Daduvu.Engine;

/// <summary>
/// A motion of named bones, given as functions of the clip's progress from 0 to 1. Each is relative to the pose that the bone was built in,
/// so one clip fits every rig with those names. A bone that a rig lacks is skipped.
/// </summary>
public sealed class AnimationClip(float length, bool loops = false) : Asset
{
    /// <summary>Seconds.</summary>
    public float Length { get; } = length;

    public bool Loops { get; } = loops;

    internal List<Track> Tracks { get; } = [];
    internal List<(float At, string Message, object? Argument)> Events { get; } = [];

    /// <summary>Shifts a bone, in its parent's space.</summary>
    public AnimationClip Move(string bone, Func<float, Vector3> offset) => With(new Track(bone, Channel.Position, offset));

    /// <summary>Turns a bone about its own axes, in degrees.</summary>
    public AnimationClip Turn(string bone, Func<float, Vector3> angles) => With(new Track(bone, Channel.Rotation, angles));

    /// <summary>Multiplies a bone's scale.</summary>
    public AnimationClip Scale(string bone, Func<float, Vector3> factors) => With(new Track(bone, Channel.Scale, t => factors(t) - Vector3.One));

    /// <summary>Sends a message to the animated object each time the progress passes <paramref name="at"/>.</summary>
    public AnimationClip Event(float at, string message, object? argument = null)
    {
        Events.Add((at, message, argument));
        return this;
    }

    private AnimationClip With(Track track)
    {
        Tracks.Add(track);
        return this;
    }

    internal enum Channel { Position, Rotation, Scale }

    /// <summary>Zero is the rest pose, so tracks on one channel add up.</summary>
    internal sealed record Track(string Bone, Channel Channel, Func<float, Vector3> Offset);
}
