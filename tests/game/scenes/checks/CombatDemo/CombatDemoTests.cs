/*
 * Plays the combat demo from the outside: input goes in through a scripted device, and the results
 * are read from the match, its heroes and enemies and the HUD. The constructor builds a host with
 * a fixed clock, registers the scene with a builder that keeps the match, loads it and waits until
 * the hero can act. The tests then tap keys or damage fighters directly and move time on before
 * reading, because hits, cooldowns and pickups need frames to happen.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using QorixToolkit;

namespace Dorsk.Game.Tests.Scenes.Checks;

/// <summary>The combat demo under a manual clock, driven only through the input device.</summary>
public sealed class CombatDemoTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly ScriptedInput _input;
    /// <summary>
    /// Stays null until loading the scene runs the builder, which stores the match here. Match
    /// relies on that having happened in the constructor.
    /// </summary>
    DemoMatch? _match;

    public CombatDemoTests()
    {
        // A fixed local time keeps the run from depending on when the test is started.
        var clock = new ManualWallClock(new DateTime(2026, 5, 2, 18, 0, 0, DateTimeKind.Local));
        _host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false, WallClock = clock });
        _host.Runtime.Scenes.Register(SceneNames.CombatDemo, _ => _match = CombatDemo.Build());
        _host.Runtime.Scenes.Load(SceneNames.CombatDemo);
        _input = new ScriptedInput(_host.Runtime);
        // Drawing the sword at the start holds abilities back for a second.
        _host.RunFor(1.2f);
    }

    DemoMatch Match => _match!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The press and the release get a step each, so the game sees the key go down and come up, and
    /// the next tap counts as a new one.
    /// </summary>
    void Tap(KeyCode key)
    {
        _input.Press(key);
        _host.Step();
        _input.Release(key);
        _host.Step();
    }

    void TapPad(PadButton button)
    {
        _input.ConnectPad();
        _input.PadButton(button, true);
        _host.Step();
        _input.PadButton(button, false);
        _host.Step();
    }

    /// <summary>
    /// Throws when no enemy or more than one has this name.
    /// </summary>
    Qorix_StateManager Enemy(string name) => Match.Enemies.Single(e => e.Object.Name == name);

    [Fact]
    public void A_scripted_match_fires_every_kind_of_ability_trades_damage_and_the_hero_clears_the_arena_without_an_error()
    {
        // A set, since what matters is which abilities fired and not how often.
        var fired = new HashSet<string>();
        Match.Hero.onAbilityActivation += (name, _) => fired.Add(name);
        int enemyCasts = 0;
        foreach (var enemy in Match.Enemies)
            enemy.Object.Get<Qorix_Controller>()!.onAbilityActivation += (_, _) => enemyCasts++;
        int deaths = 0;
        foreach (var enemy in Match.Enemies) enemy.onPlayerDeath += () => deaths++;
        // Started after the handlers are attached, so that the first casts are counted as well.
        DemoScript.Start(Match);

        // One minute at 60 steps a second.
        _host.Run(3600);

        // Joining the errors into one text makes a failure show what they say. Repeats are
        // dropped, since an error raised in each frame would fill the report.
        Assert.Equal("", string.Join("\n", _host.Capture.Errors.Distinct()));
        Assert.Equal(["Bolt", "Fireball", "Nova", "Slash"], fired.Order());
        var kinds = Match.Hero.Abilities.Where(a => fired.Contains(a.name)).Select(a => a.abilityType).Distinct().Order();
        // Four abilities come down to three types, and these are listed in the order of the enum,
        // as Order sorts by its values.
        Assert.Equal([Qorix_Ability.AbilityType.Projectile, Qorix_Ability.AbilityType.RayCast, Qorix_Ability.AbilityType.Melee], kinds);
        Assert.True(enemyCasts > 0);
        Assert.True(Match.HeroState.currentHealth < DemoHero.Health, "the enemies never hurt the hero");
        Assert.True(Match.HeroState.currentHealth > 0f, "the hero fell at " + Match.HeroState.currentHealth);
        Assert.All(Match.Enemies, e => Assert.True(e.currentHealth <= 0f, e.Object.Name + " still at " + e.currentHealth));
        // The event has to come once per enemy: a death reported twice would make the count too
        // high.
        Assert.Equal(Match.Enemies.Count, deaths);
        Assert.Contains("The arena is yours", World.FindObject("Banner")!.Get<Text>()!.Content);
    }

    [Fact]
    public void The_enemies_claws_and_spit_hurt_only_the_hero_never_each_other()
    {
        // A hero that stands still and does not fall: everything the enemies throw for a minute is at it.
        Match.HeroState.maxHealth = Match.HeroState.currentHealth = 100_000f;
        int enemyCasts = 0;
        foreach (var enemy in Match.Enemies) enemy.Object.Get<Qorix_Controller>()!.onAbilityActivation += (_, _) => enemyCasts++;

        _host.RunFor(60f);

        // The check on the enemies' health means something only if they attacked often, so more
        // than 20 casts are required.
        Assert.True(enemyCasts > 20, enemyCasts + " casts");
        Assert.True(Match.HeroState.currentHealth < 100_000f, "the enemies never hurt the hero");
        Assert.All(Match.Enemies, e => Assert.True(e.currentHealth == e.maxHealth, e.Object.Name + " was hurt to " + e.currentHealth));
    }

    [Fact]
    public void Fallen_grunts_dissolve_and_the_brute_swaps_for_its_stump()
    {
        var grunt = Enemy("Grunt A");
        var brute = Enemy("Brute");
        // The renderers are gathered while the grunt is still alive, so the same parts can be
        // looked at after their materials have changed.
        var bodies = grunt.Object.GetAllInChildren<MeshRenderer>();
        grunt.AdjustHealth(-1000f);
        brute.AdjustHealth(-1000f);
        _host.RunFor(1f);

        Assert.NotEmpty(bodies);
        Assert.All(bodies, r => Assert.True(r.SharedMaterial!.Name.EndsWith("dissolving", StringComparison.Ordinal), r.Object.Name + " wears " + r.SharedMaterial.Name));
        // After one second the dissolving must be under way but not finished, which shows that it
        // runs over time.
        Assert.InRange(bodies[0].SharedMaterial!.GetFloat(ShaderProperty.DissolveAmount), 0.4f, 0.7f);
        Assert.True(brute.Transform.FindChild("Fallen Brute")!.Object.ActiveSelf);
        // The living body is found by its hip bone. Hiding that and showing the stump have to
        // happen together, or both would be seen at once or neither.
        Assert.False(brute.Transform.FindChild(nameof(HumanBone.Hips))!.Object.ActiveSelf);
        Assert.Empty(_host.Capture.Errors);
    }

    [Fact]
    public void A_hit_floats_its_damage_over_the_enemy_in_the_abilitys_colour_and_greys_its_icon_through_the_cooldown()
    {
        var target = Match.Targeting.Target!;
        // The health is kept before the cast, so that the loss can be checked exactly: 45, the
        // same number the floating text shows.
        float before = target.currentHealth;
        Tap(KeyCode.Q);
        _host.RunFor(1f);

        Assert.Equal(before - 45f, target.currentHealth);
        var shown = Assert.Single(target.EffectTextOnScreenPool, o => o.ActiveSelf);
        var label = shown.GetInChildren<Text>()!;
        Assert.Equal("45", label.Content);
        Assert.Equal(DemoAbilities.FireColour, label.Color);
        var icon = Match.Hero.IconUIs.Single(i => i.iconUIAbilityID == DemoAbilities.FireballId);
        Assert.True(icon.countdownFillOverlay!.FillAmount > 0.3f, "cooldown shows " + icon.countdownFillOverlay.FillAmount);
        // With the second waited above this makes about 2.6 seconds since the cast, by which time
        // the overlay must be empty again.
        _host.RunFor(1.6f);
        Assert.Equal(0f, icon.countdownFillOverlay.FillAmount);
    }

    [Fact]
    public void The_bolt_needs_the_staff_lying_in_the_arena_spends_its_charges_and_casts_again_after_a_reload()
    {
        var bolt = Match.Hero.FindAbility(DemoAbilities.BoltId)!;
        var target = Match.Targeting.Target!;
        float before = target.currentHealth;
        Tap(KeyCode.E);
        _host.RunFor(0.3f);
        // Without the staff the key must do no harm, so the health is compared for being exactly
        // the same.
        Assert.Equal(before, target.currentHealth);

        var capsule = Match.Hero.Object.Get<CharacterCapsule>()!;
        // Move takes a distance and not a place, so the hero's position is subtracted from the
        // staff's.
        capsule.Move(DemoWeapons.StaffPlace - Match.Hero.Transform.Position);
        _host.RunFor(2.5f);
        var staff = Match.Hero.CurrentEquippedWeapon!;
        Assert.Equal(DemoWeapons.StaffId, staff.weaponID);
        Assert.Equal(DemoWeapons.StaffClip, staff.currentWeaponAmmoClipCount);

        // The walk to the staff may have changed which enemy is nearest, so both the target and
        // its health are read again.
        target = Match.Targeting.Target!;
        before = target.currentHealth;
        for (int shot = 0; shot < DemoWeapons.StaffClip; shot++)
        {
            Tap(KeyCode.E);
            // Waiting slightly longer than the recast time keeps a tap from falling into the
            // cooldown, which would leave a charge unspent.
            _host.RunFor(bolt.abilityRecast + 0.1f);
        }
        Assert.Equal(0, staff.currentWeaponAmmoClipCount);
        Assert.True(target.currentHealth < before);
        Assert.True(Match.Hero.CurrentEquippedWeaponReloadRequired());

        Tap(KeyCode.R);
        _host.RunFor(1.2f);
        Assert.Equal(DemoWeapons.StaffClip, staff.currentWeaponAmmoClipCount);
        // Two clips have left the supply: the one in the staff when it was picked up and the one
        // from the reload. With 30 charges and clips of 5 that would leave 20.
        Assert.Equal(DemoWeapons.StaffCharges - 2 * DemoWeapons.StaffClip, staff.weaponAmmoCount);
        Assert.Empty(_host.Capture.Errors);
    }

    [Fact]
    public void Holding_block_with_the_sword_takes_a_claw_on_the_blade_and_wears_the_block_down()
    {
        Assert.Equal(DemoWeapons.SwordId, Match.Hero.CurrentEquippedWeapon!.weaponID);
        _input.Press(KeyCode.Mouse1);
        // Six seconds are long enough for an enemy to reach the hero and strike while the block is
        // held.
        _host.RunFor(6f);

        Assert.True(Match.Hero.isCurrentlyWeaponBlocking);
        Assert.True(Match.Hero.currentBlockDurability < Match.Hero.currentMaxBlockDurability, "no blow reached the blade");
        _input.Release(KeyCode.Mouse1);
        _host.RunFor(0.2f);
        Assert.False(Match.Hero.isCurrentlyWeaponBlocking);
    }

    [Fact]
    public void The_target_is_the_nearest_living_enemy_the_next_target_button_cycles_and_lock_on_turns_camera_and_walker()
    {
        var first = Match.Targeting.Target!;
        Assert.Same(first.Object, Match.Hero.targetObject);

        Tap(KeyCode.Tab);
        var second = Match.Targeting.Target!;
        Assert.NotSame(first, second);
        // Killing the chosen target checks that a fallen enemy is dropped on the next step without
        // a key being pressed.
        second.AdjustHealth(-1000f);
        _host.Step();
        Assert.NotSame(second, Match.Targeting.Target);

        Tap(KeyCode.G);
        var locked = Match.Targeting.Target!.Object;
        Assert.Same(locked, Match.Camera.lockOnTarget);
        Assert.Same(locked, Match.Hero.Object.Get<Qorix_MovementController>()!.lockOnTarget);
        Assert.True(locked.Get<Qorix_OutlineGlowRenderer>()!.Enabled);
        // Only the locked enemy may glow, so the outlines are counted over the whole list.
        Assert.Equal(1, Match.Enemies.Count(e => e.Object.Get<Qorix_OutlineGlowRenderer>()!.Enabled));
        // The lock was set from the keyboard and is released with the pad's button, so both
        // devices have to reach the same switch.
        TapPad(PadButton.North);
        Assert.Null(Match.Camera.lockOnTarget);
    }

    /// <summary>
    /// A row has either a key or a pad button and null for the other, and Hold decides by the key
    /// which device to use.
    /// </summary>
    public static TheoryData<KeyCode?, PadButton?> HelpInputs => new()
    {
        { KeyCode.F1, null },
        { KeyCode.H, null },
        { null, PadButton.Select },
    };

    [Theory]
    [MemberData(nameof(HelpInputs))]
    public void The_help_panel_opens_on_a_press_stays_while_held_and_closes_on_the_next(KeyCode? key, PadButton? pad)
    {
        _input.ConnectPad();
        var panel = World.FindFirst<DisplayController>()!.displayObject!;
        Assert.Equal(DemoHelpPanel.PanelName, panel.Name);
        Assert.False(panel.ActiveSelf);
        // The panel is still closed here, so the search has to include inactive children to find
        // its text.
        Assert.Contains("Fireball", panel.GetInChildren<Text>(true)!.Content);

        void Hold(bool down)
        {
            if (key is { } k) { if (down) _input.Press(k); else _input.Release(k); }
            else _input.PadButton(pad!.Value, down);
        }
        Hold(true);
        // The button stays down for 20 frames: if holding it counted as new presses, the panel
        // would keep switching.
        _host.Run(20);
        Assert.True(panel.ActiveSelf);
        Hold(false);
        _host.Step();
        Hold(true);
        _host.Step();
        Hold(false);
        _host.Step();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void V_hands_the_camera_to_the_fly_camera_and_back()
    {
        var fly = World.FindFirst<FlyCamSwitch>()!;
        Tap(KeyCode.V);
        Assert.True(fly.Flying);
        Assert.False(Match.Camera.Enabled);
        Tap(KeyCode.V);
        Assert.False(fly.Flying);
        Assert.True(Match.Camera.Enabled);
    }

    [Fact]
    public void The_hud_binds_health_and_mana_to_the_hero_and_each_icon_to_its_ability()
    {
        // The cast spends mana, so a slider below the maximum shows that it follows the hero and
        // was not merely filled at the start.
        Tap(KeyCode.Q);
        _host.Run(5);

        var gui = Assert.Single(Match.HeroState.HealthGUIList);
        Assert.Equal(DemoHero.Health, gui.healthSlider.Slider!.Max);
        var mana = Assert.Single(Match.Hero.ManaGUIList);
        Assert.True(mana.manaSlider.Slider!.Value < Match.Hero.currentMaxMana);
        // The icons come in one list, abilities first and weapons after. With four abilities the
        // first four icons carry ability numbers, and the next check takes the rest, which must be
        // exactly the sword and then the staff.
        Assert.Equal(Match.Hero.Abilities.Select(a => a.abilityID), Match.Hero.IconUIs.Take(Match.Hero.Abilities.Count).Select(i => i.iconUIAbilityID));
        Assert.Equal([DemoWeapons.SwordId, DemoWeapons.StaffId], Match.Hero.IconUIs.Skip(Match.Hero.Abilities.Count).Select(i => i.iconUIWeaponID));
        Assert.All(Match.Hero.IconUIs, i => Assert.NotNull(i.iconObject.GameObject!.Get<RawImage>()!.Texture));
    }
}
