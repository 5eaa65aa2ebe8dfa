/*
 * Gives tests a small scene to tap in. The constructor loads ground, camera rig, managers and
 * player as one scene, then registers the player, enters the area and makes the player idle, so a
 * test starts from a settled state. Tests get screen points from PointAt and targets from Prop,
 * and pass them to the inherited input methods.
 */
using Daduvu.UI;
using TovarimoPlayground;

namespace Daduvu.Game.Tests;

/// <summary>Level ground with a player on it, seen from the south, in an area that allows taps.</summary>
internal sealed class Yard : TestEngine
{
    /// <summary>
    /// Both are indexes into the LayerNames below, and BuildPlayer makes its masks from them, so
    /// numbers and names must change together.
    /// </summary>
    public const int GroundLayer = 1, PropLayer = 2;

    public Yard() : base(new EngineSetup { Assemblies = OwnAssemblies, LayerNames = ["Default", "Ground", "Props"] })
    {
        (Hub, Player) = Build(() =>
        {
            var ground = new SceneObject("Ground") { Layer = GroundLayer };
            // Half a unit down and 1 high puts the top face at height 0, the height that PointAt
            // and Prop use.
            ground.Add(new BoxCollider { Center = Vector3.Down / 2, Size = new Vector3(60, 1, 60) });
            ground.Add(new GroundInfo { groundType = GroundTypes.Sand });
            ground.Add(new NavSurface { AreaAt = _ => 0 });

            var rig = new SceneObject("Rig") { Transform = { Position = new Vector3(0, 8, -16), EulerAngles = Vector3.Right * 25 } };
            new SceneObject("Camera", rig) { Tag = Camera.MainTag }.Add<Camera>();
            var systems = new SceneObject("Systems");
            systems.Add<SpriteRenderer>();
            systems.Add<ScreenFade>();
            var camera = rig.Add(new FarmCamera { Enabled = false });
            var hub = new GlobalFarmManagers
            {
                farmCamera = camera,
                map = systems.Add<Map>(),
                playerManager = systems.Add(new PlayerManager { FarmCamera = camera }),
            };
            return (systems.Add(hub), BuildPlayer());
        });
        // Called after Build, because nothing has woken yet while its delegate runs.
        Hub.playerManager.OnCharacterToySpawned(Toys.ToyType.VIMO, Player.SceneObject);
        Area = new SceneObject("Yard").Add<StoryActionArea>();
        // The entry takes its name from the area itself, so the two cannot differ, and it is in
        // place before the area is entered.
        Hub.map.areas = [new() { areaName = Area.Name, teleportArea = Area }];
        Area.EnterArea(teleported: false);
        Player.stateMachine.SetNewState(new FarmPlayerIdle());
        Step(3);
    }

    public GlobalFarmManagers Hub { get; }
    public FarmPlayer Player { get; }
    public StoryActionArea Area { get; }

    public static Vector2 PointAt(float x, float z = 0) => Camera.Main!.WorldToScreen(new Vector3(x, 0, z)).XY;

    public static SceneObject Prop(float x)
    {
        var prop = new SceneObject("Prop") { Layer = PropLayer, Transform = { Position = new Vector3(x, 0, 0) } };
        // With its centre at ground height, the upper half of the sphere stands out of the ground,
        // where a tap can hit it.
        prop.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        return prop;
    }

    public static FarmPlayer BuildPlayer()
    {
        var player = new SceneObject("Player");
        player.Add(new NavAgent { Enabled = false });
        player.Add<TapLayer>();
        var settings = new PlayerSettings
        {
            walkSpeed = 3,
            acceleration = 6,
            pathFindingStopDistance = 0.1f,
            interactionRange = 50,
            MovementMask = LayerMask.Of(GroundLayer),
            InteractionMask = LayerMask.Of(PropLayer),
        };
        // The settings are assigned before Add, so they are there however early the component
        // wakes.
        var component = player.Add(new FarmPlayer { settings = settings });
        player.Add<PlayerStateMachine>();
        return component;
    }
}
