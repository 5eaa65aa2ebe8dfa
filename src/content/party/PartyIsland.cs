/*
 * Defines the party as a stop and builds its site in parts, so that streaming it in does not hold
 * up a frame for long. Build runs through the decoration, the letter creatures and critters, and
 * the paddocks, and ends with the area that ties them together. PaddockX is the common measure:
 * fences, flower pots, trail points and paddocks all take their X from it and so stay in line.
 * PaintIcons is meant to run before all this, so that Paddock finds its icons painted.
 */
namespace Daduvu.Content;

/// <summary>The party at the east end of the island: a tent, and a trail past a paddock for each kind of animal that has been earned.</summary>
public static class PartyIsland
{
    /// <summary>The map always lets the child go to an area whose id ends like this one's.</summary>
    private const string Id = "island_party", Key = "party";

    private const int PaddocksInAPart = 2;

    private const float PaddockWidth = 3.4f, FirstPaddock = -11.5f, TrailZ = -1, CameraDistance = 8.5f, CameraHeight = 1.9f;

    private static readonly Vector3 Entrance = new(-15, 0, TrailZ);

    /// <summary>
    /// Static initialisers run from top to bottom, so Entrance must stay declared above this
    /// property. IsExcursion keeps StopScenes from linking a path back from here, and HalfWidth
    /// gives streaming bounds of 2 * 23 + 8 = 54 across.
    /// </summary>
    public static Stop Stop { get; } =
        new(Id, Entrance, Build, () => Landmarks.Build(Landmark.PartyTent)) { Key = Key, HalfWidth = 23, IsExcursion = true, Recipes = [.. OwnModels] };

    /// <summary>
    /// The tent and the balloons are missing because StopScenes.Shared already has them. The
    /// colours must be those that Decorate asks for.
    /// </summary>
    private static IEnumerable<Recipe> OwnModels =>
    [
        .. Landmarks.RecipesOf(Landmark.Bunting), .. Props.RecipesOf(Prop.Cake), .. Props.RecipesOf(Prop.Gift, Palette.Berry),
        .. Props.RecipesOf(Prop.Spaceship), .. Critters.Recipes,
        .. Book.Heroes.SelectMany(hero => Props.RecipesOf(Prop.FlowerPot, ColorOf(hero)).Concat(Props.RecipesOf(Props.FoodOf(hero)))),
    ];

    /// <summary>The party is streamed in while the child walks, when painting these would make the picture stall.</summary>
    public static void PaintIcons()
    {
        // The sprite is dropped on purpose: what counts is that it gets painted now, under the
        // same name that Paddock asks for later.
        foreach (var hero in Book.Heroes)
            IconOf(hero);
    }

    private static Sprite IconOf(Animal hero) => Pictures.Button($"{hero}", () => Animals.Build(hero, withShadow: false));

    /// <summary>
    /// Wraps round, so heroes beyond the number of toy colours share one with an earlier hero.
    /// </summary>
    private static Color ColorOf(Animal hero) => Palette.Toys[(int)hero % Palette.Toys.Count];

    /// <summary>
    /// The place follows the hero's enum value: 0 stands at -11.5, 1 at -8.1.
    /// </summary>
    private static float PaddockX(Animal hero) => FirstPaddock + (int)hero * PaddockWidth;

    /// <summary>A part in each frame: the decoration, the critters, a few paddocks at a time, and then the area.</summary>
    private static IEnumerable Build(SceneObject site)
    {
        foreach (var part in Decorate(site))
            yield return part;
        yield return null;

        // The child may ask for any letter here.
        for (var letter = 'A'; letter <= 'Z'; letter++)
            LetterCreatures.MakeAhead(letter);
        Critters.MuddyPiglet(site, new Vector3(-20, 0, 0.4f));
        Critters.Seagull(site, new Vector3(-14.2f, 0, 3));

        Dictionary<Animal, PartyAnimalGroup> groups = [];
        foreach (var hero in Book.Heroes)
        {
            // Pauses before the first paddock and then after every second one; five heroes would
            // give pauses before the first, third and fifth.
            if (groups.Count % PaddocksInAPart == 0)
                yield return null;
            groups.Add(hero, Paddock(site, hero));
        }
        yield return null;

        // The camera point is reckoned from this: 1.9 above it and 8.5 before it, at (-15, 2.9,
        // -9.5) in the site.
        var sight = site.Child("Sight", Entrance + Vector3.Up).Transform;
        var area = site.Child("Area");
        // StopScenes picks the area out of the yielded parts by its type and fails if none comes,
        // so this must be yielded and not just added. The groups and the rewards come from the
        // same dictionary, which gives each animal its own paddock as parent.
        yield return area.Add(new PartyActionArea
        {
            areaID = new ActionAreaID { key = Key, ID = Id, storyBook = Book.Name },
            walkTrail = Trail(site),
            allowContinueButton = false,
            playerPoint = site.Child("Arrival").At(Entrance, yaw: 180).Transform,
            cameraPoint = site.Child("Camera point", sight.LocalPosition + new Vector3(0, CameraHeight, -CameraDistance)).Transform,
            cameraLookAt = sight,
            cameraRail = [sight],
            cameraDistance = CameraDistance,
            cameraHeight = CameraHeight,
            cameraFieldOfView = GameScene.FieldOfView,
            overrideMusicVolume = true,
            musicVolume = SoundGroup.GetGroupUnscaledVolume("music"),
            partyMusicFadeOutVolume = SoundGroup.GetGroupUnscaledVolume("music") / 2,
            animalGroups = [.. groups.Values],
            unlockableRewards = [.. groups.Select(each => new PartyActionArea.UnlockableReward
            {
                id = Book.RewardOf(each.Key),
                template = PartyAnimals.TemplateOf(each.Key),
                groupSpawnParent = each.Value,
            })],
            wordPromptAction = area.Add(new WordPromptStoryAction { endWithTextAudio = false }),
            correctZedidPromptSound = Sounds.Correct,
            incorrectZedidPromptSound = Sounds.Boing,
            zedidSpawnPoints = [sight],
            zedidContainerRoot = site.Child("Creatures").Transform,
            zedidJet = PartyJet.Build(site),
            walkingDaduvu = ["B", "G", "M", "T"],
        });
    }

