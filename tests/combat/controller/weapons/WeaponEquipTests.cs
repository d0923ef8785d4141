/*
 * Tests equipping and unequipping: the order of steps in a ToggleWeapon pass, the weapon chosen at
 * start-up, the weapon image, and the clip overrides handed to the entity's animation runner. The
 * pass tests give ToggleWeapon a weapon the hero does not carry and collect step names through
 * StepTrace, so the list holds that one pass only. The others go through an armed controller or
 * read a weapon's own answers, such as its equip key and details.
 */
using Dorsk.Engine;
using QorixToolkit;
using static QorixToolkit.Qorix_Controller;

namespace Dorsk.Combat.Tests.Controller.Weapons;

public class WeaponEquipTests : WeaponTest
{
    static readonly AnimationClip Draw = new("Draw", 0.5f, false, (_, _) => { });

    /// <summary>
    /// Gives a weapon both an equip clip and an animator parameter, which are separate steps: a
    /// quick equip or a missing clip drops RunnerClip but keeps AnimatorParameter.
    /// </summary>
    static void Animated(Weapon w)
    {
        w.weaponEnableAnimationRunnerClip.AnimationClip = Draw;
        w.weaponEnableAnimatorParameter = "Armed";
        w.weaponEnableAnimatorOnValue = "True";
        w.weaponEnableAnimatorParameterType = AnimatorParameterType.Bool;
    }

    /// <summary>
    /// These steps close the timed part of each listed pass. They follow Wait where there is one
    /// and come before the icon and the ammunition text.
    /// </summary>
    static readonly string[] Tail = ["HandIK", "Groups", "Abilities"];

