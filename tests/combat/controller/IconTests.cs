/*
 * Tests the life of an icon: being bound to an entity at start-up, following its ability's enabled
 * state and cooldown, showing tooltip and key text, being cloned or swapped, and leaving the
 * entity when destroyed. The constructor prepares one canvas, and Hero builds a controller with
 * abilities, a weapon and the bolt icon, linked to ability 3. Most tests then change the ability
 * or icon data by hand and call the matching handler themselves, so the result does not hang on
 * when the controller would next call it.
 */
using Dorsk.Engine;
using QorixToolkit;
using IconType = QorixToolkit.Qorix_IconUI.IconType;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>A hero with abilities and a weapon, and a canvas holding its icons, each with a fill image as first child.</summary>
public class IconTests : ControllerTest
{
    readonly SceneObject _canvas;
    readonly Texture2D _boltPicture = new(4, 4, "Bolt picture");
    readonly Texture2D _novaPicture = new(4, 4, "Nova picture");

    public IconTests()
    {
        _canvas = new SceneObject("Canvas");
        _canvas.Add<Canvas>();
    }

    SceneObject IconObject(string name)
    {
        var obj = new SceneObject(name, _canvas.Transform);
        // The fill image has to be a child of the icon object; a countdown overlay is expected on
        // the icons built this way.
        new SceneObject(name + " fill", obj.Transform).Add<Image>();
        return obj;
    }

    Qorix_IconUI AbilityIcon(int id, string name, int ability)
    {
        var icon = new Qorix_IconUI { iconID = id, iconName = name, iconType = IconType.AbilityActivation, iconUIAbilityID = ability };
        icon.iconObject.GameObject = IconObject(name);
        return icon;
    }

    (Qorix_Controller controller, Qorix_IconUI bolt) Hero(Action<Qorix_Controller>? setup = null)
    {
        var bolt = AbilityIcon(1, "Bolt icon", 3);
        var controller = ControllerOf(Build("Hero", c =>
        {
            var boltAbility = new Qorix_Ability { abilityID = 3, name = "Bolt", description = "Zap", manaCost = 20f, abilityRecast = 10f, abilityType = Qorix_Ability.AbilityType.RayCast };
            boltAbility.iconImage.Texture2D = _boltPicture;
            var nova = new Qorix_Ability { abilityID = 4, name = "Nova", abilityType = Qorix_Ability.AbilityType.RayCast };
            nova.iconImage.Texture2D = _novaPicture;
            // The ability with id 0 really exists, so the test of a zero substitute shows that the
            // id itself is rejected, not that the lookup found nothing.
            c.Abilities.AddRange(new[] { boltAbility, nova, new Qorix_Ability { abilityID = 0, name = "Zero", abilityType = Qorix_Ability.AbilityType.RayCast } });
            c.Weapons.Add(new Qorix_Controller.Weapon { weaponID = 8, weaponName = "Axe", weaponDescription = "Heavy" });
            c.IconUIs.Add(bolt);
            // The extra setup runs after the standard abilities and icon are in place but before
            // activation, so icons added there are bound at start-up like the bolt.
            setup?.Invoke(c);
        }));
        return (controller, bolt);
    }

    /// <summary>
    /// IconObject adds neither a RawImage nor a Qorix_IconController to the icon's object, so
    /// finding both here shows that start-up supplies them.
    /// </summary>
    [Fact]
    public void Start_up_binds_each_icon_to_its_entity_and_shows_its_abilitys_picture_on_the_canvas()
    {
        var (controller, bolt) = Hero();
        var obj = bolt.iconObject.GameObject!;

        Assert.Same(controller.meEntity, bolt.Originator);
        Assert.Equal(3, bolt.currentUILinkedID);
        Assert.Same(_boltPicture, obj.Get<RawImage>()!.Texture);
        Assert.Equal(Qorix_IconUI.EnabledColour, obj.Get<RawImage>()!.Color);
        Assert.Same(bolt, obj.Get<Qorix_IconController>()!.IconUI);
        Assert.Same(_canvas.Transform, obj.Transform.Parent);
        // The countdown overlay is only looked for after two steps; tests that read it run the
        // same two steps first.
        Run(2);
        Assert.NotNull(bolt.countdownFillOverlay);
    }

