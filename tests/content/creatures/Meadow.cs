/*
 * Sets up a small world for creature tests: cameras, ground, an overlay that the caller may fill,
 * and a row of letter creatures. The constructor builds the scene first, spawns one creature for
 * each letter and returns once all are idle. Tests then reach the creatures by index and handle
 * them through the pointer, at the screen position that PlaceOf computes. Time moves on just when
 * a test runs or steps the engine.
 */
using Daduvu.Art;
using Daduvu.Game;
using Daduvu.UI;

namespace Daduvu.Content.Tests;

/// <summary>Flat ground before the game's cameras, with some of its letter creatures standing by in a row.</summary>
public sealed class Meadow : TestEngine
{
    private const float Spacing = 2.4f, HoverHeight = 1.3f;

    private readonly List<Zedid> creatures = [];

    public Meadow(string letters, Platform? platform = null, Action<SceneObject>? buildOverlay = null)
        : base(GameSetup.Create() with { Scenes = [], Platform = platform ?? new Platform() })
    {
        Build(() =>
        {
            BuildCameras();
            var ground = Models.Build("Meadow", clay => clay.Box(Palette.Grass, Vector3.Down, new Vector3(80, 2, 80), rounding: 0.1f));
            ground.Layer = GameLayers.Ground;
            ground.Add(new BoxCollider { Center = Vector3.Down, Size = new Vector3(80, 2, 80) });
            var overlay = Hud.Root(GameLayers.Overlay, depth: 1);
            buildOverlay?.Invoke(overlay);
            return ground;
        });

        // The row is centred on x = 0: three letters stand at -2.4, 0 and 2.4, two at -1.2 and
        // 1.2.
        foreach (var (index, letter) in letters.Index())
            Spawn(letter, new Vector3((index - (letters.Length - 1) / 2f) * Spacing, HoverHeight, 0));
        RunUntil(() => AllIdle);
    }

    public FarmCamera Rig => GlobalFarmManagers.instance.farmCamera;
    /// <summary>
    /// Also true when no creature is left.
    /// </summary>
    public bool AllIdle => Zedid.All.All(creature => !creature.IsBusy);

    /// <summary>In the order in which they were spawned.</summary>
    public Zedid this[int index] => creatures[index];

    public static Vector2 PlaceOf(Zedid creature) => Camera.Main!.WorldToScreen(creature.Require<SphereCollider>().Bounds.Center).XY;

    /// <summary>It starts in the next frame, so it can still be given settings.</summary>
    public Zedid Spawn(char letter, Vector3 place)
    {
        var creature = CreatureTemplates.Base().Copy(place, Quaternion.Identity).Require<Zedid>();
        creature.zedidCharacter = letter.ToString();
        CreatureTemplates.Letter(letter).Copy(creature.Transform);
        // Destroyed creatures stay in the list, so an index keeps its meaning and a test can still
        // ask whether one is destroyed.
        creatures.Add(creature);
        return creature;
    }

    public void Tap(Zedid creature) => Tap(PlaceOf(creature));

    /// <summary>Picks a creature up, and holds it at a point.</summary>
    public void Carry(Zedid creature, Vector2 to)
    {
        Press(PlaceOf(creature));
        MoveTo(to);
        // The pointer stays pressed afterwards, so the caller has to release it. The pause takes
        // the swing out of the move; a fling needs another quick MoveTo before the release.
        Run(0.3f);
    }

    private static void BuildCameras()
    {
        // The rig is disabled and placed by hand. The eye is its child, so moving the rig moves
        // the view, while the eye can still be shifted within it.
        var rig = new SceneObject("Rig").Add(new FarmCamera { Enabled = false });
        rig.Transform.Position = new Vector3(0, 3, -8);
        rig.Transform.LookAt(Vector3.Up * 1.6f);
        var eye = new SceneObject("Eye", rig.SceneObject) { Tag = Camera.MainTag };
        eye.Add(new Camera { FieldOfView = 45, BackgroundColor = Palette.Sky, CullingMask = GameLayers.WorldMask });
        eye.Add(new ObjectTapControl { raycastLayerMask = LayerMask.Of(GameLayers.Zedid, GameLayers.Dragged) });
        new SceneObject("Managers").Add(new GlobalFarmManagers { farmCamera = rig });

        var held = new SceneObject("Held");
        // Clears depth alone, so that a dragged creature is drawn over the world and not hidden by
        // it.
        held.Add(new Camera { Depth = 2, ClearMode = ClearMode.Depth, CullingMask = LayerMask.Of(GameLayers.Dragged) });
        held.Add<OverlayCamera>();
    }
}
