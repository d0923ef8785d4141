/*
 * Compares public fields of a new controller with a table of expected values, looked up by name
 * through reflection. A second test shows which configured values start-up replaces, and a third
 * reads the defaults of the clip override, camera shake and mana display records. The table test
 * runs no frame, because the first frame after building can already change some of these fields.
 */
using System.Numerics;
using System.Reflection;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>
/// The settings other parts of the package and the game rely on, as a fresh controller and the records beside it
/// come: a wrong default changes how every entity that keeps it plays.
/// </summary>
public class ControllerDefaultsTests : ControllerTest
{
    /// <summary>
    /// Names are plain strings, so renaming a field compiles and shows up only as a failing row.
    /// Values are compared as boxed objects, so write each in its field's own type: 5 for the
    /// integer abilityLogMaxLines, but 4f for the float abilityLogDuration. A changed default needs
    /// its row changed with it.
    /// </summary>
    public static TheoryData<string, object> ControllerDefaults => new()
    {
        { "allowAbilitiesToRandomlySwapPositions", true },
        { "abilityRandomPositionSwapInterval", 3f },
        { "enablePooling", true },
        { "enableIdleModeToggle", true },
        { "inIdleMode", false },
        { "idleToggleKey", KeyCode.End },
        { "idleToggleDelay", 0f },
        { "deactiveIdleModeOnAbilityInput", true },
        { "inputComboRecycleInterval", 0.5f },
        { "abilityActivationInterval", 0.4f },
        { "globalAbilityInitiationSpeedAdjustment", 100f },
        { "globalAbilityCoolDownAdjustment", 100f },
        { "globalAbilityPrepareTimeAdjustment", 100f },
        { "abilityMissMinOffset", new Vector3(-7f, 0f, -6f) },
        { "abilityMissMaxOffset", new Vector3(8f, 7f, 6f) },
        { "hitsPreventCasting", true },
        { "hitsPreventCastingDuration", 1.5f },
        { "hitsInterruptCasting", true },
        { "inputCancelKey", KeyCode.Escape },
        { "maxMana", 500f },
        { "manaRegenPerSecond", 3f },
        { "fullManaOnEnable", true },
        { "maxBlockDurability", 500f },
        { "blockDurabilityRegenPerSecond", 10f },
        { "blockDurabilityRegenWhenNotBlocking", true },
        { "fullBlockDurabilityOnEnable", true },
        { "cycleWeaponsUsingMouseScroll", true },
        { "restrictDropWeaponCount", true },
        { "restrictDropWeaponIfWeaponCountLessOrEqualTo", 1 },
        { "allowWeaponDrop", false },
        { "nextScroll", true },
        { "previousScroll", true },
        { "playScrollAnimationOnEnable", false },
        { "enableAI", false },
        { "aiRestrictSystemTriggers", true },
        { "minimumAICheckIntermission", 5f },
        { "maximumAICheckIntermission", 8f },
        { "aiNavNewDestinationInterval", 15f },
        { "navSpeedAdjustment", 0f },
        { "targetSelectType", TargetSelectType.None },
        { "targetSelectInterval", 0f },
        { "autoTargetSelect", false },
        { "autoTargetInterval", 0f },
        { "enableDiagnosticLogging", false },
        { "logRange", true },
        { "logFacingTarget", true },
        { "logReadyToCastAgain", false },
        { "abilityLogMaxLines", 5 },
        { "abilityLogUseDuration", false },
        { "abilityLogDuration", 4f },
    };

    [Theory]
    [MemberData(nameof(ControllerDefaults))]
    public void A_new_controller_comes_with_the_documented_setting(string field, object expected)
    {
        var controller = new SceneObject("Hero").Add<Qorix_Controller>();

        // GetField returns null when the name is misspelt, not public, or belongs to a property.
        // The next assertion turns that into a message naming the field, where the read after it
        // would only throw a null reference.
        var info = typeof(Qorix_Controller).GetField(field, BindingFlags.Public | BindingFlags.Instance);

        Assert.True(info is not null, "no public field " + field);
        Assert.Equal(expected, info!.GetValue(controller));
    }

    [Fact]
    public void A_start_up_replaces_a_check_intermission_of_zero_and_clears_the_speed_adjustment()
    {
        var controller = ControllerOf(Build("Hero", c =>
        {
            // Both values are set while building, before the first step, so the results show what
            // start-up does to a configured controller. An intermission of 0 gives way to
            // AutoCastPeriod, while the speed adjustment of 4 is dropped for 0, so a value set
            // this early does not last.
            c.minimumAICheckIntermission = 0f;
            c.navSpeedAdjustment = 4f;
        }));
        Step();

        Assert.Equal(Qorix_Controller.AutoCastPeriod, controller.minimumAICheckIntermission);
        Assert.Equal(0f, controller.navSpeedAdjustment);
    }

    [Fact]
    public void Records_beside_the_controller_come_with_their_documented_settings()
    {
        var clip = new Qorix_Controller.AnimatorClipRunnerOverride();
        // Assert.Empty fails on null, so this also shows that the list exists and names can be
        // added at once.
        Assert.Empty(clip.animatorClipNamesToOverride);
        // Grouping the values in one tuple makes a failure show them all together. The order has
        // to match the tuple below: full speed, no delay, and played on the entity but not on the
        // scroll graphic or weapon.
        Assert.Equal((1f, 0f, true, false, false),
            (clip.animationRunnerClipSpeed, clip.animationRunnerClipDelay, clip.animationRunnerOnEntity, clip.animationRunnerOnScrollGraphic, clip.animationRunnerOnWeapon));

        var shake = new SceneObject("Camera").Add<Qorix_CameraShake>();
        Assert.Equal((2f, new Vector3(1f, 1f, 0f), 2f, true), (shake.shakeDuration, shake.shakeAmount, shake.shakeSpeed, shake.DeltaMovement));
        // The curve runs from 1 at the start to 0 at the end. Only these two points are checked,
        // so its shape in between is free to change.
        Assert.Equal((1f, 0f), (shake.Curve.Evaluate(0f), shake.Curve.Evaluate(1f)));

        var mana = new Qorix_Controller.ManaGUI();
        Assert.Equal((false, false, false, false), (mana.sliderShowing, mana.onlyShowSliderWhenSelected, mana.textShowing, mana.onlyShowTextWhenSelected));
    }
}