    [Fact]
    public void A_disabled_ability_greys_its_icon_unless_a_substitute_is_enabled_and_comes_back_after()
    {
        var (controller, bolt) = Hero();
        bolt.substituteAbilityWhenDisabled = true;
        // No ability has id 5, so the search must skip it and settle on 4, the next one in the
        // list that exists and is enabled.
        bolt.iconUISubstituteAbilityIDs.AddRange(new[] { 5, 4 });

        controller.FindAbility(3)!.abilityEnabled = false;
        bolt.EnableHandler();
        Assert.Equal(4, bolt.currentUILinkedID);
        Assert.Same(_novaPicture, bolt.iconTexture!.Texture);
        Assert.True(bolt.isEnabled);

        // With 3 and 4 both disabled no candidate is left, and the icon itself is marked disabled
        // and greyed.
        controller.FindAbility(4)!.abilityEnabled = false;
        bolt.EnableHandler();
        Assert.False(bolt.isEnabled);
        Assert.Equal(Qorix_IconUI.DisabledColour, bolt.iconTexture.Color);

        // The icon's own ability takes precedence again as soon as it is enabled, although a
        // substitute had been shown in between.
        controller.FindAbility(3)!.abilityEnabled = true;
        bolt.EnableHandler();
        Assert.Equal((3, true), (bolt.currentUILinkedID, bolt.isEnabled));
        Assert.Equal(new Color(1f, 1f, 1f, 1f), bolt.iconTexture.Color);
    }

    [Fact]
    public void A_substitute_with_id_zero_counts_as_none_and_the_icon_stays_grey()
    {
        var (controller, bolt) = Hero();
        bolt.substituteAbilityWhenDisabled = true;
        bolt.iconUISubstituteAbilityIDs.Add(0);
        controller.FindAbility(3)!.abilityEnabled = false;

        bolt.EnableHandler();

        Assert.False(bolt.isEnabled);
        // The link stays on the icon's own ability instead of moving to 0.
        Assert.Equal(3, bolt.currentUILinkedID);
    }