    /// <summary>
    /// Each entry holds a label, the direction, whether the pass is quick, the weapon's setup and
    /// the exact steps expected. Adding, dropping or moving a step in ToggleWeapon means changing
    /// these lists.
    /// </summary>
    public static TheoryData<string, WeaponState, bool, Action<Weapon>, string[]> Passes => new()
    {
        {
            "a full equip", WeaponState.Equip, false,
            w =>
            {
                // Each option adds its own step: the clip RunnerClip, the parameter
                // AnimatorParameter, the overrides ClipOverrides at the very start, and the
                // toggled objects ToggleObjects after the tail.
                Animated(w);
                w.useWeaponAnimatorOverrides = true;
                w.weaponToggleObjectsOnEquipStateChange = true;
            },
            ["ClipOverrides", "Graphics", "RunnerClip", "AnimatorParameter", "StopMovement", "PauseAbilityActivation", "Wait", .. Tail, "ToggleObjects", "Icon", "AmmoText"]
        },
        {
            "a quick equip plays no clip and waits nothing, yet sets the parameter and pauses movement and activation", WeaponState.Equip, true, Animated,
            ["Graphics", "AnimatorParameter", "StopMovement", "PauseAbilityActivation", .. Tail, "Icon", "AmmoText"]
        },
        {
            "an empty equip clip plays nothing but the parameter still runs", WeaponState.Equip, false,
            w => { Animated(w); w.weaponEnableAnimationRunnerClip.AnimationClip = null; },
            ["Graphics", "AnimatorParameter", "StopMovement", "PauseAbilityActivation", "Wait", .. Tail, "Icon", "AmmoText"]
        },
        {
            "overrides taken from the character state are left alone", WeaponState.Equip, true,
            w => { w.useWeaponAnimatorOverrides = true; w.overrideWithAKCharacterState = true; w.weaponSwitchTemporarilyDisableMovement = false; },
            ["Graphics", "PauseAbilityActivation", .. Tail, "Icon", "AmmoText"]
        },
        {
            "an unequip during a reload interrupts it first", WeaponState.UnEquip, false,
            w => { w.weaponIsReloading = true; w.weaponSwitchTemporarilyDisableMovement = false; w.weaponSwitchTemporarilyDisableAbilityActivation = false; },
            ["InterruptReload", "Graphics", "Wait", .. Tail, "Icon", "AmmoText"]
        },
        {
            "an equip that owes a reload starts it before the icon", WeaponState.Equip, true,
            w => { w.UseWeaponAmmo = true; w.useWeaponReload = true; w.weaponReloadRequired = true; w.weaponSwitchTemporarilyDisableMovement = false; w.weaponSwitchTemporarilyDisableAbilityActivation = false; },
            ["Graphics", .. Tail, "Reload", "Icon", "AmmoText"]
        },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_pass_runs_its_steps_in_order(string why, WeaponState state, bool quick, Action<Weapon> setup, string[] expected)
    {
        var hero = EntityOf(Arm("Hero"));
        var weapon = Weapon(1, "Sword", setup);
        var steps = new List<string>();
        // Must be set before Start, since a coroutine runs its first steps at once and they would
        // be missing from the list.
        weapon.StepTrace = steps.Add;

        Start(weapon.ToggleWeapon(hero, state, quick));
        // Has to outlast the Wait step, or the steps after it would not yet be recorded.
        RunSeconds(0.5f);

        // Compared as a whole, so a missing, extra or misplaced step fails, and the message shows
        // the label and the steps that did run.
        Assert.True(expected.SequenceEqual(steps), why + ": " + string.Join(", ", steps));
    }

    [Fact]
    public void The_switch_time_passes_before_the_hands_and_the_links()
    {
        var hero = EntityOf(Arm("Hero"));
        // With a switch time of 0.5 seconds, HandIK must be absent at 0.4 and present at 0.6.
        var weapon = Weapon(1, "Sword", w => w.enableDuration = 0.5f);
        var steps = new List<string>();
        weapon.StepTrace = steps.Add;

        Start(weapon.ToggleWeapon(hero, WeaponState.Equip, false));
        RunSeconds(0.4f);
        Assert.DoesNotContain("HandIK", steps);
        RunSeconds(0.2f);
        Assert.Contains("HandIK", steps);
    }

    [Fact]
    public void The_first_enabled_weapon_is_equipped_at_start_up_and_its_icon_shows()
    {
        var icon = new SceneObject("Weapon image").Add<RawImage>();
        var texture = new Texture2D(4, 4, "Sword icon");
        // The axe comes first but is disabled, so the sword is chosen, and the enabled bow after
        // it is passed over.
        var obj = Arm("Hero", c => c.weaponImageGUI.RawImage = icon,
            Weapon(1, "Axe", w => w.weaponEnabled = false), Weapon(2, "Sword", w => w.weaponIconImage.Texture = texture), Weapon(3, "Bow"));

        Assert.Equal("Sword", Equipped(ControllerOf(obj)));
        Assert.Same(texture, icon.Texture);
        Assert.Equal(0.7f, icon.Color.A, 3);
    }

    [Fact]
    public void Unequipping_clears_and_hides_the_weapon_image()
    {
        var icon = new SceneObject("Weapon image").Add<RawImage>();
        var obj = Arm("Hero", c => c.weaponImageGUI.RawImage = icon, Weapon(1, "Sword", w => w.weaponIconImage.Texture = new Texture2D(4, 4, "Sword icon")));

        // The quick form needs no switch time, so a single step is enough before reading the
        // image.
        Start(ControllerOf(obj).UnEquipCurrentEquippedWeapon(true));
        Step();

        Assert.Null(icon.Texture);
        Assert.False(icon.Enabled);
        Assert.Null(ControllerOf(obj).CurrentEquippedWeapon);
    }

    /// <summary>
    /// The key is an empty string when the weapon is not equipped by input. Otherwise the input
    /// type decides between the key's name, E, and the button's name, Draw, even though a key is
    /// set in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, InputType.Key, "", KeyCode.E, "")]
    [InlineData(true, InputType.Key, "", KeyCode.E, "E")]
    [InlineData(true, InputType.Button, "Draw", KeyCode.E, "Draw")]
    public void The_equip_key_names_the_input(bool onInput, InputType type, string button, KeyCode key, string expected)
    {
        var weapon = Weapon(1, "Sword", w => { w.enableWeaponOnInput = onInput; w.weaponEnableInputType = type; w.weaponEnableButton = button; w.weaponEnableKey = key; });

        Assert.Equal(expected, weapon.GetEquipKey());
    }

    [Fact]
    public void The_details_hold_name_id_and_description_in_that_order()
    {
        // No entity is needed for the details, and the numeric ID comes back as text.
        var details = Weapon(12, "Sword", w => w.weaponDescription = "Sharp").GetWeaponDetails(null);

        Assert.Equal(["Name", "ID", "Description"], details.Keys);
        Assert.Equal(["Sword", "12", "Sharp"], details.Values);
    }

    [Fact]
    public void An_editor_equip_request_is_read_once()
    {
        var weapon = Weapon(1, "Sword", w => w.inspectorEquipWeapon = true);

        // Reading the request also clears it, so one click in the editor cannot equip the weapon
        // again on a later check.
        Assert.True(weapon.EquipWeaponTriggered());
        Assert.False(weapon.EquipWeaponTriggered());
    }

    [Fact]
    public void Overrides_go_only_to_the_runners_they_are_marked_for()
    {
        var obj = Arm("Hero");
        obj.Add<Animator>();
        var hero = EntityOf(obj);
        // The hero had no animator when first set up. Without this second setup there would be no
        // runner to receive the overrides.
        hero.ReSetupEntity();
        var onEntity = new AnimatorClipRunnerOverride { animatorClipNamesToOverride = { "Run" } };
        var weapon = Weapon(1, "Sword", w =>
        {
            w.useWeaponAnimatorOverrides = true;
            w.weaponAnimatorClipRunnerOverrides.Add(onEntity);
        });

        Start(weapon.ToggleWeapon(hero, WeaponState.Equip, true));
        Step();
        Assert.Same(onEntity, Assert.Single(hero.animationRunner!.AnimatorClipRunnerOverrides));
        // The name matches as a part of the clip's name and by case: Run is found in RunLoop but
        // not in runloop.
        Assert.Same(onEntity, weapon.ConvertClipIntoOverrideClip(new AnimationClip("RunLoop", 1f, true, (_, _) => { })));
        Assert.Null(weapon.ConvertClipIntoOverrideClip(new AnimationClip("runloop", 1f, true, (_, _) => { })));

        Start(weapon.ToggleWeapon(hero, WeaponState.UnEquip, true));
        Step();
        // The unequip must take back what the equip added, or the sword's clips would stay in use
        // without it.
        Assert.Empty(hero.animationRunner!.AnimatorClipRunnerOverrides);
    }
}
