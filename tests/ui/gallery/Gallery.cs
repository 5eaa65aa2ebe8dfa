/*
 * Lays out buttons, a slider, a text box, drop lists, a paged list, a text panel and a progress
 * bar on one 1280 by 720 interface. The constructor places them through small factory methods,
 * which build the looks from Gui parts, fill in the widget's fields and add the widget to its
 * holder last, so that it starts with its parts in place. The camera and the inbox are made by
 * initialisers before the constructor body, which relies on both. The widgets stay reachable
 * through properties, and LetterList adds a record of drags to the list it extends.
 */
using static Daduvu.UI.Tests.Gui;

namespace Daduvu.UI.Tests;

/// <summary>One of each widget on one screen: the tests play it, and the playtest tool takes its picture.</summary>
internal sealed class Gallery
{
    /// <summary>
    /// Height of one line at text size 24, the size that Gui.Label uses; the drop lists space their
    /// touch zones by it.
    /// </summary>
    public const float LineHeight = 24 * Font.LineHeight;

    /// <summary>
    /// Its line breaks alone make twelve lines, more than the seven that the text panel shows, so
    /// there is something to scroll even before wrapping.
    /// </summary>
    private const string LongText =
        "A <b>long</b> text is wrapped to its panel and scrolls under the finger.\n__- A point of a list hangs on when it runs over its line.\n"
        + "<color=#C2372B>Red</color>, <i>slanted</i> and <size=32>large</size>.\nSix\nSeven\nEight\nNine\nTen\nEleven\nTwelve\nThirteen\nThe end";

    private readonly Camera camera = AddCamera();

    public Gallery()
    {
        Button = At("Button", null, -540, 300)
            .Dress(Inbox.Hear(new Button { buttonData = "go", touchEffect = ButtonHoverEffect.ScaleDownAndUp }), "Button");
        Toggle = At("Toggle", null, -390, 300).Dress(Inbox.Hear(new ToggleButton()), "Toggle");
        // Both radios get the same group name from Radio, which ties them together; their values
        // tell them apart.
        Radios = [Radio("Red", -540), Radio("Blue", -390)];
        CheckBox = MakeCheckBox(At("Check box", null, -270, 300));
        Slider = MakeSlider(At("Track", null, -460, 140));
        TextBox = MakeTextBox(At("Text box", null, -460, 60));
        Months = MakeDroplist(new DroplistMonth { localized = true, nothingSelectedText = "DATE_JANUARY", initialSelectedIndex = 0 }, -100);
        Years = MakeDroplist(new DroplistYear { currentYearIsEnd = false, endYear = 2024, initialSelectedIndex = 2024 }, 110);
        // The day list takes the month and year lists as they are now, so both must have been made
        // before it.
        Days = MakeDroplist(new DroplistDay { monthDroplist = Months, yearDroplist = Years }, 320);
        List = MakeList(At("List", null, -460, -150));
        TextPanel = MakeTextPanel(At("Text panel", null, -80, -150));
        Progress = MakeProgressBar(At("Progress", null, -460, -320));
    }

    public Inbox Inbox { get; } = new SceneObject("Inbox").Add<Inbox>();
    public Button Button { get; }
    public ToggleButton Toggle { get; }
    public ToggleButton[] Radios { get; }
    public CheckBox CheckBox { get; }
    public Slider Slider { get; }
    public TextBox TextBox { get; }
    public DroplistMonth Months { get; }
    public DroplistYear Years { get; }
    public DroplistDay Days { get; }
    public LetterList List { get; }
    public GUITextPanel TextPanel { get; }
    public ProgressBar Progress { get; }

    /// <summary>The screen point of a line of an open drop list.</summary>
    public static Vector2 LineOf(Droplist list, int line) => TestEngine.PlaceOf(list.stateList.Find($"Line {line}")!);

