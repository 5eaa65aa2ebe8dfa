/*
 * Covers worn items and the emote icon over a character. The item tests feed a made-up catalogue
 * to the engine as a resource and record items in a CustomizeData; where looks matter,
 * CharacterEquip.Reload turns that record into objects under the character. Record and visible
 * objects are separate, so the tests change the first and then reload. The icon tests follow a
 * CharacterEmote through showing, fading and destruction, and check the icon's place over scaled
 * holders.
 */
namespace Daduvu.Game.Tests;

public sealed class CustomizationTests
{
    /// <summary>
    /// Item "two" has neither a numeric id nor a template, which spoils that entry alone and raises
    /// the expected error. A value such as Cap names the template CustomItem-Cap, and the vimo key
    /// overrides the default for the character called Vimo.
    /// </summary>
    private const string Catalogue = """
        {"items": [
          {"id": 1, "type": "hat", "category": 0, "allowedToys": "all", "default": "Cap"},
          {"id": "two", "type": "hat", "category": 0, "allowedToys": "all"},
          {"id": 3, "type": "hat", "category": 0, "allowedToys": "all", "default": "Cap", "vimo": "Crown"},
          {"id": 4, "type": "other", "otherSlot": "root", "conditionals": "rain;!indoors", "category": 0, "allowedToys": "all", "default": "Cap"}
        ]}
        """;

