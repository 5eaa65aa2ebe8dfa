/*
 * Checks that a copied template gets its own list, slots and dictionary, in which references to
 * the template's own objects lead to their copies, while an outside object and the mesh stay
 * shared. Holder notes where it stood when it woke, which shows that making a template wakes
 * nothing and that a copy is placed before it wakes.
 */
namespace Daduvu.Engine.Tests;

public sealed class TemplateTests
{
    [Fact]
    public void A_copy_is_deep_points_into_itself_shares_assets_and_wakes_in_its_place()
    {
        using var engine = new TestEngine();
        var outsider = new SceneObject("outsider");
        var template = Template.Create(() =>
        {
            var root = new SceneObject("root");
            var arm = new SceneObject("arm", root);
            return root.Add(new Holder { slots = [new Slot(arm), new Slot(outsider)], byObject = { [arm] = 3 }, Mesh = Mesh.Quad });
        });
        Assert.Null(template.WokeAt);

        var copy = template.Copy(Vector3.One, Quaternion.Identity);
        var copiedArm = copy.SceneObject.Find("arm")!;

        Assert.Equal([copiedArm, outsider], copy.slots.Select(slot => slot.Target));
        Assert.Same(template.SceneObject.Find("arm"), template.slots[0].Target);
        // The template's key was its own arm, so the copied dictionary has to be keyed anew by the
        // copied arm.
        Assert.Equal(3, copy.byObject[copiedArm]);
        Assert.Same(Mesh.Quad, copy.Mesh);
        Assert.Equal(Vector3.One, copy.WokeAt);
        Assert.Equal([copy], Scenes.FindAll<Holder>(includeInactive: true));
    }

    private sealed record Slot(SceneObject Target);

    private sealed class Holder : Component
    {
        public List<Slot> slots = [];
        public Dictionary<SceneObject, int> byObject = [];

        public Mesh? Mesh { get; set; }
        public Vector3? WokeAt { get; private set; }

        protected override void Wake() => WokeAt = Transform.Position;
    }
}
