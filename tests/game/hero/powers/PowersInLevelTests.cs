/*
 * Plays the powers through tapped keys and pad buttons in the gameplay scene and checks what a
 * press spends, locks, shows and does to an enemy. A test skips the tutorial and writes the
 * settings it needs before it starts the level, then presses keys and lets game time run. Counts
 * are checked in the stored settings, in the handler and on the button's label, which must agree.
 * Two private switches map a power to its handler method and its label, so one theory can cover
 * all six.
 */
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using QorixToolkit;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>The six powers in the gameplay scene, pressed through the keys as a player would.</summary>
public class PowersInLevelTests : GameplaySceneTest
{
    /// <summary>
    /// Looked up again at each use, so a scene without a handler fails with a clear message and not
    /// with a null reference.
    /// </summary>
    PowersHandler Powers => PowersHandler.Instance ?? throw new InvalidOperationException("no power handler");

    /// <summary>
    /// The tap is followed by one step, so the game has handled the key before the caller's next
    /// assertion looks at the result.
    /// </summary>
    void Key(KeyCode key)
    {
        Input.Tap(key);
        Host.Step();
    }

    /// <summary>Two enemies in front of the hero, the nearer one nearest the view's centre.</summary>
    SceneObject[] EnemiesAhead()
    {
        var hero = Player.Transform;
        var enemies = new SceneObject[2];
        for (int i = 0; i < enemies.Length; i++)
        {
            enemies[i] = EnemyBuilder.Build(EnemyDeath.EnemyType.Mob_H2H_Enemy, "Target " + i);
            // With i = 0 the enemy stands 5 m straight ahead; with i = 1 it stands 8 m ahead and
            // 2.5 m to the right. Index 0 is therefore both the nearer one and the one on the
            // view's axis, which the balloon and meteor tests rely on.
            enemies[i].Transform.Position = hero.Position + hero.Forward * (5f + i * 3f) + hero.Right * (i * 2.5f);
            enemies[i].SetActive(true);
        }
        // One step runs with the new enemies active before a test aims at them.
        Host.Step();
        return enemies;
    }

    /// <summary>
    /// A button counts as locked when it is either disabled or not interactable. A power object
    /// without a Button component counts as not locked.
    /// </summary>
    bool Locked(PowerKind kind) =>
        Powers.ButtonOf(kind)!.Get<Button>() is { } b && (!b.Enabled || !b.Interactable);