    /// <summary>It has a point at the entrance and one before each paddock.</summary>
    private static WalkTrail Trail(SceneObject site)
    {
        var trail = site.Child("Trail");
        // The points follow the order of Book.Heroes but their X follows the enum, so the two
        // orders must agree, or the trail would double back.
        Vector3[] points = [Entrance, .. Book.Heroes.Select(hero => new Vector3(PaddockX(hero), 0, TrailZ))];
        // The ribbon runs 2 beyond the first and last points, so that nobody stops right at its
        // edge.
        trail.Add(new MeshRenderer
        {
            Mesh = Paths.Ribbon(new Spline([Entrance + Vector3.Left * 2, .. points, points[^1] + Vector3.Right * 2], false)),
            SharedMaterial = Materials.Toy,
        });
        // Each point is paired with the next, so there is one stretch fewer than there are points,
        // and each begins where the one before ends. The first goes from -15 by way of -13.25 to
        // -11.5.
        return trail.Add(new WalkTrail
        {
            useCameraTracks = false,
            tracks = [.. points.Zip(points.Skip(1), (from, to) => new WalkTrail.TrackEntry(trail.Track("Stretch", [from, (from + to) / 2, to])))],
            idleEmotes = [new(EmoteIDs.Happy, 2), new(EmoteIDs.JumpingLow, 1), new(EmoteIDs.SayingHi, 1)],
        });
    }

    /// <summary>Its origin is the one feeding point, by the trail; the animals' ground lies behind that.</summary>
    private static PartyAnimalGroup Paddock(SceneObject site, Animal hero)
    {
        // Half of 3.4 less 0.3 is 1.4, which leaves a gap of 0.6 between the grounds of
        // neighbours.
        const float Side = PaddockWidth / 2 - 0.3f;
        var paddock = site.Child($"{hero} paddock", new Vector3(PaddockX(hero), 0, 0.9f));
        // Makes a named root with one mark for each place, all turned half round, and returns the
        // root, since the components here read their points as its children.
        Transform Marks(string name, params Vector3[] places)
        {
            var root = paddock.Child(name);
            Array.ForEach(places, place => root.Child("Mark").At(place, yaw: 180));
            return root.Transform;
        }

        // The corners go round the rectangle in order. The spawn points below must lie inside it.
        paddock.Add(new AnimalBounds
        {
            boundsRoot = Marks("Ground", new(-Side, 0, 1.2f), new(Side, 0, 1.2f), new(Side, 0, 4.2f), new(-Side, 0, 4.2f)),
        });
        paddock.Add<PartyGroupHappyState>();
        paddock.Add<PartyGroupHungryState>();
        paddock.Add<PartyGroupBusyState>();
        return paddock.Add(new PartyAnimalGroup
        {
            spawnPointsRoot = Marks("Spawn points", new(0, 0, 1.4f), new(-1, 0, 2.6f), new(1, 0, 3)),
            feedingPoints = [.. Marks("Feeding points", Vector3.Zero).Children],
            feedingCameraPoint = paddock.Child("Feeding camera", new Vector3(0, 2.8f, -13.5f)).Transform,
            icon = IconOf(hero),
        });
    }

    private static IEnumerable Decorate(SceneObject site)
    {
        var still = site.Child("Decoration");
        // Only what never moves belongs under this object; the balloons bob, so they are hung on
        // the site instead.
        still.IsStatic = true;
        Landmarks.Build(Landmark.PartyTent, still).At(new Vector3(-18, 0, 4.6f), yaw: 180);
        Props.Build(Prop.Cake, still).At(new Vector3(-16.3f, 0, 1.6f)).WithShadow(0.5f);
        Props.Build(Prop.Gift, still, Palette.Berry).At(new Vector3(-17.4f, 0, 1.3f), yaw: 25, scale: 0.7f).WithShadow(0.6f);
        var (done, half) = (0, Book.Heroes.Count() / 2);
        foreach (var hero in Book.Heroes)
        {
            // Splits the work over two frames: of six heroes, three come before the pause and
            // three after it.
            if (done++ == half)
                yield return null;
            var (x, color) = (PaddockX(hero), ColorOf(hero));
            Scenery.Build(Nature.Fence, still).At(new Vector3(x, 0, 6));
            Props.Build(Prop.FlowerPot, still, color).At(new Vector3(x + PaddockWidth / 2, 0, 5.9f), scale: 0.7f);
            Props.Build(Props.FoodOf(hero), still).At(new Vector3(x + 0.7f, 0, 5.5f), yaw: 30, scale: 0.7f);
            // A bunting spans two paddocks, centred on the edge between an even hero and the next.
            // The odd hero's balloon goes to that same edge: for heroes 0 and 1 both are at X
            // -9.8.
            if ((int)hero % 2 == 0)
                Landmarks.Build(Landmark.Bunting, still)
                    .At(new Vector3(x + PaddockWidth / 2, 0, 6.6f), scale: 2 * PaddockWidth / Landmarks.BuntingLength);
            else
                Wayside.Balloon(site, new Vector3(x - PaddockWidth / 2, 0.9f, 5.6f), color);
        }
    }
}
