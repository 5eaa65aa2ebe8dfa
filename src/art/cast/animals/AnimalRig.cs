namespace Daduvu.Art;

/// <summary>The bones that all animals have. Each is modelled about a metre tall, and scaled afterwards.</summary>
internal static class AnimalRig
{
    /// <summary>Parts that never rest: an insect's pair of wings, and a fish's tail.</summary>
    public const string Gauze = "gauze", Fin = "fin";

    public static Clay Rig(this Clay clay, Vector3 middle, Vector3 neck, Vector3 mouth, Vector3 crown) => clay
        .Bone(Bones.Figure, "", Vector3.Zero)
        .Bone(Bones.Torso, Bones.Figure, middle)
        .Bone(Bones.Head, Bones.Torso, neck)
        .Bone(Bones.Mouth, Bones.Head, mouth)
        .Bone(Bones.Hat, Bones.Head, crown)
        .On(Bones.Torso);

    /// <summary>A pair of ears, modelled about their root and standing up, then leaned outwards.</summary>
    public static Clay Ears(this Clay clay, Vector3 root, float lean, Action<Clay> ear) =>
        clay.Bones(Bones.Ear, Bones.Head, root).Group(root, ear).Turn(0, 0, -lean).Mirror().On(Bones.Head);

    public static Clay Tail(this Clay clay, Vector3 root, Action<Clay> tail) => clay.Bone(Bones.Tail, Bones.Torso, root).Group(root, tail);

    /// <summary>A dome on the front of the head.</summary>
    public static Clay Nose(this Clay clay, Color color, float height, float width) =>
        clay.On(Bones.Head).Spot(color, Vector3.Up * height, new Vector2(1, 0.72f) * width, 0.7f * width).Drape();
}
