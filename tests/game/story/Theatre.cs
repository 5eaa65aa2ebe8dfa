/*
 * Builds a small scene in which story nodes can run, with a camera, tappable buttons, word slots
 * and a sentence line made in code. The constructor builds the interface and the managers, then
 * steps the engine twice before a test gets to use them. Tests put nodes on objects with Place,
 * bundle them with Stage and Area, and start them with Enter or Play. Deed is a plain action for
 * filling a stage.
 */
using Daduvu.UI;
using NyroStore;

namespace Daduvu.Game.Tests;

/// <summary>The least that a story needs around it: the hub, the area controls, the word prompt and the line.</summary>
internal sealed class Theatre : TestEngine
{
    /// <summary>
    /// Index of the name Overlay in the layer list given to the engine below. The camera's mask and
    /// the parts use this number while the tap control goes by the name, so they must change
    /// together.
    /// </summary>
    private const int Overlay = 1;

    public Theatre() : base(new EngineSetup { Assemblies = OwnAssemblies, LayerNames = ["Default", "Overlay"] })
    {
        Rewards = Build(() =>
        {
            var hub = new SceneObject("Hub");
            BuildInterface();
            hub.Add<ScreenFade>().SceneObject.Add<SpriteRenderer>();
            return hub.Add(new GlobalFarmManagers { map = hub.Add<Map>(), unlockables = hub.Add<Unlockables>() }).unlockables!;
        });
        StorageHelper.CreateHelper();
        Step(2);
    }

    public static AreaControlsGUIController Controls => AreaControlsGUIController.instance!;
    public static WordPromptController Row => WordPromptController.instance!;
    public static StoryTextController Line => StoryTextController.instance!;

    public Unlockables Rewards { get; }

    /// <summary>An object of its own for a node or a variable.</summary>
    public static T Place<T>(T component) where T : Component => new SceneObject(typeof(T).Name).Add(component);

    public static Transform Spot(float x) => new SceneObject("Spot") { Transform = { Position = Vector3.Right * x } }.Transform;

    /// <summary>
    /// Sorts mixed nodes into the two arrays by type, keeping their order within each, and drops
    /// nulls as OfType does. Without arguments both arrays are empty, not null.
    /// </summary>
    public static StoryActionArea.StoryStage Stage(params StoryNode[] nodes) =>
        new() { stageActions = [.. nodes.OfType<StoryAction>()], stageConditions = [.. nodes.OfType<StoryCondition>()] };

    public static StoryActionArea Area(params StoryActionArea.StoryStage[] stages) => Place(new StoryActionArea { storyStages = stages });

    public StoryActionArea Enter(StoryActionArea area)
    {
        area.EnterArea(teleported: false);
        Step(2);
        return area;
    }

    /// <summary>
    /// Adds an empty stage after the one under test, so finishing the first has a stage to lead to.
    /// </summary>
    public StoryActionArea Play(params StoryNode[] nodes) => Enter(Area(Stage(nodes), Stage()));

    private static SceneObject At(float x, float y) => new("Part") { Layer = Overlay, Transform = { Position = new Vector3(x, y, 0) } };

    private static void BuildInterface()
    {
        var eye = At(0, 0);
        eye.Transform.Position = Vector3.Back * 100;
        eye.Add(new Camera { Orthographic = true, OrthographicSize = 360, CullingMask = LayerMask.Of(Overlay) });
        eye.Add<GUICamera>();
        eye.Add(new CameraTapControl { raycastLayerName = "Overlay" });

        var controls = Place(new AreaControlsGUIController());
        // A pressed button sends its message by name to the controls' object; nameof keeps those
        // names in step with the methods.
        Button Button(float x, string message)
        {
            var holder = At(x, -300);
            holder.Add(new BoxCollider { Size = new Vector3(80) });
            return holder.Add(new Button { noNormalState = true, eventMessage = message, eventReceivers = [controls.SceneObject] });
        }

        (controls.leftArrow, controls.rightArrow) = (Button(-500, nameof(controls.PreviousAreaButton)), Button(500, nameof(controls.NextAreaButton)));
        (controls.resetButton, controls.startButton) =
            (Button(400, nameof(controls.ResetStoryButton)), Button(300, nameof(controls.StartGameButton)));

        // One pixel to a unit makes the 80 pixel sprite 80 units wide, the width of a slot's
        // hitbox.
        var sprite = new Sprite(new Texture(80, 80)) { PixelsPerUnit = 1 };
        // Only A, B, C and T get a letter record, so a test word with another character meets a
        // missing record.
        Place(new GetSprite
        {
            letters = [.. "ABCT".Select(letter => new GetSprite.Letter { ID = $"{letter}", spriteEmpty = sprite, spriteFull = sprite, spriteLetter = sprite })],
        });
        // Slots 80 wide with a gap of 20 stand 100 apart, which puts a row of two at -50 and 50.
        At(0, 0).Add(new WordPromptController { rendererObject = SlotTemplate(), letterSeparation = 20 });
        Place(new StoryTextController { textMesh = WordTemplate(), sentenceParent = At(0, 300).Add<GUIObject>() });
    }

    private static SceneObject SlotTemplate() => Template.Create("Slot", slot =>
    {
        slot.Layer = Overlay;
        slot.Add(new WordPromptLetterController
        {
            spriteRenderer = slot.Add<SpriteRenderer>(),
            letterRenderer = new SceneObject("Glyph", slot).Add<SpriteRenderer>(),
            hitbox = slot.Add(new BoxCollider { Size = new Vector3(80, 80, 1) }),
        });
    });

    private static SceneObject WordTemplate() => Template.Create("Word", word =>
    {
        word.Layer = Overlay;
        word.Add(new TextMeshModifier { textMesh = word.Add(new TextRenderer { Size = 40 }), hitbox = word.Add<BoxCollider>() });
    });
}

/// <summary>An action that counts its runs and is done at once.</summary>
internal sealed class Deed : SimpleStoryAction
{
    public int Runs { get; private set; }

    public override void ExecuteAction()
    {
        base.ExecuteAction();
        Runs++;
    }
}
