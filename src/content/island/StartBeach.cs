namespace Daduvu.Content;

/// <summary>Where the game begins: six figures in a row by the sea, and toys to tap while choosing.</summary>
public static class StartBeach
{
    private const float FigureSpacing = 1.45f, FlightFieldOfView = 50;

    /// <summary>Track points a second: the flight along the shore to the figures takes under a second, since they answer only after it.</summary>
    private const float FlightSpeed = 2.5f;

    /// <summary>Left free in the row, so that the chosen figure hides none of the others.</summary>
    private const float MiddleGap = 1.2f;

    private static readonly Vector3 Middle = new(0, 0, -1.6f), CameraPoint = new(0, 2.9f, -8), Sight = new(0, 1.1f, 0);

    public static Stop Stop { get; } = new("island-start", Middle, Build, () => Scenery.Build(Nature.Palm))
    {
        Recipes = [.. Enum.GetValues<Character>().Select(StandModelOf), .. BeachToys.Recipes],
    };

    /// <summary>The figures outlive the beach's group, since one of them is the player. The opening flight ends on them.</summary>
    public static MenuEventReceiver BuildFigures(FarmCamera rig)
    {
        var characters = Enum.GetValues<Character>();
        var stage = new SceneObject("Stage").At(Route.Stops[0].Center);
        var receiver = stage.Add(new MenuEventReceiver
        {
            toyTypes = [.. characters.Select(Avatars.ToyOf)],
            toys = [.. characters.Select(character => Avatars.Figure(character, stage).At(StandOf(character), yaw: 180 + StandOf(character).X * 4))],
            playerTemplate = Avatars.PlayerTemplate(),
        });

        var flight = stage.Track(
            "Flight",
            [new(17, 7, -21), new(5, 4, -13), CameraPoint],
            [new(12, 0.5f, 2), new(2, 1, 0), Sight]);
        stage.Add(new TrackCameraExecuter
        {
            startOnAwake = true,
            farmCamera = rig,
            track = flight,
            cameraFov = FlightFieldOfView,
            // Short, since a child waits through it for the play button.
            speed = FlightSpeed,
            eventReceiver = stage,
        });
        return receiver;
    }

    private static Vector3 StandOf(Character character)
    {
        var place = (int)character - 2.5f;
        var x = place * FigureSpacing + MathF.Sign(place) * MiddleGap / 2;
        return new Vector3(x, 0, 2.2f - 0.07f * x * x);
    }

    private static Recipe StandModelOf(Character character)
    {
        var color = Palette.Toys[(int)character];
        return new($"Stand {color}", clay => clay.Drum(color.Tinted(), Vector3.Down * 0.08f, 0.62f, 0.1f).Torus(Palette.Paper, default, 0.62f, 0.05f));
    }

    private static IEnumerable Build(SceneObject site)
    {
        foreach (var character in Enum.GetValues<Character>())
            Models.Build(StandModelOf(character), site).At(StandOf(character));
        BeachToys.Build(site);

        var camera = site.Child("Camera point", CameraPoint).Transform;
        yield return site.Child("Area").Add(new StartActionArea
        {
            areaID = new ActionAreaID { key = Stop.Id, ID = Stop.Id, storyBook = Book.Name },
            playerMoveTransform = site.Child("Middle", Middle).Transform,
            playerLookTransform = camera,
            cameraControlPoint = camera,
            CameraTarget = site.Child("Sight", Sight).Transform,
        });
    }
}