    [Fact]
    public void A_new_hat_replaces_the_old_a_conditional_item_waits_for_its_moment_and_a_faulty_item_spoils_nothing()
    {
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>> { ["customizeItems"] = () => Catalogue },
        });
        engine.ExpectError("item catalogue");
        var character = new SceneObject("Vimo");
        var head = new SceneObject("Rig Hat", character);
        character.Add(new CustomizeItemRegister
        {
            registerTemplates = [Template.Create("CustomItem-Cap", _ => { }), Template.Create("CustomItem-Crown", _ => { })],
        });
        var (worn, equip) = (character.Add<CustomizeDataHolder>().Data, character.Add<CharacterEquip>());

        // Items 1 and 3 are both hats, so 3 pushes 1 out, while 4 joins the record but waits for
        // its conditions.
        foreach (var id in new[] { 1, 3, 4 })
            worn.EquipItem(CustomizeItems.GetItem(id)!);
        equip.Reload();
        Assert.Equal("CustomItem-Crown", head.Transform.Children.Single().Name);
        // A Cap would mean that the old hat lingers or that item 4 came on before its rain.
        Assert.Null(character.Find("CustomItem-Cap"));

        // Rain meets the item's first condition; indoors then breaks its negated one, so the Cap
        // must be gone again after the step.
        Assert.True(equip.EquipConditional("rain"));
        equip.EquipConditional("indoors");
        engine.Step();
        Assert.Null(character.Find("CustomItem-Cap"));
    }

    [Theory]
    [InlineData(new int[0], new[] { 1 }, 1)]
    [InlineData(new[] { 1 }, new[] { 3 }, 1)]
    [InlineData(new[] { 1 }, new int[0], 0)]
    [InlineData(new[] { 1 }, new[] { 4 }, 1)]
    [InlineData(new int[0], new[] { 4 }, 0)]
    public void A_reload_puffs_once_when_it_took_something_off_or_put_something_on_and_the_record_holds_items(
        int[] before, int[] after, int puffs)
    {
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>> { ["customizeItems"] = () => Catalogue },
        });
        engine.ExpectError("item catalogue");
        var character = new SceneObject("Vimo");
        _ = new SceneObject("Rig Hat", character);
        character.Add(new CustomizeItemRegister
        {
            registerTemplates = [Template.Create("CustomItem-Cap", _ => { }), Template.Create("CustomItem-Crown", _ => { })],
        });
        var worn = character.Add<CustomizeDataHolder>().Data;
        var equip = character.Add(new CharacterEquip { equipmentReloadParticlesTemplate = Template.Create("Puff", puff => puff.Add<Puff>()) });

        // The first round puts on the starting items and expects a puff only if there are some;
        // the second is the change under test. From 1 to 4 the hat comes off while item 4 waits,
        // which still puffs. From nothing to 4 nothing visible changes, and an emptied record
        // gives no puff either.
        foreach (var (items, reloads) in new[] { (before, Math.Min(before.Length, 1)), (after, puffs) })
        {
            // Puffs of the last round go first, and the step lets them vanish, so the count
            // belongs to this reload alone.
            Scenes.FindAll<Puff>().ForEach(puff => puff.SceneObject.Destroy());
            engine.Step();
            worn.UnequipAll();
            Array.ForEach(items, id => worn.EquipItem(CustomizeItems.GetItem(id)!));
            equip.Reload();
            Assert.Equal(reloads, Scenes.FindAll<Puff>().Count);
        }
    }

    [Fact]
    public void An_item_without_a_type_conditions_or_templates_of_its_own_has_none_and_a_type_without_a_most_allows_none_beside_it()
    {
        using var engine = new TestEngine(new EngineSetup
        {
            Assemblies = TestEngine.OwnAssemblies,
            MadeResources = new Dictionary<string, Func<object>>
            {
                ["customizeItems"] = () => """
                    {"items": [
                      {"id": 1, "category": 0, "allowedToys": "all", "name": "Sun hat", "default": "Cap"},
                      {"id": 2, "type": "mainhand", "category": 0, "allowedToys": "all", "conditionals": "", "default": "Cap", "vimo": "Crown", "pig": 3},
                      {"id": 3, "type": "mainhand", "category": 0, "allowedToys": "all", "default": "Cap"}
                    ]}
                    """,
            },
        });
        CustomizeItems.Load();
        var (plain, crowned) = (CustomizeItems.GetItem(1)!, CustomizeItems.GetItem(2)!);

        // Missing fields stay null, whereas the empty conditionals text of item 2 gives an empty
        // list.
        Assert.Equal((null, null, null), (plain.type, plain.conditionals, plain.characterTemplates));
        // The name field is not taken for a template, so a character called "name" gets the
        // default.
        Assert.Equal(("CustomItem-Cap", "CustomItem-Cap"), (plain.GetTemplateName("vimo"), plain.GetTemplateName("name")));
        Assert.Equal([], crowned.conditionals!);
        // The pig entry is a number, not a text, and is left out.
        Assert.Equal(new Dictionary<string, string> { ["vimo"] = "Crown" }, crowned.characterTemplates);

        var worn = new CustomizeData();
        worn.EquipItem(crowned);
        worn.EquipItem(CustomizeItems.GetItem(3)!);
        // The most for this type is 0, yet one item can be worn: equipping 3 replaces 2 rather
        // than being refused.
        Assert.Equal([3], worn.GetEquippedItemIDs());
        Assert.Equal((8, 2, 0), (CustomizeItems.itemTypes.Count, CustomizeItems.GetTypeMaxCount("orlima"), CustomizeItems.GetTypeMaxCount("mainhand")));
    }

    [Fact]
    public void An_emote_icon_is_as_large_at_every_showing_and_may_be_destroyed_in_mid_fade()
    {
        using var engine = new TestEngine();
        var emote = new SceneObject("Pig").Add(new CharacterEmote
        {
            emoteIconTemplate = Template.Create("Icon", icon => icon.Add<SpriteRenderer>()),
        });
        // Repeating the cycle would reveal a size that shrinks or grows from one showing to the
        // next.
        for (var showing = 0; showing < 3; showing++)
        {
            emote.ActivateEmoteIcon();
            engine.Run(1);
            Assert.Equal(Vector3.One, emote.spawnedEmoteIcon!.Transform.LocalScale);
            emote.DeactivateEmoteIcon();
            engine.Step(3);
        }

        emote.DestroyEmoteIcon();
        // Time runs on after the destruction so that a fade still touching the icon would fail
        // here.
        engine.Run(1);
    }

    /// <summary>
    /// The icon keeps its template's turn and size; only its place follows its holder, each axis undone by the holder's own scale.
    /// A mirrored holder mirrors whatever it holds, so the icon over it stands straight.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1, 0, 0)]
    [InlineData(2, 2, 2, 90, 45)]
    [InlineData(1, 0.5f, 3, -30, 45)]
    public void An_emote_icon_keeps_its_own_turn_and_size_over_a_holder_of_any_scale(float x, float y, float z, float turn, float iconTurn)
    {
        using var engine = new TestEngine();
        var template = Template.Create("Icon", icon =>
        {
            icon.Add<SpriteRenderer>();
            (icon.Transform.Position, icon.Transform.EulerAngles, icon.Transform.LocalScale) =
                (new Vector3(0, 2, 0), new Vector3(0, iconTurn, 0), new Vector3(0.5f));
        });
        var holder = new SceneObject("Pig")
        {
            Transform = { Position = new Vector3(3, 0, 0), EulerAngles = new Vector3(0, turn, 0), LocalScale = new Vector3(x, y, z) },
        };
        var emote = holder.Add(new CharacterEmote { emoteIconTemplate = template, localIconOffset = new Vector3(0.5f, 0, 0) });

        emote.SpawnEmoteIcon();
        var icon = emote.spawnedEmoteIcon!.Transform;
        // The expected place adds the offset of 0.5 to the template's height of 2 and turns the
        // sum with the holder, but leaves out the holder's scale. At scale 2 the icon therefore
        // stands 2 units up, not 4.
        var place = holder.Transform.Position + holder.Transform.Rotation * new Vector3(0.5f, 2, 0);
        Assert.True(Vector3.Distance(place, icon.Position) < 1e-3f, $"icon at {icon.Position}, not {place}");
        Assert.True(Quaternion.Angle(template.Transform.Rotation, icon.Rotation) < 0.1f, $"icon turned {icon.EulerAngles}");
        // Absolute values are compared because a holder scaled by -1 mirrors the icon, while its
        // size has to remain 0.5 on each axis.
        Assert.True(Vector3.Distance(new Vector3(0.5f), Vector3.Abs(icon.WorldScale)) < 1e-3f, $"icon sized {icon.WorldScale}");
    }

    /// <summary>
    /// Marks the puff objects so that they can be found and counted by type.
    /// </summary>
    private sealed class Puff : Component;
}
