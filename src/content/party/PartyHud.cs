/*
 * Builds the party's controls in code. Build makes one holder with the PartyIslandHud on it, the
 * two bars that this component refers to, and the buttons for walking left and right. Both bars go
 * through Bar, which gives them their paper and leaves them switched off. Each button is given a
 * target and the name of the method to call on it, so the target has to exist before its buttons
 * do. The icons for hungry animals are separate templates and not part of that holder.
 */
namespace Daduvu.Content;

/// <summary>The party's interface: the strip of letters at the bottom, the three choices at the top, and a way to walk on either side.</summary>
public static class PartyHud
{
    /// <summary>
    /// There is no Q, so the strip has 25 places; its scroll range follows from this length.
    /// </summary>
    private const string Letters = "ABCDEFGHIJKLMNOPRSTUVWXYZ";
    private const int PageLength = 7;
    /// <summary>
    /// FirstPlace centres a page on the bar: seven letters 112 apart run from -336 to 336.
    /// </summary>
    private const float Spacing = 112, FirstPlace = -Spacing * (PageLength - 1) / 2, Overscroll = 150;

    private static readonly Vector2 WayPlace = new(570, 20);

    /// <summary>For the <see cref="TemplateRegister"/>.</summary>
    public static SceneObject[] IconTemplates() =>
        [HungryIcon(PartyGroupHungryState.PartyIconLeft, Palette.Blue), HungryIcon(PartyGroupHungryState.PartyIconRight, Palette.Leaf)];

    public static PartyIslandHud Build(SceneObject hud)
    {
        var holder = hud.Child("Party");
        var party = holder.Add(new PartyIslandHud { zedidSpawnBar = SpawnBar(holder), zedidChoicesBar = ChoicesBar(holder) });
        // The left button mirrors the right one's place about the middle of the screen.
        party.navLeftButton = holder.Button(
            Pictures.Button(Icon.Back, Palette.Blue), (WayPlace with { X = -WayPlace.X }).WithZ(0), party, nameof(party.OnNavigationLeft));
        party.navRightButton = holder.Button(Pictures.Button(Icon.Next, Palette.Leaf), WayPlace.WithZ(0), party, nameof(party.OnNavigationRight));
        return party;
    }

    /// <summary>Not on the stack of windows, so that the back key leaves it alone. Its paper takes the taps that miss a button.</summary>
    private static T Bar<T>(SceneObject parent, T bar, float y, Vector2 size) where T : GUIWindow
    {
        var holder = parent.Child(typeof(T).Name, Vector3.Up * y);
        // A larger Z lies further back here, so the paper and its collider, at 5, stay behind the
        // buttons near 0 and do not take their taps.
        holder.Picture(Pictures.Panel, Vector3.Forward * 5, size);
        holder.Add(new BoxCollider { Center = Vector3.Forward * 5, Size = size.WithZ(1) });
        (bar.stackableWindow, bar.appearAnimation, bar.disappearAnimation, bar.animationTime) =
            (false, GUIAppearAnimation.Scale, GUIAppearAnimation.Scale, 0.25f);
        // Switched off before the bar is added, so that the bar joins an inactive object and is
        // not seen until it is opened.
        holder.SetActive(false);
        return holder.Add(bar);
    }

    private static ZedidSpawnBar SpawnBar(SceneObject parent)
    {
        // The paper is 112 * 7 + 50 = 834 wide and ends at 417; the arrows stand 50 beyond that,
        // at 467.
        const float Width = Spacing * PageLength + 50, ArrowX = Width / 2 + 50;
        var bar = Bar(parent, new ZedidSpawnBar { rightSide = FirstPlace, lettersPerPage = PageLength, letterSpacing = Spacing },
            -282, new Vector2(Width, 148));
        var holder = bar.SceneObject;
        // The strip's origin is the place of its first letter, so scrolling only has to move this
        // one object. It must be set before the letters are made, since StripLetter hangs them on
        // it.
        bar.letterContainer = holder.Child("Strip", Vector3.Right * FirstPlace);
        bar.letterContainer.Add(new StripWindow { halfWidth = -FirstPlace, fadeWidth = Spacing * 0.55f });
        bar.letters = [.. Letters.Select((letter, i) => StripLetter(bar, letter, i))];
        // The range is that of the strip's own X. At -336 - 112 * 18 = -2352 the Z stands in the
        // last place, at 336; Overscroll lets a drag go 150 past either end. The start has to
        // agree with where the strip was put.
        bar.touchScroll = holder.Add(new TouchScroll
        {
            HORIZONTAL = true,
            targetTransform = bar.letterContainer.Transform,
            touchArea = holder.Transform,
            currentPosition = FirstPlace,
            min = FirstPlace - Spacing * (Letters.Length - PageLength) - Overscroll,
            max = FirstPlace + Overscroll,
        });
        holder.Button(Pictures.Button(Icon.Back, Palette.Orange), Vector3.Left * ArrowX, bar, nameof(bar.ScrollLeftButton), new Vector2(92));
        holder.Button(Pictures.Button(Icon.Next, Palette.Orange), Vector3.Right * ArrowX, bar, nameof(bar.ScrollRightButton), new Vector2(92));
        return bar;
    }

