/*
 * Assembles the story interface on two layers. The overlay gets the letter catalogue, the word
 * prompt, the drag hint and the line of text; the HUD gets the area buttons, the unlock popup, the
 * choices and the counting digit. The last three are handed back through the controller's
 * properties. Words and slots are templates, and both take their particle effects from Sparks.
 */
namespace Daduvu.Content;

/// <summary>The interface of the stories: the line at the top, the slots at the bottom, the ways on and back, and the reward.</summary>
public static partial class StoryHud
{
    private const float ButtonRow = -290;

    /// <param name="overlay">The layer below the HUD, where letter creatures are dropped.</param>
    public static void Build(SceneObject hud, SceneObject overlay, FarmGUIController controller)
    {
        overlay.Add(LetterCatalogue());
        BuildWordPrompt(overlay);
        BuildDragHint(overlay);
        BuildLine(overlay);
        // The controller's Map must be set before Build runs: it is read here once and kept by the
        // area controls.
        BuildAreaControls(hud, controller.Map);
        controller.UnlockPopup = BuildUnlockPopup(hud);
        controller.ChoicesHud = BuildChoices(hud);
        controller.CountingNumber = BuildCounting(hud);
    }

    /// <summary>
    /// No word is placed here. The text controller receives a word template, the parent for the
    /// sentence, and a backing that starts as a square of 104.
    /// </summary>
    private static void BuildLine(SceneObject overlay)
    {
        var sentence = overlay.Child("Sentence", Vector3.Up * 298);
        overlay.Add(new StoryTextController
        {
            textMesh = WordTemplate(),
            sentenceParent = sentence.Add(new GUIObject { disappearAnimation = GUIAppearAnimation.Scale, animationTime = 0.2f }),
            backing = sentence.Picture(Pictures.Panel, size: new Vector2(104)),
            backingMargin = 32,
            wordSeparation = 17,
        });
    }

    /// <summary>
    /// The template has no text yet, so its hitbox gets no size here, unlike that of a letter slot.
    /// </summary>
    private static SceneObject WordTemplate() => Template.Create("Word", word =>
    {
        word.Add(new TextMeshModifier
        {
            textMesh = word.Add(new TextRenderer { Size = 50, Font = Font.Bold, ReadsTags = false }),
            hitbox = word.Add<BoxCollider>(),
            originalColor = Palette.Ink,
            targetColor = Palette.Cherry.Shaded(0.25f),
            highlightColor = Palette.Pine.Shaded(0.4f),
            highlightParticles = Sparks(word, Speck.Sparkle, count: 10, speed: 300),
        });
        word.OnLayer(GameLayers.Overlay);
    });

    /// <summary>
    /// The child is named after the speck, so Speck.Star gives "Stars". A slot has two such
    /// children, so keep the returned Particles instead of looking one up by name. Nothing plays on
    /// enabling; whoever holds the effect has to start it.
    /// </summary>
    private static Particles Sparks(SceneObject parent, Speck speck, int count, float speed) => parent.Child($"{speck}s", Vector3.Back * 3).Add(new Particles
    {
        Sprite = Pictures.Particle(speck),
        Tints = [Palette.Sun, Palette.Lemon, Palette.Orange],
        PlayOnEnable = false,
        Burst = count,
        Radius = 30,
        Speed = speed,
        Drag = 2.5f,
        Size = 36,
        Lifetime = 0.9f,
        Spin = 120,
    });

    private static void BuildAreaControls(SceneObject hud, MapGUIController map)
    {
        var holder = hud.Child("Area controls");
        var controls = holder.Add(new AreaControlsGUIController { mapGUI = map, pulsateScale = 0.12f });
        // Raising the centre by half the extra size keeps all lower edges on one line: the bottom
        // is always ButtonRow - ButtonSize / 2. The play button of 150 thus has its centre 25
        // above that of a button of 100. Each button starts hidden.
        Button Add(Icon icon, float x, float size, string message)
        {
            var button = holder.Button(Pictures.Button(icon),
                new Vector3(x, ButtonRow + (size - Pictures.ButtonSize) / 2, 0), controls, message, new Vector2(size));
            button.SceneObject.SetActive(false);
            return button;
        }

        controls.leftArrow = Add(Icon.Back, -570, 100, nameof(controls.PreviousAreaButton));
        controls.rightArrow = Add(Icon.Next, 555, 132, nameof(controls.NextAreaButton));
        controls.resetButton = Add(Icon.Replay, 425, 100, nameof(controls.ResetStoryButton));
        controls.startButton = Add(Icon.Play, 0, 150, nameof(controls.StartGameButton));
    }

    private static UnlockPopupGUIController BuildUnlockPopup(SceneObject hud)
    {
        const float FigureZ = -170;
        var middle = Vector3.Up * 90;
        var popup = hud.Window("Unlock popup", new UnlockPopupWindow { visibleTime = 8 }, HudScene.MapZ, new Vector2(560, 580));
        var sheet = popup.SceneObject;
        // Finds the window's own backing by its sprite, even if it is inactive. First throws when
        // there is no such picture, so the window must keep using Pictures.Panel.
        popup.sheet = sheet.GetAllInChildren<SpriteRenderer>(includeInactive: true).First(picture => picture.Sprite == Pictures.Panel);
        popup.openingSound = Sounds.Reward;
        popup.unlockableIcon = sheet.Picture(Pictures.Rays, middle + Vector3.Forward, new Vector2(400), Palette.Sun);
        // The spin sits on the rays' own object, and the figures hang from the sheet, so they do
        // not turn with it.
        popup.unlockableIcon.SceneObject.Add(new RotateTransform { speed = Vector3.Forward * -25 });
        // Keyed by reward, and ToDictionary throws on a repeated key, so no two heroes may share
        // one. All figures stand on the same spot, well in front of the rays, so only one should
        // show at a time.
        popup.figures =
            Book.Heroes.ToDictionary(Book.RewardOf, hero => sheet.Figure(Animals.Build(hero, withShadow: false), middle with { Z = FigureZ }, 250));
        popup.unlockableText = sheet.Child("Name", Vector3.Down * 95)
            .Add(new VimoTextMesh { font = VimoFont.Bold, fontSize = 64, anchor = TextAnchor.MiddleCenter, textColor = Palette.Ink });
        popup.popupButton = sheet.Button(Pictures.Button(Icon.Paw), new Vector3(0, -200, 0), popup, nameof(popup.PopupPressed));
        return hud.Add(new UnlockPopupGUIController { unlockablePopup = popup });
    }
}