    private static CheckBox MakeCheckBox(SceneObject holder)
    {
        var box = new CheckBox { background = holder.Panel(56, 56, Paper).Get<Renderer>(), icon = holder.Panel(32, 32, Ink, z: -1) };
        // The tick starts hidden, to match a box that is not checked.
        box.icon.SetActive(false);
        return holder.Touchable(56, 56).Add(box);
    }

    private static T MakeDroplist<T>(T list, float x) where T : Droplist
    {
        var holder = At(typeof(T).Name, null, x, 300).Touchable(190, 44);
        list.maxVisibleWidth = 135;
        list.selectedItemColor = Color.Hex(0xC2372B);
        list.stateNormal = holder.Panel(190, 44, Paper);
        list.stateList = At("Open", holder, 0, 0);
        // The open panel grows downwards only: moved down by 1.5 lines and made 3 lines taller,
        // its top edge stays at 22, level with the closed panel, and it has room for four lines.
        list.stateList.Panel(190, 44 + 3 * LineHeight, Paper, y: -1.5f * LineHeight);
        list.label = holder.Label("", -80, LineHeight / 2, TextAnchor.UpperLeft);
        list.iconUp = holder.Label("›", 75).SceneObject;
        list.iconDown = list.stateList.Label("›", 75, -3 * LineHeight).SceneObject;
        // The same glyph serves both states; turned by 270 degrees, the arrow that points right
        // points down.
        list.iconDown.Transform.LocalEulerAngles = new Vector3(0, 0, 270);
        // The arrow shares its item component with the lines but names another message, so a touch
        // on it reaches OnArrowTouch with index 1.
        list.iconDown.Touchable(30, 30).Add(new DropListItemTouch { list = list, messageName = nameof(list.OnArrowTouch), index = 1 });
        for (var line = 0; line < list.itemsShown; line++)
        {
            // A zone is 150 wide and centred on -20, so it spans -95 to 55 and stays clear of the
            // arrow's area, which spans 60 to 90. LineOf finds zones by this name.
            var zone = At($"Line {line}", list.stateList, -20, -line * LineHeight).Touchable(150, LineHeight);
            zone.Add(new DropListItemTouch { list = list, index = line });
            zone.Add(new TouchBehaviour { draggable = true });
        }
        return holder.Add(list);
    }

    /// <summary>
    /// The line width is given in multiples of the text size: 350 units at size 24 are about 14.6.
    /// The label starts 15 units in from the panel's left edge and 10 below its top.
    /// </summary>
    private static GUITextPanel MakeTextPanel(SceneObject holder)
    {
        holder.Panel(380, 250, Paper);
        return holder.Touchable(380, 250).Add(new GUITextPanel
        {
            textMesh = holder.Label("", -175, 115, TextAnchor.UpperLeft),
            textContents = LongText,
            maxLineWidth = 350f / 24,
            maxVisibleLines = 7,
            swipeCollisionFromCollisionBox = true,
        });
    }

    private static ProgressBar MakeProgressBar(SceneObject holder)
    {
        holder.Panel(230, 30, Paper, x: -35);
        var bar = At("Bar", holder, -150, 0, -1);
        // Shifted by half its width, the fill has its left edge on the bar's origin, so scaling
        // the bar in x stretches it to the right. At full scale it spans -150 to 80, exactly over
        // the track.
        bar.Panel(230, 30, Coral, x: 115);
        var text = new VimoTextMesh { font = VimoFont.Bold, fontSize = 24, textColor = Ink, anchor = TextAnchor.MiddleLeft };
        return holder.Add(new ProgressBar
        {
            progressWindow = holder.Add<GUIWindow>(),
            progressBar = bar,
            progressText = At("Text", holder, 90, 0).Add(text),
        });
    }

    private ToggleButton Radio(string value, float x) =>
        At(value, null, x, 220).Dress(Inbox.Hear(new ToggleButton { groupName = "colour", groupValue = value }), value);