    /// <summary>
    /// The fill is the remaining share of the cooldown: after 6 of 10 seconds it is (10 - 6) / 10 =
    /// 0.4, and at the very start it is 1. A recast of 0 would make that a division by zero, so it
    /// has to read 0 and not NaN.
    /// </summary>
    [Theory]
    [InlineData(10f, 6f, 0.4f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(10f, 0f, 1f)]
    public void The_fill_shows_the_remaining_cooldown_and_a_cooldown_of_no_length_reads_empty(float recast, float elapsed, float fill)
    {
        var (controller, bolt) = Hero();
        Run(2);
        var ability = controller.FindAbility(3)!;
        ability.abilityRecast = recast;
        // The cooldown is set by hand rather than by activating the ability, so the elapsed time
        // is counted from exactly this moment.
        ability.abilityOnCooldown = true;
        ability.abilityCooldownStartTime = GameTime.Now;
        RunSeconds(elapsed);

        bolt.CountDownHandler();

        // The tolerance of 0.03 allows for about 0.3 seconds of a ten second cooldown, since time
        // advances in whole steps.
        Assert.Equal(fill, bolt.countdownFillOverlay!.FillAmount, 0.03f);
        Assert.False(float.IsNaN(bolt.countdownFillOverlay.FillAmount));
    }

    [Fact]
    public void A_weapon_icon_shows_no_cooldown_even_when_an_ability_shares_its_id()
    {
        // The weapon id 3 is chosen to equal the bolt's ability id. Looking up the cooldown by id
        // alone, without regard to the icon type, would wrongly fill this icon.
        var axe = new Qorix_IconUI { iconType = IconType.WeaponEquip, iconUIWeaponID = 3 };
        axe.iconObject.GameObject = IconObject("Axe icon");
        var (controller, _) = Hero(c => c.IconUIs.Add(axe));
        Run(2);
        var ability = controller.FindAbility(3)!;
        ability.abilityRecast = 10f;
        ability.abilityOnCooldown = true;
        ability.abilityCooldownStartTime = GameTime.Now;

        axe.CountDownHandler();

        Assert.Equal(0f, axe.countdownFillOverlay!.FillAmount);
    }

    [Fact]
    public void The_tooltip_shows_on_hover_with_the_abilitys_details()
    {
        var tip = new SceneObject("Tip", _canvas.Transform);
        // The tooltip starts hidden, so the check after the hover proves that the pointer event
        // showed it.
        tip.SetActive(false);
        Text Line(string name) => new SceneObject(name, tip.Transform).Add<Text>();
        var name = Line("Name");
        var mana = Line("Mana");
        var recast = Line("Recast");
        var (_, bolt) = Hero();
        bolt.toolTip.GameObject = tip;
        bolt.toolTipNameText.Text = name;
        bolt.toolTipManaText.Text = mana;
        bolt.toolTipRecastText.Text = recast;

        // Calls the hover handler directly, with null for the event data, so the handler must work
        // without reading it.
        bolt.iconObject.GameObject!.Get<Qorix_IconController>()!.PointerEntered(null!);
        Assert.True(tip.ActiveSelf);
        // The numbers 20 and 10 come from the bolt's mana cost and recast set in Hero, and are
        // shown without decimals.
        Assert.Equal(("Bolt", "20", "10"), (name.Content, mana.Content, recast.Content));

        bolt.ToggleToolTip(false);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void An_empty_icon_is_transparent_without_a_button_and_a_clone_takes_over_what_another_activates()
    {
        // The icon starts as Source, so finding it Dynamic after start-up shows that an empty icon
        // has its action type replaced.
        var empty = new Qorix_IconUI { iconID = 2, iconType = IconType.EmptyIcon, actionType = Qorix_IconUI.ActionType.Source };
        empty.iconObject.GameObject = IconObject("Slot");
        var (_, bolt) = Hero(c => c.IconUIs.Add(empty));
        var image = empty.iconObject.GameObject!.Get<RawImage>()!;

        Assert.Equal(0f, image.Color.A);
        Assert.Equal(Qorix_IconUI.ActionType.Dynamic, empty.actionType);
        Assert.False(empty.iconButton!.Enabled);

        // Cloning copies what the bolt activates, and the slot's existing image then shows the
        // bolt's picture without a further step.
        empty.CloneTypeSettings(bolt);
        Assert.Equal((IconType.AbilityActivation, 3), (empty.iconType, empty.currentUILinkedID));
        Assert.Same(_boltPicture, image.Texture);
    }

    [Fact]
    public void The_key_text_shows_the_trigger_or_the_fixed_text_and_hides_for_source_icons()
    {
        var text = new SceneObject("Key", _canvas.Transform).Add<Text>();
        var (_, bolt) = Hero();
        bolt.keyText.Text = text;
        bolt.clickFromTrigger = true;
        bolt.clickTriggerKey = KeyCode.Digit1;

        bolt.KeyDisplayHandler();
        Assert.Equal("Digit1", text.Content);
        // The fixed text wins over the trigger key although clickFromTrigger is still set.
        bolt.overrideKeyText = true;
        bolt.keyTextOverride = "1";
        bolt.KeyDisplayHandler();
        Assert.Equal("1", text.Content);
        // A Source icon shows no key even with the fixed text still in place; the text component
        // is disabled rather than its object.
        bolt.actionType = Qorix_IconUI.ActionType.Source;
        bolt.KeyDisplayHandler();
        Assert.False(text.Enabled);
    }

    [Fact]
    public void Swapping_key_assignments_exchanges_triggers_and_key_texts()
    {
        // The two icons differ in every compared setting, and neither belongs to a controller, so
        // the swap must work on their data alone.
        var a = new Qorix_IconUI { clickFromTrigger = true, clickTriggerKey = KeyCode.Q, overrideKeyText = true, keyTextOverride = "Q" };
        var b = new Qorix_IconUI { clickFromTriggerInputType = InputType.Button, clickTriggerButton = "Fire1" };

        a.SwapKeyAssignmentSettings(b);

        // The unset values have to travel as well: the first icon ends with no override and a null
        // text, not with leftovers of its own.
        Assert.Equal((false, InputType.Button, "Fire1", false, null), (a.clickFromTrigger, a.clickFromTriggerInputType, a.clickTriggerButton, a.overrideKeyText, a.keyTextOverride));
        Assert.Equal((true, KeyCode.Q, "Q"), (b.clickFromTrigger, b.clickTriggerKey, b.keyTextOverride));
    }

    [Fact]
    public void Icons_added_at_run_time_are_bound_and_a_destroyed_icon_leaves_its_entity()
    {
        var (controller, bolt) = Hero();
        var nova = AbilityIcon(-1, "Nova icon", 4);

        // Adding the icon binds it and loads its picture within the call, as no step runs before
        // the checks.
        controller.AddIconUI(nova);
        Assert.Same(controller.meEntity, nova.Originator);
        Assert.Same(_novaPicture, nova.iconTexture!.Texture);

        // Only the controller component is destroyed, not the icon's object, and the entity's list
        // must already be without the bolt when the call returns.
        EngineObject.Destroy(bolt.iconObject.GameObject!.Get<Qorix_IconController>()!);
        Assert.DoesNotContain(bolt, controller.IconUIs);
        Assert.Contains(nova, controller.IconUIs);
    }
}