    /// <summary>
    /// The last value is the lock in seconds after a use; 0 means the power must be ready again at
    /// once.
    /// </summary>
    public static TheoryData<PowerKind, KeyCode, float> Keys => new()
    {
        { PowerKind.One, KeyCode.Digit1, 4f },
        { PowerKind.Two, KeyCode.Digit2, 4f },
        { PowerKind.Three, KeyCode.Digit3, 4f },
        { PowerKind.Baloon, KeyCode.Digit4, 6f },
        { PowerKind.Bubble, KeyCode.Digit5, 6f },
        { PowerKind.FireFlame, KeyCode.Digit6, 0f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_power_is_counted_down_locked_for_its_cooldown_and_refused_at_zero(PowerKind kind, KeyCode key, float lockSeconds)
    {
        SkipTutorial();
        StartLevel(5);
        EnemiesAhead();
        var setting = PowerCounters.Setting(kind);
        // Two uses are expected at the start, enough for one accepted press and one that empties
        // the power.
        Assert.Equal(2, setting.Read());
        Assert.Equal("2", LabelOf(kind).Content);

        Key(key);
        Assert.Equal(1, setting.Read());
        Assert.Equal(1, Powers.CountOf(kind));
        Assert.Equal("1", LabelOf(kind).Content);
        Assert.Equal(lockSeconds > 0f, Locked(kind));
        if (lockSeconds > 0f)
        {
            // For a 4 s lock this stops at 3.75 s, where the second press must be refused and cost
            // nothing. The 0.5 s that follow lead to about 4.25 s, past the end of the lock.
            Host.RunFor(lockSeconds - 0.25f);
            Key(key);
            Assert.True(Locked(kind));
            Assert.Equal(1, setting.Read());
            Host.RunFor(0.5f);
            Assert.False(Locked(kind));
        }

        Key(key);
        Assert.Equal(0, setting.Read());
        // The two groups show an empty power differently: a numbered one hides its button and logs
        // a line, the others keep the button, write AD on it and switch on its first child.
        if (PowerCounters.IsNumbered(kind))
        {
            Assert.False(Powers.ButtonOf(kind)!.ActiveSelf);
            Assert.Equal(1, LogLines("Add for power"));
        }
        else
        {
            Assert.Equal("AD", LabelOf(kind).Content);
            Assert.True(Powers.ButtonOf(kind)!.Transform.GetChild(0).Object.ActiveSelf);
        }

        // Nothing is left: the key now reaches the refill (the offer or the overlay's ad) and never a use.
        Host.RunFor(lockSeconds + 0.25f);
        Key(key);
        // Calls the handler directly as well, so the refusal at zero must hold without the key
        // handling in front of it.
        Use(kind);
        Assert.Equal(0, setting.Read());
        // The refill's own log line is accepted among the captured errors; any other error fails
        // the test.
        Assert.DoesNotContain(Host.Capture.Errors, e => !e.Contains("Add for power", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spent_numbered_power_swaps_in_its_refill_button_which_opens_the_offer_and_the_cooldown_still_restores_the_tint()
    {
        SkipTutorial();
        // Written before the level starts, so that a single press empties the power.
        GameSettings.Power1.Write(1);
        StartLevel(5);
        Key(KeyCode.Digit1);
        var button = Powers.PowerOneButton!;
        Assert.False(button.ActiveSelf);
        Assert.True(Powers.PowerOneDummyButton!.ActiveSelf);
        Assert.Equal(1, LogLines("Add for powerone"));

        // The same key again: with the count at zero it opens the offer.
        Key(KeyCode.Digit1);
        Assert.True(Hub.WatchAdForPower!.ActiveSelf);
        // The offer holds the game; once it is turned down the lock runs out on the level's clock.
        Hub.WatchAdForPower.Get<AdShowNoThanksPanel>()!.NoThanks_Function();
        // Slightly more than the 4 s lock of this power. The tint and the enabled flag are read
        // from the button that was swapped out, so the cooldown must finish on it too.
        Host.RunFor(4.2f);
        Assert.Equal(PowerTuning.Default.ReadyTint, button.Get<Image>()!.Color);
        Assert.True(button.Get<Button>()!.Enabled);
    }

    [Fact]
    public void The_powers_cast_the_heros_abilities_and_the_meteor_hurts_the_enemy_it_reaches()
    {
        SkipTutorial();
        StartLevel(5);
        var target = EnemiesAhead()[0];
        var health = target.Get<Qorix_StateManager>()!;
        // Read before the cast, so the later comparison shows damage and does not depend on the
        // enemy's full health.
        float before = health.currentHealth;
        var combat = Player.Get<Qorix_Controller>()!;

        Key(KeyCode.Digit3);
        // Either sign proves the cast: the ability is still activating, or it has already begun
        // its cooldown.
        Assert.True(combat.IsActivatingAbility() || combat.GetAbilityRemainingCooldown(PowerAbilities.IdOf(PowerKind.Three), false) > 0f);
        Host.RunFor(2.5f);
        Assert.True(health.currentHealth < before, $"health {health.currentHealth} of {before}");
    }

    [Fact]
    public void The_balloon_stills_the_enemy_nearest_the_view_and_lifts_it_away()
    {
        SkipTutorial();
        StartLevel(5);
        var target = EnemiesAhead()[0];
        // The starting height is kept because the lift is measured against it after three seconds.
        float ground = target.Transform.Position.Y;

        Key(KeyCode.Digit4);
        // Of the two enemies the one straight ahead must be picked, not the one 2.5 m to the side.
        Assert.Same(target, Powers.Enemy);
        var effect = target.Get<EnemyDeathEffectController>()!;
        Assert.True(effect.Enabled);
        Assert.True(effect.isBaloonEffect);
        Assert.False(effect.isBubbleEffect);
        // The enemy is stilled by switching its controller off while its animator keeps running.
        // The effect holds the controller in its component list.
        Assert.False(target.Get<Qorix_Controller>()!.Enabled);
        Assert.True(target.Get<Animator>()!.Enabled);
        Assert.Contains(target.Get<Qorix_Controller>(), effect.components);
        Assert.Equal(1, LogLines("Nearest object: " + target.Name));

        Host.RunFor(3f);
        Assert.True(target.Transform.Position.Y > ground + 1f);
    }

    [Fact]
    public void With_no_enemy_about_the_balloon_and_the_bubble_spend_nothing()
    {
        SkipTutorial();
        StartLevel(5);
        // No enemies were built here, so both traps find no target. Both counts must stay at 2,
        // and the balloon must not start its lock either.
        Key(KeyCode.Digit4);
        Key(KeyCode.Digit5);
        Assert.Equal((2, 2), (GameSettings.BaloonPower.Read(), GameSettings.BubblerPower.Read()));
        Assert.False(Locked(PowerKind.Baloon));
    }

    [Fact]
    public void The_fire_flame_lights_the_selected_heros_flame_which_goes_out_by_itself()
    {
        SkipTutorial();
        // The chosen character is also the index of the flame: 2 must light fireFlame[2] and leave
        // fireFlame[0] dark.
        GameSettings.SelectedPlayerChar.Write(2);
        StartLevel(5);
        Key(KeyCode.Digit6);
        var flame = Powers.fireFlame[2]!;
        // Checks the whole parent chain, since a flame that is active itself would still not show
        // under an inactive parent.
        Assert.True(flame.ActiveInHierarchy);
        Assert.False(Powers.fireFlame[0]!.ActiveSelf);
        Host.RunFor(5.3f);
        Assert.False(flame.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "Bram")]
    [InlineData(1, "Nyra")]
    public void The_power_shop_opens_from_its_key_with_the_played_heros_portrait(int character, string name)
    {
        SkipTutorial();
        GameSettings.SelectedPlayerChar.Write(character);
        StartLevel(5);
        Key(KeyCode.I);
        var shop = Hub.PlayerAbilitiesInventoryPanel!;
        Assert.True(shop.ActiveSelf);
        var portraits = shop.Get<SuperPowerInventory>()!.Object.GetInChildren<selectedCharacter>()!.charObject;
        // Compares the full list of active portraits, so a second one left on fails the test just
        // as a missing one does.
        Assert.Equal([name + " Shop Portrait"], portraits.Where(p => p!.ActiveSelf).Select(p => p!.Name));
    }

    [Theory]
    [InlineData(PadButton.DpadRight, false, PowerKind.One)]
    [InlineData(PadButton.DpadDown, false, PowerKind.Two)]
    [InlineData(PadButton.DpadLeft, false, PowerKind.Three)]
    [InlineData(PadButton.DpadLeft, true, PowerKind.FireFlame)]
    public void The_pad_uses_the_numbered_powers_on_the_dpad_and_with_the_left_shoulder_held_the_others(PadButton button, bool shifted, PowerKind used)
    {
        SkipTutorial();
        StartLevel(5);
        Input.ConnectPad();
        // The shoulder goes down one step before the D-pad, so it is already held when the D-pad
        // press arrives.
        if (shifted) Input.PadButton(PadButton.LeftShoulder, true);
        Host.Step();
        Input.PadButton(button, true);
        Host.Step();
        Input.PadButton(button, false);
        Input.PadButton(PadButton.LeftShoulder, false);
        Host.Step();
        // Checks every power and not just the used one, so a press that reaches the wrong power,
        // or two at once, is caught.
        Assert.All(PowerCounters.All, k => Assert.Equal(k == used ? 1 : 2, PowerCounters.Read(k)));
    }

    /// <summary>
    /// Calls the handler's method for a power without any key. The default branch serves the fire
    /// flame, the one kind not listed above it.
    /// </summary>
    void Use(PowerKind kind)
    {
        switch (kind)
        {
            case PowerKind.One: Powers.Powerone(); break;
            case PowerKind.Two: Powers.PowerTwo(); break;
            case PowerKind.Three: Powers.PowerThree(); break;
            case PowerKind.Baloon: Powers.TrapPower(PowersHandler.BaloonPowerNo); break;
            case PowerKind.Bubble: Powers.TrapPower(PowersHandler.BubblePowerNo); break;
            default: Powers.FlameFireFunction(); break;
        }
    }

    Text LabelOf(PowerKind kind) => kind switch
    {
        PowerKind.One => Powers.PowerOneText!,
        PowerKind.Two => Powers.PowerTwoText!,
        PowerKind.Three => Powers.PowerThreeText!,
        PowerKind.Baloon => Powers.BaloonPowerText!,
        PowerKind.Bubble => Powers.BubblePowerText!,
        _ => Powers.fireFalmePowerText!,
    };

}
