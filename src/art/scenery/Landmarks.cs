namespace Daduvu.Art;

/// <summary>The places of the ten stories, in their order, and then the island's other buildings.</summary>
public enum Landmark
{
    Barn, Cottage, Kennel, HenHouse, FoxDen, DuckPond, LilyPond, Windmill, RockyHill, MarketStall, PartyTent, Stage,
    Jetty, Signpost, Bunting, Lighthouse
}

/// <summary>Builds the landmarks. Each stands on level ground at its origin, with its front towards +Z.</summary>
public static class Landmarks
{
    /// <summary>Metres above the origin of what can be stood or floated on.</summary>
    public const float StageHeight = 0.4f, JettyHeight = 0.3f, PondLevel = 0.08f;

    /// <summary>A jetty runs this far along +Z from its origin, and bunting this far along X about it.</summary>
    public const float JettyLength = 7, BuntingLength = 7;

    private static readonly Recipe PondWater = new("Pond water", Wilds.Water), Sails = new(nameof(Farm.Sails), Farm.Sails);

    private static readonly AnimationClip SailsTurning = new AnimationClip(14, loops: true).Turn(nameof(Farm.Sails), t => new(0, 0, 360 * t));

    public static SceneObject Build(Landmark landmark, SceneObject? parent = null)
    {
        var root = Models.Build(RecipeOf(landmark), parent);
        switch (landmark)
        {
            case Landmark.DuckPond or Landmark.LilyPond:
                Models.Build(PondWater, root, Materials.Pond);
                return root;
            case Landmark.Windmill:
                Models.Build(Sails, root).Transform.LocalPosition = Farm.SailHub;
                root.Add(new ClipPlayer { Clip = SailsTurning });
                break;
            case Landmark.Jetty or Landmark.Bunting:
                return root;
        }
        return root.WithShadow(1.3f * RadiusOf(landmark));
    }

    /// <summary>Metres from the origin within which it stands: keep paths and plants outside.</summary>
    public static float RadiusOf(Landmark landmark) => DesignOf(landmark).Radius;

    /// <summary>All the models that building it uses.</summary>
    public static IEnumerable<Recipe> RecipesOf(Landmark landmark) => landmark switch
    {
        Landmark.DuckPond or Landmark.LilyPond => [RecipeOf(landmark), PondWater],
        Landmark.Windmill => [RecipeOf(landmark), Sails],
        _ => [RecipeOf(landmark)],
    };

    private static Recipe RecipeOf(Landmark landmark) => new(landmark.ToString(), clay => DesignOf(landmark).Model(clay));

    private static (Func<Clay, Clay> Model, float Radius) DesignOf(Landmark landmark) => landmark switch
    {
        Landmark.Barn => (Farm.Barn, 3.8f),
        Landmark.Cottage => (Farm.Cottage, 3.1f),
        Landmark.Kennel => (Farm.Kennel, 1.6f),
        Landmark.HenHouse => (Farm.HenHouse, 2),
        Landmark.Windmill => (Farm.Windmill, 2.3f),
        Landmark.FoxDen => (Wilds.FoxDen, 2.6f),
        Landmark.DuckPond => (Wilds.DuckPond, Wilds.PondRadius + 0.5f),
        Landmark.LilyPond => (Wilds.LilyPond, Wilds.PondRadius + 0.5f),
        Landmark.RockyHill => (Wilds.RockyHill, 4.4f),
        Landmark.MarketStall => (Fair.MarketStall, 2.2f),
        Landmark.PartyTent => (Fair.PartyTent, 3.8f),
        Landmark.Stage => (Fair.Stage, 5),
        Landmark.Bunting => (Fair.Bunting, BuntingLength / 2),
        Landmark.Signpost => (Harbour.Signpost, 0.5f),
        Landmark.Lighthouse => (Harbour.Lighthouse, 2.2f),
        _ => (Harbour.Jetty, JettyLength),
    };
}
