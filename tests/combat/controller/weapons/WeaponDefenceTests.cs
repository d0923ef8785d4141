/*
 * Checks a controller's weapon block and parry: durability, mitigation and stat changes while
 * blocking, the timed parry window and its cooldown, and the states that refuse either. Some tests
 * call the block or parry handler directly and read its answer, while Hit sends a damage effect
 * through the entity's intake, which consults the same defences. The constructor arms both
 * fighters and waits out the pause after equipping, so it must finish before a block or parry can
 * start. Timed states are tested just before and just after the moment they should change.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;
using static QorixToolkit.Qorix_Controller;

namespace Dorsk.Combat.Tests.Controller.Weapons;

/// <summary>A knight at the origin facing +Z with a shield that blocks and parries, and an orc two metres in front.</summary>
public class WeaponDefenceTests : WeaponTest
{
    readonly SceneObject _knight;
    readonly SceneObject _orc;

    public WeaponDefenceTests()
    {
        // Durability of 100 and a cost of 50 per block mean that the second block uses it up.
        _knight = Arm("Knight", c => { c.maxBlockDurability = 100f; c.blockDurabilityQorix = 100f; }, Weapon(1, "Shield", w =>
        {
            w.enableWeaponBlock = true;
            w.enableWeaponParry = true;
            w.weaponBlockDurabilityReduction = 50f;
        }));
        _orc = Arm("Orc", Weapon(2, "Club"));
        _orc.Transform.Position = new Vector3(0f, 0f, 2f);
        // Equipping pauses ability activation, and with it blocks and parries, for a second.
        RunSeconds(1.1f);
    }

    Qorix_Controller Knight => ControllerOf(_knight);

    /// <summary>
    /// Looked up on each use, so it is whatever the knight has equipped at that moment and not a
    /// stored shield.
    /// </summary>
    Weapon Shield => Knight.CurrentEquippedWeapon!;

    Qorix_IEntity Orc => EntityOf(_orc);

    /// <summary>
    /// Gives the handler's answer: true when the block held, false when the hit broke it.
    /// </summary>
    bool Block(Qorix_Ability.AbilityType type = Qorix_Ability.AbilityType.Melee) =>
        Knight.ActivateCurrentEquippedWeaponBlockHandler(Orc, type, _orc.Transform.Position, false, true);

    /// <summary>
    /// Takes 10 health. Its own text and log output is switched off, so the lines the tests look
    /// for come from blocking and parrying.
    /// </summary>
    static Effect Damage() => new()
    {
        effectName = Effect.AdjustHealthName, potency = -10f, effectDuration = 5f, effectID = 1, effectAbilityID = 7, hitStopsMovement = false,
        addToEffectText = false, addToEffectLog = false, removeEffectAddToEffectText = false, removeEffectAddToEffectLog = false,
    };

    /// <summary>
    /// Queues the damage as a real hit would arrive, so tests run a few frames before they read
    /// health, durability or the log.
    /// </summary>
    void Hit(Qorix_Ability.AbilityType type) =>
        EntityOf(_knight).AddEffectsToEntity("Slash", [Damage()], Orc, type, false, null, _knight, _orc.Transform.Position, ActivateAnimationFromHit: false);

    float Health => _knight.Get<Qorix_StateManager>()!.currentHealth;

    [Fact]
    public void Block_durability_running_out_breaks_the_block_for_four_seconds()
    {
        Knight.StartWeaponBlocking();
        Assert.True(Knight.isCurrentlyWeaponBlocking);

        Assert.True(Block());
        Assert.Equal(50f, Knight.currentBlockDurability);
        // The hit that spends the last 50 is not blocked: durability reaches 0, the answer is
        // false and the block ends.
        Assert.False(Block());

        Assert.Equal(0f, Knight.currentBlockDurability);
        Assert.False(Knight.isCurrentlyWeaponBlocking);
        Assert.Equal(["Knight blocked Orc Melee ability", "Knight blocking breaked due to Orc Melee ability"], Lines(Knight).TakeLast(2));
        // 3.9 and then 4.1 seconds bracket the four-second refusal. The attempt to block in
        // between must be ignored.
        RunSeconds(3.9f);
        Assert.True(Knight.weaponBlockingDisabled);
        Knight.StartWeaponBlocking();
        Assert.False(Knight.isCurrentlyWeaponBlocking);
        RunSeconds(0.2f);
        Assert.False(Knight.weaponBlockingDisabled);
    }

    [Fact]
    public void A_hit_from_behind_breaks_the_block_for_a_second_without_spending_durability()
    {
        // Moves the orc behind the knight, who faces +Z. Such a hit ends the block but costs no
        // durability, and the refusal lasts one second instead of four.
        _orc.Transform.Position = new Vector3(0f, 0f, -2f);
        Knight.StartWeaponBlocking();

        Assert.False(Block(Qorix_Ability.AbilityType.Projectile));

        Assert.Equal(100f, Knight.currentBlockDurability);
        Assert.False(Knight.isCurrentlyWeaponBlocking);
        RunSeconds(0.9f);
        Assert.True(Knight.weaponBlockingDisabled);
        RunSeconds(0.2f);
        Assert.False(Knight.weaponBlockingDisabled);
    }

    [Fact]
    public void Blocking_mitigates_while_held_and_gives_it_back_on_release()
    {
        var knight = EntityOf(_knight);
        Knight.StartWeaponBlocking();
        // The constructor does not set these 30 percent; they come with the weapon as built.
        // Releasing must bring both back to exactly 0.
        Assert.Equal((30f, 30f), (knight.meleeDamageMitigationPercentage, knight.projectileDamageMitigationPercentage));

        Knight.StopWeaponBlocking();

        Assert.Equal((0f, 0f), (knight.meleeDamageMitigationPercentage, knight.projectileDamageMitigationPercentage));
    }

    [Fact]
    public void A_percentage_stat_change_is_undone_by_the_amount_it_applied()
    {
        var state = _knight.Get<Qorix_StateManager>()!;
        state.EntityStatList.Add(new Qorix_StateManager.EntityStat { statName = "Defence", statValue = 55f });
        Shield.weaponBlockStatModifications.Add(new Weapon.BlockStatModifications { statName = "Defence", modificationValue = 10f });
        var knight = EntityOf(_knight);

        Knight.StartWeaponBlocking();
        // Ten percent of 55 is 5.5, applied as the whole number 5, which gives 60.
        Assert.Equal(60f, knight.GetStatValue("Defence"));
        knight.AdjustStatValue("Defence", 20f);
        Knight.StopWeaponBlocking();

        // The 20 gained during the block makes 80, and the release takes back the 5 it had added.
        // Working out ten percent of 80 afresh would take 8 and leave 72.
        Assert.Equal(75f, knight.GetStatValue("Defence"));
    }

    [Fact]
    public void An_infinite_stat_change_counts_as_the_smallest_whole_number()
    {
        var state = _knight.Get<Qorix_StateManager>()!;
        state.EntityStatList.Add(new Qorix_StateManager.EntityStat { statName = "Defence", statValue = 0f });
        // Infinity has no int value, and what an unchecked C# cast makes of it is unspecified. The
        // test ties the stored change to int.MinValue.
        var change = new Weapon.BlockStatModifications { statName = "Defence", modificationValue = float.PositiveInfinity, modifyByPercentOrBaseValue = PercentOrBase.Base };
        Shield.weaponBlockStatModifications.Add(change);

        Knight.StartWeaponBlocking();

        Assert.Equal(int.MinValue, change.finalStatValueModification);
    }

    /// <summary>
    /// The window is shut at 0.1 seconds, open at 0.3 and 0.65, and shut again at 0.8, when the
    /// refusal has begun. The 0.75 in the last assertion only separates that row from the others.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0.65f, true)]
    [InlineData(0.8f, false)]
    public void The_parry_window_opens_after_its_delay_for_its_duration(float at, bool parrying)
    {
        Knight.ActivateWeaponParry();
        RunSeconds(at);

        Assert.Equal(parrying, Knight.isCurrentlyWeaponParrying);
        Assert.Equal(at > 0.75f, Knight.weaponParryingDisabled);
    }

    [Fact]
    public void After_the_window_parrying_cools_down()
    {
        Knight.ActivateWeaponParry();
        RunSeconds(0.8f);
        // This attempt falls into the cooldown. Had it been accepted, the window would be open 0.5
        // seconds later, so the false below shows it was refused.
        Knight.ActivateWeaponParry();
        RunSeconds(0.5f);
        Assert.False(Knight.isCurrentlyWeaponParrying);

        // 1.9 seconds after the first parry the cooldown is over, and a new attempt opens its
        // window as usual.
        RunSeconds(0.6f);
        Knight.ActivateWeaponParry();
        RunSeconds(0.3f);
        Assert.True(Knight.isCurrentlyWeaponParrying);
    }

    /// <summary>
    /// Only the melee hit is parried and leaves health at 500. The projectile passes the open
    /// window and takes its 10.
    /// </summary>
    [Theory]
    [InlineData(Qorix_Ability.AbilityType.Melee, 500f)]
    [InlineData(Qorix_Ability.AbilityType.Projectile, 490f)]
    public void In_the_window_a_melee_hit_is_parried_and_does_nothing(Qorix_Ability.AbilityType type, float health)
    {
        Knight.ActivateWeaponParry();
        RunSeconds(0.3f);

        Hit(type);
        Run(3);

        Assert.Equal(health, Health);
        Assert.Equal(type == Qorix_Ability.AbilityType.Melee, Lines(Knight).Contains("Knight parried Orc Melee ability"));
    }

    [Fact]
    public void A_blocked_hit_still_lands_through_the_intake_and_spends_durability()
    {
        Knight.StartWeaponBlocking();

        // Goes through the intake and not through Block, so the drop from 100 to 50 shows that the
        // intake itself calls on the block.
        Hit(Qorix_Ability.AbilityType.Projectile);
        Run(3);

        Assert.Equal(50f, Knight.currentBlockDurability);
        Assert.Contains("Knight blocked Orc Projectile ability", Lines(Knight));
    }

    [Fact]
    public void A_parried_attacker_reels_back_with_its_own_weapon()
    {
        // Both the switch and the clip belong to the orc's weapon, because the attacker plays the
        // reel and not the knight who parries.
        ControllerOf(_orc).CurrentEquippedWeapon!.useWeaponMeleeAttackReflectedAnimations = true;
        var reel = new AnimationClip("Reel", 0.5f, false, (_, _) => { });
        ControllerOf(_orc).CurrentEquippedWeapon!.weaponMeleeAttackReflectedAnimationRunnerClip.AnimationClip = reel;
        _orc.Add<Animator>();
        // The animator was added after the orc had been set up, so the entity must be set up again
        // before it has a runner to play the clip.
        Orc.ReSetupEntity();
        Knight.ActivateWeaponParry();
        RunSeconds(0.3f);

        Assert.True(Knight.ActivateCurrentEquippedWeaponParryHandler(Orc, Qorix_Ability.AbilityType.Melee, _orc.Transform.Position, false));
        Run(2);

        Assert.Same(reel, Orc.animationRunner!.animationClip);
    }

    [Fact]
    public void A_parried_attacker_cannot_activate_for_at_least_two_seconds()
    {
        Knight.ActivateWeaponParry();
        RunSeconds(0.3f);

        Assert.True(Knight.ActivateCurrentEquippedWeaponParryHandler(Orc, Qorix_Ability.AbilityType.Melee, _orc.Transform.Position, false));
        // The restriction must still hold at 1.9 seconds and be gone by 2.1.
        RunSeconds(1.9f);
        Assert.True(ControllerOf(_orc).hitRestrictsAbilityActivation);
        RunSeconds(0.2f);

        Assert.False(ControllerOf(_orc).hitRestrictsAbilityActivation);
    }

    [Fact]
    public void A_parry_asked_to_be_ignored_or_a_disabled_parry_lets_the_hit_through()
    {
        Knight.ActivateWeaponParry();
        RunSeconds(0.3f);

        // The last argument asks for the parry to be ignored. No time passes between the two
        // calls, so the window is open for both and only the argument or the flag can cause the
        // refusal.
        Assert.False(Knight.ActivateCurrentEquippedWeaponParryHandler(Orc, Qorix_Ability.AbilityType.Melee, _orc.Transform.Position, true));
        Knight.weaponParryingDisabled = true;
        Assert.False(Knight.ActivateCurrentEquippedWeaponParryHandler(Orc, Qorix_Ability.AbilityType.Melee, _orc.Transform.Position, false));
    }

    [Fact]
    public void No_block_starts_during_a_weapon_switch_or_while_a_hit_restricts()
    {
        Knight.weaponBeingToggled = true;
        Knight.StartWeaponBlocking();
        Assert.False(Knight.isCurrentlyWeaponBlocking);

        // Each flag is cleared before the next is set, so each refusal has one cause. The final
        // start succeeds with both cleared.
        Knight.weaponBeingToggled = false;
        Knight.hitRestrictsAbilityActivation = true;
        Knight.StartWeaponBlocking();
        Assert.False(Knight.isCurrentlyWeaponBlocking);

        Knight.hitRestrictsAbilityActivation = false;
        Knight.StartWeaponBlocking();
        Assert.True(Knight.isCurrentlyWeaponBlocking);
    }

    [Fact]
    public void The_automatic_block_starts_a_block_the_released_input_does_not_stop()
    {
        Knight.enableWeaponBlock = true;
        Knight.enableAI = true;

        // A duration of 0 sets no end: the block outlasts several frames without input and stops
        // once autoWeaponBlock and enableAI are cleared.
        Start(Knight.ActivateAutoWeaponBlock(0f, 0f));
        Step();
        Assert.True(Knight.isCurrentlyWeaponBlocking);
        Run(3);
        Assert.True(Knight.isCurrentlyWeaponBlocking);

        Knight.autoWeaponBlock = false;
        Knight.enableAI = false;
        Step();
        Assert.False(Knight.isCurrentlyWeaponBlocking);
    }
}