    private Slider MakeSlider(SceneObject track)
    {
        track.Panel(280, 16, Paper);
        // The limit of 125 is 15 units short of the track's half width of 140.
        return At("Knob", track, 0, 0, -1).Dress(Inbox.Hear(new Slider { guiCamera = camera, maxAxisDeviation = 125 }), "", 44, 44);
    }

    private TextBox MakeTextBox(SceneObject holder) => holder.Touchable(290, 50).Add(Inbox.Hear(new TextBox
    {
        background = holder.Panel(290, 50, Paper).Get<Renderer>(),
        mesh = holder.Label("", -137, 0, TextAnchor.MiddleLeft),
    }));

    /// <summary>
    /// Three by two spots make a page of six, so the seven letters need a second page that holds
    /// just G. The spots start at -92 and are 92 apart, which centres the three columns on the
    /// panel.
    /// </summary>
    private LetterList MakeList(SceneObject holder)
    {
        holder.Panel(300, 250, Paper, z: 3);
        return holder.Touchable(300, 250).Add(new LetterList
        {
            itemsPerRow = 3,
            itemsPerColumn = 2,
            offsetBetweenItem = new Vector2(92, 84),
            placeItemsUnder = At("Spots", holder, -92, 70, -1).Transform,
            itemSpotTemplate = Template.Create("Spot", spot =>
            {
                spot.Panel(76, 68, Sun);
                // A frame 10 units larger, set behind the spot, shows as a 5 unit rim and leaves 6
                // units to the next column's frame. It is renamed because Gui.Panel calls its
                // objects "Panel", which would not tell the marks apart.
                spot.Panel(86, 78, Ink, z: 1).Name = "selected";
                spot.Panel(16, 16, Ink, 26, 22, -1).Name = "checked";
                spot.Label("");
                spot.Touchable(76, 68).Add(new Button { noNormalState = true, onlyRegisterTap = false });
            }),
            initialItems = [.. "ABCDEFG".Select(letter => new ListGUI.ListItem($"{letter}"))],
            pageNumberText = holder.Label("", 0, -90),
            previousPageButton = PageButton("‹", -92, nameof(ListGUI.PreviousPage)),
            nextPageButton = PageButton("›", 92, nameof(ListGUI.NextPage)),
            defaultItemColor = Ink,
            selectedItemColor = Ink,
            swipeCollisionFromCollisionBox = true,
            draggingCamera = camera,
        });

        // The list is not on its holder yet when the page buttons are made, so they send a method
        // name to the holder instead of referring to the list. The message also serves as the
        // object's name.
        SceneObject PageButton(string caption, float x, string message) =>
            At(message, holder, x, -90, -1).Dress(new Button { eventMessage = message, eventReceivers = [holder] }, caption, 60, 44).SceneObject;
    }

    /// <summary>A list that remembers how its items were dragged.</summary>
    internal sealed class LetterList : ListGUI
    {
        public List<string> Drags { get; } = [];
        public Vector3 DraggedTo { get; private set; }

        /// <summary>What the list does to its items as a drag ends.</summary>
        public Action<LetterList>? DragEnding { get; set; }
        /// <summary>
        /// Joins the texts of the labels under the spots in child order, so a test can compare a
        /// page with one string.
        /// </summary>
        public string Shown => string.Concat(placeItemsUnder!.GetAllInChildren<TextRenderer>().Select(label => label.Text));

        public SceneObject Spot(int index) => placeItemsUnder!.Children[index].SceneObject;

        protected override void OnItemDragStart(int itemIndex, Vector3 position) => Drags.Add($"start {itemIndex}");

        protected override void OnItemDragUpdate(Vector3 position) => DraggedTo = position;

        protected override void OnItemDragEnd()
        {
            // Recorded before the callback runs, so DragEnding already sees the finished drag in
            // Drags.
            Drags.Add("end");
            DragEnding?.Invoke(this);
        }
    }
}
