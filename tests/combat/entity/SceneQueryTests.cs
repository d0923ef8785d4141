/*
 * Checks the lookup and helper calls of Qorix_Utilities against small scenes built inside each
 * test. A test creates scene objects, templates or registered assets, calls the query and compares
 * the result, in several cases including its order. Where a result depends on the clock, the
 * random source or the log, the test sets or reads that source itself, so the expected values are
 * fixed.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class SceneQueryTests : CombatTest
{
    [Fact]
    public void All_combat_objects_list_each_object_once_and_leave_out_templates_unless_asked()
    {
        var both = Fighter("Both", controller: true);
        var stateOnly = Fighter("StateOnly");
        var pickUp = new SceneObject("PickUp");
        pickUp.Add<Qorix_WeaponPickUp>();
        var template = SceneObject.CreateTemplate("Template");
        template.Add<Qorix_StateManager>();
        var sleeping = Fighter("Sleeping");
        sleeping.SetActive(false);

        // Order is part of the check: the three state managers come first, then the pick-up,
        // although it was created before Sleeping. Both also carries a controller and still
        // appears once; Sleeping is listed although inactive.
        Assert.Equal(new[] { both, stateOnly, sleeping, pickUp }, Qorix_Utilities.GetAllQorixObjects(false));
        Assert.Contains(template, Qorix_Utilities.GetAllQorixObjects(true));
    }

    [Fact]
    public void Objects_in_scene_skip_hidden_objects_and_templates_and_tags_of_none_give_an_empty_list()
    {
        var shown = new SceneObject("Shown");
        var hidden = new SceneObject("Hidden") { HideFlags = HideFlags.HideInHierarchy };
        SceneObject.CreateTemplate("Template");

        var all = Qorix_Utilities.GetAllObjectsInScene();

        Assert.Contains(shown, all);
        Assert.DoesNotContain(hidden, all);
        Assert.DoesNotContain(all, o => o.IsTemplate);
        Assert.Empty(Qorix_Utilities.GetAllObjectsWithTag(null));
        Assert.Empty(Qorix_Utilities.GetAllObjectsWithTag("NoSuchTag"));
    }

    [Fact]
    public void Traverse_for_tag_searches_the_entity_depth_first_then_its_parent()
    {
        var rider = new SceneObject("Rider") { Tag = "Muzzle" };
        // Hero hangs under a parent with the same tag, so finding Hand first proves that the
        // entity's own subtree is searched before the parent.
        var hero = Fighter("Hero", parent: rider.Transform);
        var arm = new SceneObject("Arm", hero.Transform);
        var hand = new SceneObject("Hand", arm.Transform) { Tag = "Muzzle" };
        new SceneObject("Back", hero.Transform) { Tag = "Muzzle" };
        var entity = EntityOf(hero);

        Assert.Same(hand, Qorix_Utilities.TraverseObjectForTag(entity, "Muzzle", true, false));
        hand.SetActive(false);
        Assert.Equal("Back", Qorix_Utilities.TraverseObjectForTag(entity, "Muzzle", true, false)!.Name);
        Assert.Null(Qorix_Utilities.TraverseObjectForTag(entity, "", true, false));
        // Solo has no tagged child, so the search goes on to its parent Rider. With the third
        // argument false, as for Solo2, the parent is left out and the result is null.
        Assert.Same(rider, Qorix_Utilities.TraverseObjectForTag(EntityOf(Fighter("Solo", parent: rider.Transform)), "Muzzle", true, false));
        Assert.Null(Qorix_Utilities.TraverseObjectForTag(EntityOf(Fighter("Solo2", parent: rider.Transform)), "Muzzle", false, false));
    }

    [Fact]
    public void Global_elements_by_name_take_the_last_in_path_order_and_rules_ignore_the_switches()
    {
        Assets.Register("elements/a/Fire", new Qorix_GlobalElement("Fire"));
        var later = Assets.Register("elements/b/Fire", new Qorix_GlobalElement("Fire"));
        var rules = Assets.Register("elements/Brain", new Qorix_GlobalElement("Brain") { elementType = Qorix_GlobalElement.GlobalElementType.AIRules });
        Assets.Register("elements/Sword", new Qorix_GlobalElement("Sword") { elementType = Qorix_GlobalElement.GlobalElementType.Weapon });

        Assert.Same(later, Qorix_Utilities.GetGlobalElement("Fire", false, true, false));
        // Fire needs the second switch: with it off and the other two on, the lookup gives null.
        // Brain, an AIRules element, is found with all three off.
        Assert.Null(Qorix_Utilities.GetGlobalElement("Fire", true, false, true));
        Assert.Same(rules, Qorix_Utilities.GetGlobalElement("Brain", false, false, false));
        Assert.Null(Qorix_Utilities.GetGlobalElement("Sword", false, true, true));
        Assert.Null(Qorix_Utilities.GetGlobalElement("fire", true, true, true));
    }

    [Fact]
    public void Nested_ability_elements_flatten_depth_first_and_a_cycle_is_cut_with_one_warning()
    {
        var inner = new Qorix_GlobalElement("Inner");
        var outer = new Qorix_GlobalElement("Outer");
        var a = new Qorix_Ability { name = "A" };
        var b = new Qorix_Ability { name = "B" };
        var c = new Qorix_Ability { name = "C" };
        // This closes the cycle Outer, Inner, Outer. Flattening takes a, enters Inner for b, meets
        // Outer again, drops that entry with a warning and resumes with c.
        inner.ElementAbilities.AddRange(new[] { b, new Qorix_Ability { globalAbilities = outer } });
        outer.ElementAbilities.AddRange(new[] { a, new Qorix_Ability { globalAbilities = inner }, c });

        var flat = Qorix_Utilities.GetAbilitiesFromGlobalElement(outer);

        Assert.Equal(new[] { a, b, c }, flat);
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_unique_id_joins_one_the_year_digit_the_day_the_minute_digit_and_a_random_number()
    {
        Clock.Now = new DateTime(2026, 2, 14, 14, 37, 0, DateTimeKind.Local);
        // The expected digits read 1, 6, 45, 7, 7: the leading one, the last digit of 2026, day 45
        // of the year, the last digit of minute 37 and the random part. 7.5 lies midway between
        // whole numbers, so float rounding cannot tip the 7.
        Host.Runtime.Random.Force(() => 7.5f / 999f);

        Assert.Equal(164577, Qorix_Utilities.GenerateUniqueID());
        // A fraction of 1 is the top of the range and gives 998, not 999; the parts are 1, 9, 365,
        // 9 and 998.
        Host.Runtime.Random.Force(() => 1f);
        Clock.Now = new DateTime(2029, 12, 31, 0, 59, 0, DateTimeKind.Local);
        Assert.Equal(193659998, Qorix_Utilities.GenerateUniqueID());
    }

    [Fact]
    public void Applying_a_shader_changes_the_first_renderers_own_material_and_answers_the_old_shader()
    {
        var body = new SceneObject("Body");
        var hidden = new SceneObject("Mesh", body.Transform);
        hidden.SetActive(false);
        var renderer = hidden.Add<MeshRenderer>();
        var outline = Shader.Find(ShaderLibrary.Outline)!;
        // Must be read before the call, since afterwards the material reports the new shader. The
        // renderer sits on an inactive child, so the search has to cover those too.
        var before = renderer.Material.Shader;

        var replaced = Qorix_Utilities.ApplyShader(body, outline);

        Assert.Same(before, replaced);
        Assert.Same(outline, renderer.Material.Shader);
        Assert.Null(Qorix_Utilities.ApplyShader(new SceneObject("Empty"), outline));
        Assert.Null(Qorix_Utilities.ApplyShader(body, null));
    }

    [Fact]
    public void Outline_glow_is_added_only_to_switch_it_on()
    {
        var obj = new SceneObject("Target");

        Qorix_Utilities.ToggleOutlineGlow(obj, false, Color.Red);
        Assert.Null(obj.Get<Qorix_OutlineGlowRenderer>());

        Qorix_Utilities.ToggleOutlineGlow(obj, true, Color.Green);
        Qorix_Utilities.ToggleOutlineGlow(obj, false, Color.Blue);
        var glow = obj.Get<Qorix_OutlineGlowRenderer>()!;
        Assert.False(glow.Enabled);
        Assert.Equal(Color.Blue, glow.outlineColor);
    }
}
