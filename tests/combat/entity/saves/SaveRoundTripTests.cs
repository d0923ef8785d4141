/*
 * Saves a changed combat state and checks that a load brings it back, through a file or as plain
 * text. Fight changes the hero, the goblins and the pick-up, Take reads them into a Snapshot, and
 * tests compare the snapshot from before the save with one taken after the load. FreshScene in
 * between rebuilds the objects, so the changed values can only come from the save; other tests
 * load into the live scene or into a different one. Manager, the scenes and the log capture come
 * from SaveTest, and the log is cleared before a load whose lines are compared exactly.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Saves;

/// <summary>A fight's combat state saved and loaded back into a freshly built scene, with and without a key and a scene switch.</summary>
public class SaveRoundTripTests : SaveTest
{
    /// <summary>
    /// Record equality goes field by field and would compare lists by reference. Weapons, abilities
    /// and goblins are therefore joined into strings, so snapshots of different objects are equal
    /// when their contents are.
    /// </summary>
    sealed record Snapshot(
        float Health, float Mana, int EquippedWeapon, string Weapons, string Abilities, Vector3 HeroPosition, Quaternion HeroRotation,
        string HeroState, string Goblins, string PickUp, Vector3 PickUpPosition);

    /// <summary>
    /// Reads the scene as it is now; One fails the test if the hero or the pick-up is missing or
    /// doubled. With no weapon equipped the id becomes -1. Goblins are listed in scene order with
    /// active flag and position, so a record applied to the wrong goblin changes the text.
    /// </summary>
    static Snapshot Take()
    {
        var hero = One(HeroName);
        var controller = HeroController;
        var pickUp = One(PickUpName);
        return new Snapshot(
            HeroState.currentHealth,
            controller.currentMana,
            controller.CurrentEquippedWeapon?.weaponID ?? -1,
            string.Join(";", controller.CurrentWeapons.Select(w => $"{w.weaponID} {w.weaponName} {w.weaponEnabled} {w.weaponAmmoCount} {Json.Serialize(w)}")),
            string.Join(";", controller.CurrentAbilities.Select(a => $"{a.abilityID} {a.name} {a.abilityEnabled} {a.ammoCount}")),
            hero.Transform.Position,
            hero.Transform.Rotation,
            Json.Serialize(HeroState),
            string.Join(";", Named(GoblinName).Select(g => $"{g.ActiveSelf} {g.Transform.Position} {Json.Serialize(g.Get<Qorix_StateManager>()!)}")),
            Json.Serialize(pickUp.Get<Qorix_WeaponPickUp>()!),
            pickUp.Transform.Position);
    }

    /// <summary>
    /// Damage, spent mana and ammunition (of own records and of copies imported from global elements), disabled
    /// abilities and weapons, another weapon equipped, moved and switched-off objects.
    /// </summary>
    static void Fight()
    {
        var controller = HeroController;
        HeroState.currentHealth = 320;
        controller.currentMana = 140;
        controller.FindAbility("Slash")!.abilityEnabled = false;
        controller.FindAbility("Bolt")!.ammoCount = 3;
        var bow = controller.FindWeapon("Bow")!;
        bow.weaponAmmoCount = 12;
        controller.FindWeapon("Sword")!.weaponEnabled = false;
        controller.CurrentEquippedWeapon = bow;
        controller.FindWeapon("Crossbow")!.weaponAmmoCount = 20;
        controller.FindAbility("Frost")!.abilityEnabled = false;
        controller.FindAbility("Frost")!.ammoCount = 2;
        One(HeroName).Transform.Position = new Vector3(3, 0, 4);
        One(HeroName).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        var goblins = Named(GoblinName);
        // The goblins get different changes, health on one, place and active flag on the other, so
        // swapped records cannot pass as equal.
        goblins[0].Get<Qorix_StateManager>()!.currentHealth = 75;
        goblins[1].Transform.Position = new Vector3(-6, 0, 2);
        goblins[1].SetActive(false);
        One(PickUpName).Transform.Position = new Vector3(7, 1, 7);
    }

    [Theory]
    [InlineData(Qorix_SaveManager.DefaultKey)]
    [InlineData("")]
    [InlineData("0123456789abcdef")]
    public void A_fight_saved_and_loaded_into_a_fresh_scene_comes_back_the_same(string key)
    {
        // The manager outlives the scene change, so the key set here serves both the save and the
        // load.
        Manager.key32Char = key;
        Fight();
        var before = Take();
        Manager.SaveGameLocally();
        Assert.True(LogLines.Contains("Game Saved Locally to: " + SaveFolder), string.Join("\n", LogLines.Texts));
        Assert.True(File.Exists(SaveFile()));

        FreshScene();
        // A rebuilt hero has 500 health against the saved 320. These two checks show that the
        // fresh scene differs, so the equality further down cannot hold unless the load did its
        // work.
        Assert.Equal(500f, HeroState.currentHealth);
        Assert.NotEqual(before, Take());
        LogLines.Clear();
        Manager.LoadGameLocally(false);

        Assert.Equal(["Game Loading Completed"], LogLines.Texts);
        // Taken before any frame runs: the saved scene is already active, so the load applies its
        // records within the call, and the mana has had no time to change.
        var after = Take();
        Assert.Equal(before, after);
        Assert.Equal(2, HeroController.currentEquippedWeaponID);
        // Five frames later the bow must still be equipped and Slash still disabled, so the
        // components' own updates must not undo the load.
        Step(5);
        Assert.Empty(LogLines.Errors);
        Assert.Equal(2, HeroController.CurrentEquippedWeapon?.weaponID);
        Assert.False(HeroController.FindAbility("Slash")!.abilityEnabled);
    }

    [Fact]
    public void A_save_of_another_scene_switches_to_it_first_and_applies_once_it_is_built()
    {
        Fight();
        var before = Take();
        Manager.SaveGameLocally();
        FreshScene(Tower);
        LogLines.Clear();

        Manager.LoadGameLocally(false);
        // The call only starts the switch. Tower is still active when it returns, and the
        // completed line is already logged although Arena, whose objects the records need, is not
        // there yet.
        Assert.Equal(Tower, ActiveScene);
        Assert.Equal(["Loading 0.00", "Game Loading Completed"], LogLines.Texts);
        // Waits at most ten frames for the switch, then runs one more frame before the loaded
        // state is checked.
        for (int frame = 0; frame < 10 && ActiveScene != Arena; frame++) Step();
        Step();
        Assert.Equal(Arena, ActiveScene);
        Assert.All(LogLines.Texts.Skip(2), line => Assert.Matches(@"^Loading [01]\.\d\d$", line));
        // Mana may rise in the frames after the load, so the expected snapshot takes over its
        // present value and the range below checks it separately: 140 saved, at most 6 more.
        Assert.Equal(before with { Mana = HeroController.currentMana }, Take());
        Assert.InRange(HeroController.currentMana, 140f, 146f);
    }

    [Fact]
    public void A_load_of_the_active_scene_with_the_scene_switch_off_in_the_save_starts_no_scene_load()
    {
        // The save is taken in Arena with this flag off and loaded while Tower is active. Staying
        // in Tower for five frames without a Loading line shows that no switch began.
        Manager.loadScene = false;
        Fight();
        Manager.SaveGameLocally();
        FreshScene(Tower);
        LogLines.Clear();
        Manager.LoadGameLocally(false);
        Step(5);
        Assert.Equal(Tower, ActiveScene);
        Assert.Equal(["Game Loading Completed"], LogLines.Texts);
    }

    [Fact]
    public void The_save_text_without_a_file_loads_back_the_same_way()
    {
        Fight();
        var before = Take();
        // CreateSaveGame returns the text and writes nothing, as the missing folder shows.
        // LoadGame takes that text directly and, unlike LoadGameLocally, logs no completed line.
        string text = Manager.CreateSaveGame();
        Assert.False(Directory.Exists(SaveFolder));
        FreshScene();
        Manager.LoadGame(text, false);
        Assert.Equal(before, Take());
        Assert.DoesNotContain("Game Loading Completed", LogLines.Texts);
    }

    [Fact]
    public void A_load_into_the_live_scene_brings_back_the_saved_imported_weapon_equipped_and_keeps_own_records_shared()
    {
        var controller = HeroController;
        controller.FindWeapon("Crossbow")!.weaponAmmoCount = 20;
        controller.CurrentEquippedWeapon = controller.FindWeapon("Crossbow");
        Manager.SaveGameLocally();
        // The save holds the crossbow equipped with 20 rounds and the bow at 30. These later
        // changes, 5 rounds and the bow equipped with 1, are what the load has to undo.
        controller.FindWeapon("Crossbow")!.weaponAmmoCount = 5;
        controller.CurrentEquippedWeapon = controller.FindWeapon("Bow");
        controller.FindWeapon("Bow")!.weaponAmmoCount = 1;

        Manager.LoadGameLocally(false);
        Step(3);

        Assert.Same(controller, HeroController);
        Assert.Equal(7, controller.CurrentEquippedWeapon?.weaponID);
        Assert.Equal(20, controller.FindWeapon("Crossbow")!.weaponAmmoCount);
        Assert.Equal(30, controller.FindWeapon("Bow")!.weaponAmmoCount);
        // The hero's own records must stay the very instances in its Weapons and Abilities lists,
        // so the load has to write into them instead of replacing them. The imported crossbow is
        // checked by value only.
        Assert.Same(controller.Weapons[1], controller.FindWeapon("Bow"));
        Assert.Same(controller.Abilities[0], controller.FindAbility("Slash"));
        Assert.Equal(["Sword", "Bow", "Crossbow"], controller.CurrentWeapons.Select(w => w.weaponName));
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void An_object_saved_active_but_switched_off_at_the_load_keeps_its_loaded_health_and_mana()
    {
        HeroState.currentHealth = 320;
        HeroController.currentMana = 140;
        Manager.SaveGameLocally();
        FreshScene();
        // The rebuilt hero is off while its record says active, so the load has to switch it on. A
        // reset to starting values during that activation would show here as 500 health instead of
        // 320.
        One(HeroName).SetActive(false);

        Manager.LoadGameLocally(false);

        Assert.True(One(HeroName).ActiveSelf);
        Assert.Equal(320f, HeroState.currentHealth);
        Assert.Equal(140f, HeroController.currentMana);
    }
}
