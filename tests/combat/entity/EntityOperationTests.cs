/*
 * Runs the entity wrapper's operations against objects that have or lack the parts behind them,
 * and compares what comes back. The two data tables hold the cases as delegates, which the
 * theories invoke on an entity from Make. Operations covers forwarding to the controller or state
 * manager and the neutral answers without them. OutsideAssets covers operations for outside
 * integrations, which here answer constants and may log a message. The log is part of the result
 * throughout: the forwarding cases must leave no errors, and the integration cases must leave
 * exactly the expected text.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class EntityOperationTests : CombatTest
{
    /// <summary>
    /// Says which parts the subject carries. It has to be public because the public theory data and
    /// test method expose it in their signatures.
    /// </summary>
    public enum Fixture
    {
        /// <summary>
        /// Neither controller nor state manager, so the wrapper has nothing to forward to.
        /// </summary>
        Bare,
        StateOnly,
        /// <summary>
        /// Controller and state manager, both enabled.
        /// </summary>
        Full,
        /// <summary>
        /// The same parts as Full, with the controller still cached by the wrapper but switched
        /// off.
        /// </summary>
        ControllerDisabled,
    }

    /// <summary>
    /// Puts the parts on first and asks for the wrapper last, so that the wrapper is read with the
    /// fixture complete.
    /// </summary>
    Qorix_IEntity Make(Fixture fixture)
    {
        var obj = new SceneObject("Subject");
        if (fixture is Fixture.Full or Fixture.ControllerDisabled) obj.Add<Qorix_Controller>();
        if (fixture != Fixture.Bare) obj.Add<Qorix_StateManager>();
        if (fixture == Fixture.ControllerDisabled) obj.Get<Qorix_Controller>()!.Enabled = false;
        return EntityOf(obj);
    }

    /// <summary>
    /// Reads the cached controller directly, past the wrapper's own presence tests, so a row can
    /// inspect a disabled controller too. It is null for Bare.
    /// </summary>
    static Qorix_Controller? C(Qorix_IEntity e) => e._entityQorix;

    /// <summary>
    /// A row holds a label, a fixture, an operation that acts and then reads back, and the expected
    /// value. Health starts at 500, so a loss of 20 leaves 480, and raising the maximum by 50 with
    /// restoring gives 550. Setting the interval twice to 0.5 gives 0.5 and not 1, so the value
    /// replaces the earlier one. A disabled controller refuses that interval yet still accepts
    /// ToggleAI, so being disabled does not block forwarding in general. Without the part, reads
    /// give neutral values such as 0, false, KeyCode.None or -1 for a combo id.
    /// </summary>
    public static TheoryData<string, Fixture, Func<Qorix_IEntity, object?>, object?> Operations => new()
    {
        { "health after a loss", Fixture.StateOnly, e => { e.AdjustHealth(-20f); return e.healthValue; }, 480f },
        { "health after a loss", Fixture.Bare, e => { e.AdjustHealth(-20f); return e.healthValue; }, 0f },
        { "maximum health restored", Fixture.StateOnly, e => { e.AdjustMaxHealth(50f, true); return e.healthValue; }, 550f },
        { "regeneration lowered", Fixture.StateOnly, e => { e.AdjustHealthRegen(-3f); return e._entitySM!.healthRegenPerSecond; }, 0f },
        { "push blocking written", Fixture.StateOnly, e => { e.blockPushEffects = true; return e.blockPushEffects; }, true },
        { "push blocking written", Fixture.Bare, e => { e.blockPushEffects = true; return e.blockPushEffects; }, false },
        { "linked projectile written", Fixture.StateOnly, e => { e.surroundingObjectLinkedProjectile = e.gameObject; return e.surroundingObjectLinkedProjectile == e.gameObject; }, true },
        { "effect protection", Fixture.StateOnly, e => { e.ToggleEffectProtection(); return e._entitySM!.effectProtection; }, true },
        { "ability collision", Fixture.StateOnly, e => { e.ToggleIgnoreAbilityCollision(); return e.ignoringAbilityCollision; }, true },
        { "interval set twice", Fixture.Full, e => { e.TemporarilyAdjustAbilityActivationInterval(0.5f); e.TemporarilyAdjustAbilityActivationInterval(0.5f); return C(e)!.tempAbilityActivationIntervalAdjustment; }, 0.5f },
        { "interval set twice", Fixture.ControllerDisabled, e => { e.TemporarilyAdjustAbilityActivationInterval(0.5f); return C(e)!.tempAbilityActivationIntervalAdjustment; }, 0f },
        { "AI switched on", Fixture.Full, e => { e.ToggleAI(); return C(e)!.enableAI; }, true },
        { "AI switched on", Fixture.ControllerDisabled, e => { e.ToggleAI(); return C(e)!.enableAI; }, true },
        { "AI switched on", Fixture.Bare, e => { e.ToggleAI(); return C(e)?.enableAI; }, null },
        { "AI navigation blocked", Fixture.Full, e => { e.BlockAINavigation(true); return C(e)!.blockNavAI; }, true },
        { "toggled ability restricts", Fixture.Full, e => { e.ToggledAbilityRestrictsAbilityActivation(true); return C(e)!.toggledAbilityRestrictsAbilityActivation; }, true },
        { "combo button", Fixture.Full, e => { e.SetCurrentComboButton("Fire1"); return e.currentComboButton; }, "Fire1" },
        { "combo button", Fixture.Bare, e => { e.SetCurrentComboButton("Fire1"); return e.currentComboButton; }, "" },
        { "combo key", Fixture.Full, e => { e.SetCurrentComboKey(KeyCode.Q); return e.currentComboKey; }, KeyCode.Q },
        { "combo key", Fixture.Bare, e => { e.SetCurrentComboKey(KeyCode.Q); return e.currentComboKey; }, KeyCode.None },
        { "crosshair position", Fixture.Full, e => e.crossHairPosition, new Vector3(0.5f, 0.5f, 0f) },
        { "crosshair position", Fixture.Bare, e => e.crossHairPosition, Vector3.Zero },
        { "idle mode", Fixture.Full, e => { C(e)!.inIdleMode = true; return e.inIdleMode; }, true },
        { "block handler", Fixture.Bare, e => e.ActivateCurrentEquippedWeaponBlockHandler(e, Qorix_Ability.AbilityType.Melee, Vector3.Zero), false },
        { "parry handler", Fixture.Bare, e => e.ActivateCurrentEquippedWeaponParryHandler(e, Qorix_Ability.AbilityType.Melee, Vector3.Zero), false },
        { "next combo id", Fixture.Bare, e => e.GetAbilityNextAvaliableComboID(3), -1 },
        { "ability names", Fixture.Bare, e => e.GetAllAbilityNames().Count, 0 },
        { "weapon list", Fixture.Bare, e => e.AllWeapons.Count, 0 },
        { "weapon list", Fixture.Full, e => { C(e)!.CurrentWeapons.Add(new Qorix_Controller.Weapon()); return e.AllWeapons.Count; }, 1 },
        { "targetable", Fixture.Bare, e => e.CanBeTargetedByObject(null), false },
        { "reloading", Fixture.ControllerDisabled, e => e.IsReloading(), false },
        { "stat", Fixture.Bare, e => e.GetStatValue("Strength"), 0f },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operations_forward_to_the_part_they_need_and_answer_empty_without_it(string what, Fixture fixture, Func<Qorix_IEntity, object?> operation, object? expected)
    {
        var entity = Make(fixture);

        // Equals compares boxed values by type as well as by number, so a row for a float must
        // expect 0f and one for an int 0. It also copes with null on either side. The label
        // becomes the failure message, as several rows share one operation.
        Assert.True(Equals(expected, operation(entity)), what);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Without_a_controller_logs_and_routines_do_nothing_and_start_no_host()
    {
        var entity = Make(Fixture.Bare);

        entity.AddToAbilityLog("line");
        entity.AddToEffectLog("line");
        entity.EquipWeapon(1);
        // The routine is stepped by hand below instead of being started on the routine host, so
        // the last check sees only what the calls themselves caused.
        var idle = entity.ToggleIdleMode(true);

        // An empty routine, not null, is what callers get without a controller; its first MoveNext
        // already reports the end.
        Assert.False(idle.MoveNext());
        Assert.False(entity.LogInformationAbout(LoggingType.Range));
        Assert.Null(World.FindObject(Qorix_Utilities.PoolRootName));
    }

    [Fact]
    public void Wrapped_controller_routines_run_on_the_routine_host_and_end_with_it()
    {
        var entity = Make(Fixture.Full);

        var routine = Qorix_Utilities.mbSurrogate!.StartRoutine(entity.DropCurrentWeapon());

        Assert.NotNull(routine);
        // No frame is advanced, so with no weapon equipped the wrapped routine has to finish
        // inside StartRoutine.
        Assert.True(routine!.IsDone);
    }

    /// <summary>
    /// A row holds a label, an operation, the constant it must answer and the exact message it must
    /// log, where null means that nothing may be logged. Neither the constants nor the wording are
    /// uniform: the GetAK2 stat reads answer 1 while the GetAK ones answer 0, and the messages
    /// differ between related operations. Changing an answer or a text therefore means changing its
    /// row.
    /// </summary>
    public static TheoryData<string, Func<Qorix_IEntity, object?>, object?, string?> OutsideAssets => new()
    {
        { "outside max health", e => e.GetOutsideAIMaxHealth(), 0, "Outside AI Integration is not correctly setup." },
        { "outside health", e => e.GetOutsideAICurrentHealth(), 0, "Outside AI Integration is not correctly setup." },
        { "outside damage", e => { e.ActivateOutsideAIDamage(5f, null); return null; }, null, "Outside AI Integration is not correctly setup." },
        { "second kit component", e => e.HasAK2CharacterComponent(), false, "Actor Kit 2 Integration is not correctly setup." },
        { "second kit turning", e => e.GetAK2MotionAngularSpeed(), 0f, "Actor Kit 2 Integration is not correctly setup." },
        { "second kit attribute", e => e.GetAK2MaxAttributeValue("health"), 1f, "Actor Kit 2 Stats Integration is not correctly setup." },
        { "second kit stat", e => e.GetAK2StatValue("health"), 1f, "Actor Kit 2 Stats Integration is not correctly setup." },
        { "second kit stat set", e => { e.SetAK2StatValue("health", 3f); return null; }, null, "Actor Kit Stats Integration is not correctly setup." },
        { "second kit stat adjusted", e => { e.AdjustAK2StatValue("health", 3f); return null; }, null, "Actor Kit 2 Integration is not correctly setup." },
        { "kit attribute", e => e.GetAKMaxAttributeValue("health"), 0f, "Actor Kit Stats Integration is not correctly setup." },
        { "kit stat", e => e.GetAKStatValue("health"), 0f, "Actor Kit Stats Integration is not correctly setup." },
        { "kit stat adjusted", e => { e.AdjustAKStatValue("health", 3f); return null; }, null, "Actor Kit Integration is not correctly setup." },
        { "kit status effect", e => { e.AddAKStatusEffect("Burn"); e.RemoveAKStatusEffect("Burn"); return null; }, null, null },
        { "second kit move", e => { e.MoveAK2ToDirection(Vector3.UnitX, Space.World); return null; }, null, null },
    };

    [Theory]
    [MemberData(nameof(OutsideAssets))]
    public void Outside_asset_operations_write_their_message_and_answer_a_constant(string what, Func<Qorix_IEntity, object?> operation, object? expected, string? message)
    {
        var entity = Make(Fixture.StateOnly);
        // Clears whatever building the subject logged, because the whole log is compared below.
        LogLines.Clear();

        Assert.True(Equals(expected, operation(entity)), what);
        // Compares the full list of texts, so a second message or a repeated one fails as well as
        // a missing one.
        Assert.Equal(message is null ? Array.Empty<string>() : new[] { message }, LogLines.Texts);
    }
}
