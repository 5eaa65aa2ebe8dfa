namespace Daduvu.Art;

public sealed partial class Clay
{
    /// <summary>How the names of a pair of bones end. A model that faces +Z has its right at +X.</summary>
    public const string Left = "Left", Right = "Right";

    private readonly List<Joint> joints = [];
    private string currentBone = "";

    /// <summary>
    /// Starts a bone of a model for <see cref="Models.BuildJointed"/>. The shapes that follow move with it, and are still placed from the
    /// model's origin, as is the point that it turns about.
    /// </summary>
    /// <param name="parent">An earlier bone, or "" for the model itself.</param>
    /// <param name="hidden">Too small to see, until a clip shows it with <see cref="Motions.Show"/>.</param>
    public Clay Bone(string name, string parent, Vector3 at, bool hidden = false)
    {
        joints.Add(new Joint(name, parent, at, hidden));
        return On(name);
    }

    /// <summary>Starts the right one of a pair, as "armRight" for "arm". What is mirrored from it goes to the left one.</summary>
    public Clay Bones(string name, string parent, Vector3 at, bool hidden = false) =>
        Bone(name + Left, OppositeOf(parent), at * AcrossX, hidden).Bone(name + Right, parent, at, hidden);

    /// <summary>Goes back to an earlier bone.</summary>
    public Clay On(string bone)
    {
        currentBone = bone;
        return this;
    }

    internal (Joint Joint, Mesh Mesh)[] ToLimbs() =>
        [.. joints.Prepend(new Joint("", "", Vector3.Zero, false))
            .Select(joint => (joint, Join(shapes.Where(shape => shape.Bone == joint.Name), joint.At)))];

    private static string OppositeOf(string bone) => bone.EndsWith(Right, StringComparison.Ordinal) ? bone[..^Right.Length] + Left : bone;

    internal sealed record Joint(string Name, string Parent, Vector3 At, bool IsHidden);
}
