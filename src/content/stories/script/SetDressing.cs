namespace Daduvu.Content;

/// <summary>
/// What stands about in a clearing and takes no part in its story, though each thing wobbles when tapped. Places are an X and a Z on
/// the ground.
/// </summary>
public sealed class SetDressing
{
    private const int PlantsInABed = 5;

    /// <summary>Degrees from each plant of a bed to the next, at which they never line up.</summary>
    private const float GoldenAngle = 137.5f;

    /// <summary>The corners of the view that neither the presents, the word nor the paths need.</summary>
    private static readonly Vector2[] Corners = [new(-2.3f, -3.2f), new(4.9f, -1.3f), new(-5.6f, 1.2f), new(6.4f, 1)];

    private readonly SceneObject root, leaves;
    private int planted;

    public SetDressing(SceneObject site)
    {
        root = site.Child("Set dressing");
        root.IsStatic = true;
        leaves = Effects.Burst(Speck.Leaf, 10, Palette.Lime, Palette.Leaf);
    }

    /// <summary>Frames the view with beds of a small plant.</summary>
    public SetDressing Border(Nature kind) => Beds(kind, Corners);

    /// <summary>A handful of a small plant at each place, with grass between.</summary>
    public SetDressing Beds(Nature kind, params Vector2[] places)
    {
        foreach (var place in places)
        {
            for (var i = 0; i < PlantsInABed; i++)
                Plant(i % 2 == 0 ? kind : Nature.Tuft, size: 1, place + Outlines.OnCircle(GoldenAngle * planted) * 0.28f * MathF.Sqrt(i));
        }
        return this;
    }

    public SetDressing Plant(Nature kind, float size, params Vector2[] places)
    {
        foreach (var place in places)
            Scenery.Build(kind, root, planted++).At(OnGround(place), Actor.FacingChild, size).Wobbly(Sounds.Rustle, leaves);
        return this;
    }

    public SetDressing Put(Prop prop, float size, params Vector2[] places)
    {
        foreach (var place in places)
            Props.Build(prop, root).At(OnGround(place), Actor.FacingChild + 7 * place.X, size).Wobbly(prop == Prop.Hay ? Sounds.Rustle : Sounds.Knock);
        return this;
    }

    /// <summary>Two lengths of it on either side of a landmark, coming forward like open arms.</summary>
    /// <param name="gap">Metres between the two sides.</param>
    public SetDressing Fence(Vector2 middle, float gap, bool isPainted = false)
    {
        const float Opening = 16;
        foreach (var side in new[] { -1, 1 })
        {
            var along = Quaternion.Euler(0, side * Opening, 0) * Vector3.Right * side * Scenery.FenceLength;
            var start = OnGround(middle) + Vector3.Right * side * gap / 2;
            for (var i = 0; i < 2; i++)
                Scenery.Build(Nature.Fence, root, isPainted ? 0 : 1).At(start + along * (i + 0.5f), side * Opening);
        }
        return this;
    }

    private static Vector3 OnGround(Vector2 place) => new(place.X, 0, place.Y);
}
