namespace Daduvu.Art;

/// <summary>
/// The 26 letter creatures: each its capital letter in fat, round strokes, with a face, feet and a trait of its own.
/// <para>Tree: the root, with the animator; "zedid", the visible node, free for the game to shift; below it one that faces the viewer
/// and holds the one <see cref="SkinnedRenderer"/>. Places for props: "hat", "eyes", "mouth", "torso".</para>
/// <para>Bools, of which the first that is set plays: "IsDragged", "IsTossed", "stomping", "sleeping", "sitting", "hopping", "angry",
/// "dance1" to "dance3", "CustomBool" (climbing), "WalkOnGround". With none it hovers. Triggers: "CustomTrigger" (a chomp), "cheer",
/// "spin".</para>
/// </summary>
public static class LetterCreatures
{
    public const string VisibleNode = "zedid";

    /// <summary>Metres from the feet to the top of the letter. To turn one about its middle, lower it by half of this.</summary>
    public const float Height = 1.08f;

    private const float Radius = 0.11f, Depth = 0.135f, Cell = 0.052f, Fillet = 0.035f;
    private const float EyeSize = 0.098f, SmileWidth = 0.052f;

    /// <summary>A new creature that stands on its origin. It has no shadow, since it is mostly in the air.</summary>
    public static SceneObject Build(char letter, SceneObject? parent = null)
    {
        letter = char.ToUpperInvariant(letter);
        var root = new SceneObject($"Letter {letter}", parent);
        Models.BuildJointed(RecipeOf(letter), new SceneObject(VisibleNode, root)).Add<FaceViewer>();
        root.Add(new Animator { Controller = LetterClips.Controller });
        root.Add<OutOfStep>();
        return root;
    }

    /// <summary>Begins to make the letter's model on a worker, so that building the creature later in play only has to look it up.</summary>
    public static void MakeAhead(char letter) => _ = Task.Run(() => Models.LimbsOf(RecipeOf(char.ToUpperInvariant(letter))));

    public static Color ColorOf(char letter) => Alphabet.Of(char.ToUpperInvariant(letter)).Color;

    internal static Recipe RecipeOf(char capital) => new($"Shape of {capital}", clay => Model(clay, Alphabet.Of(capital)));

    private static void Model(Clay clay, LetterDesign design)
    {
        var face = LetterDesign.Place(design.Face);
        clay.Bone(Bones.Figure, "", Vector3.Zero)
            .Bone(Bones.Torso, Bones.Figure, Vector3.Up * Height / 2)
            .Bone(Bones.Head, Bones.Torso, face)
            .Strokes(design)
            .Lips(face + Vector3.Down * 0.05f, SmileWidth)
            .GoggleEyes(face + new Vector3(0, 0.085f, 0.105f), 1.8f * EyeSize, EyeSize)
            .Bone(Bones.Mouth, Bones.Head, face + new Vector3(0, -0.05f, Depth))
            .Bone(Bones.Hat, Bones.Head, LetterDesign.Place(design.Top) + Vector3.Up * Radius)
            .On(Bones.Head);
        design.Trait(clay, new LetterTraits.Places(face, LetterDesign.Place(design.Top) + Vector3.Up * Radius));
        clay.Foot(Clay.Right, design.Feet.X, design).Foot(Clay.Left, design.Feet.Y, design);
    }

    private static Clay Strokes(this Clay clay, LetterDesign design)
    {
        var strokes = Array.ConvertAll(design.Strokes, stroke => Array.ConvertAll(stroke, point => LetterDesign.Place(point).XY));
        var spine = Bounds.Around([.. strokes.SelectMany(stroke => stroke).Select(point => point.WithZ(0))]);
        var bounds = spine with { Size = spine.Size + 2 * new Vector3(Radius, Radius, Depth) };
        return clay
            .Sculpt(design.Color, Vector3.Zero, bounds, new Vector3(Cell, Cell, Cell * Depth / Radius), point =>
            {
                var distance = float.MaxValue;
                foreach (var stroke in strokes)
                    distance = Fields.Melt(distance, new Vector2(Fields.ToLine(point.XY, stroke), point.Z * Radius / Depth)
                        .Length() - Radius, Fillet);
                return distance;
            })
            .Fade(design.Color.Tinted(0.16f), Vector3.Up * 0.3f, Vector3.Up * Height);
    }

    private static Clay Foot(this Clay clay, string side, float across, LetterDesign design)
    {
        const float HipInset = 4.5f;
        var hip = LetterDesign.Place(new Vector2(Maths.MoveTowards(across, (design.Feet.X + design.Feet.Y) / 2, HipInset), 0));
        var ankle = LetterDesign.Place(new Vector2(across, 0)) with { Y = 0.05f };
        return clay
            .Bone(Bones.Leg + side, Bones.Torso, hip)
            .Detail(0.75f).Tube(design.Color.Shaded(0.3f), 0.036f, hip, ankle)
            .Detail(1).Ball(design.Color.Shaded(0.4f), ankle + Vector3.Forward * 0.05f, new Vector3(0.082f, 0.055f, 0.125f))
            .Turn(0, side == Clay.Right ? 18 : -18, 0);
    }
}
