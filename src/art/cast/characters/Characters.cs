namespace Daduvu.Art;

/// <summary>The playable characters, in the order of their toy types.</summary>
public enum Character { Bunny, Vimo, Panda, Dino, Robot, Elephant }

/// <summary>
/// Builds the playable characters. They share one rig, so every clip and every <see cref="Wearable"/> fits them all.
/// <para>The root is named after the toy type and holds the animator and the <see cref="SkinnedRenderer"/>. The places for equipment are the
/// <see cref="Slots"/>. To shut the eyes, give <see cref="EyesOf"/> the material <see cref="Materials.Invisible"/>.</para>
/// <para>Layer 0: bools "IsMoving", "IsSitting", "IsSliding", "IsFlying"; float "Movement" (a run above a half); triggers "IdleTrigger1" and
/// "IdleTrigger2" for the states "idle2" and "idle3". Layer 1: trigger "EmoteTrigger", int "EmoteID" (0 to 7), bool "EmoteLooping".</para>
/// <para>Events: "OnWalkStep" with the foot's index as an int (0 is the right), "OnLand", "OnSoftLand".</para>
/// </summary>
public static class Characters
{
    /// <summary>Metres to the top of the head, without ears or hat.</summary>
    public const float Height = 1.25f;

    private const float ShadowRadius = 0.5f;

    /// <param name="withShadow">Leave it out if the game projects one.</param>
    public static SceneObject Build(Character character, SceneObject? parent = null, bool withShadow = true)
    {
        var root = Models.BuildJointed(RecipeOf(character), parent, apart: Bones.Eyes);
        root.Add(new Animator { Controller = CharacterClips.Controller });
        root.Add<OutOfStep>();
        return withShadow ? root.WithShadow(ShadowRadius) : root;
    }

    public static string NameOf(Character character) =>
        character == Character.Vimo ? nameof(Character.Vimo) : $"Character_{(int)character + 1}";

    public static Renderer EyesOf(SceneObject character) => character.FindDeep(Bones.Eyes)!.Require<Renderer>();

    /// <summary>The right foot, then the left.</summary>
    public static Transform[] FeetOf(SceneObject character) =>
        [character.FindDeep(Slots.RightFoot)!.Transform, character.FindDeep(Slots.LeftFoot)!.Transform];

    internal static Recipe RecipeOf(Character character) => new(NameOf(character), clay => CharacterShapes.Model(clay, character));
}