    private static PartyIslandLetter StripLetter(ZedidSpawnBar bar, char letter, int index)
    {
        var place = bar.letterContainer.Child($"{letter}", Vector3.Right * Spacing * index);
        var button = place.Button(Pictures.Letter(letter), Vector3.Up * 3, bar, nameof(bar.LetterButtonPressed), new Vector2(100));
        // All letters share one handler, which can tell them apart by this data.
        button.buttonData = $"{letter}";

        // So that a drag of the strip, which carries the button along under the finger, is no tap.
        button.SceneObject.Add(new TouchBehaviour { draggable = true, tapDistanceLimit = 25 });
        // The two cards lie in the same place behind the letter and differ only in tint, one for
        // each state.
        return place.Add(new PartyIslandLetter
        {
            letterButton = button,
            activeObject = place.Picture(Pictures.Card, new Vector3(0, 3, 2), new Vector2(104), Palette.Indigo.Tinted(0.2f)).SceneObject,
            inactiveObject = place.Picture(Pictures.Card, new Vector3(0, 3, 2), new Vector2(104), Palette.Cream).SceneObject,
        });
    }

    private static ZedidChoicesBar ChoicesBar(SceneObject parent)
    {
        var bar = Bar(parent, new ZedidChoicesBar(), 255, new Vector2(540, 196));
        // The buttons stand at -165, 0 and 165. Unlike those of the strip, they pass their index,
        // "0" to "2", and not a letter; the A is only the picture that each face starts with.
        for (var i = 0; i < 3; i++)
        {
            var button = bar.SceneObject.Button(
                Pictures.Button(Palette.Cream), new Vector3((i - 1) * 165, 3, 0), bar, nameof(bar.LetterButtonPressed), new Vector2(150));
            SceneObject Face(Color tint) =>
                button.SceneObject.Picture(Pictures.Letter('A'), new Vector3(0, 6, -1), new Vector2(108), tint).SceneObject;

            (button.SceneObject.Name, button.buttonData, button.noNormalState) = (ZedidChoicesBar.BackgroundName, $"{i}", false);
            (button.stateNormal, button.stateInactive) = (Face(Color.White), Face(Palette.Stone with { A = 0.3f }));
            bar.choiceButtons.Add(button);
        }
        return bar;
    }

    /// <summary>It floats over the waiting animal, and takes the place of the button for that way when the animal is out of view.</summary>
    private static SceneObject HungryIcon(string name, Color color) => Template.Create(name, root =>
    {
        root.Layer = GameLayers.Overlay;
        var locator = root.Add(new ObjectGUILocator
        {
            objectOffset = Vector3.Up * 2.1f,
            depth = 900,
            keepOnScreen = true,
            keepInsideMargin = new Vector2(85, 190),
        });
        // The locator has the root to place and the bobbing moves this child, so the two do not
        // overwrite each other's position.
        var bobbing = root.Child("Bobbing");
        bobbing.Add(new FloatingTransformEffect { size = 7, speed = 4 });
        // The handler is named by a plain string, so a rename of the method has to be repeated
        // here by hand.
        var button = bobbing.Button(Pictures.Button(color), default, locator, "OnIconPress", new Vector2(140));
        button.SceneObject.Picture(Pictures.Card, new Vector3(0, 3, -1), new Vector2(116)).SceneObject.Name = "icon";
        button.SceneObject.Picture(Pictures.Emote(Mood.Hungry), new Vector3(52, 48, -2), new Vector2(64));
        // Set last, because the button needs the locator as its target before the locator can
        // refer to the button.
        locator.disableGUIObject = button;
    });
}
