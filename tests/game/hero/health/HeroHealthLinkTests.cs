using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Hero.Health;

/// <summary>The hero's one health: the combat state leads, the character kit follows, and the kit's own losses reach the combat state.</summary>
public class HeroHealthLinkTests : GameplaySceneTest
{
    public enum Blow { EnemyHit, KitDamage, Drowning, Fall }

    [Theory]
    [InlineData(Blow.EnemyHit, 50, 150f)]
    [InlineData(Blow.KitDamage, 30, 170f)]
    [InlineData(Blow.Drowning, 20, 180f)]
    [InlineData(Blow.Fall, 7, 165f)]
    public void Every_blow_lands_on_the_one_health_that_the_kit_the_combat_state_and_the_health_bar_show(Blow blow, int amount, float after)
    {
        SkipTutorial();
        StartLevel(3);
        var kit = HeroCharacter;
        Assert.Equal(HeroState.currentMaxHealth, kit.maxHealth);
        Assert.Equal(HeroState.currentHealth, kit.currentHealth);
        switch (blow)
        {
            case Blow.EnemyHit:
                HeroState.TakeDamge(amount);
                break;
            case Blow.KitDamage:
                kit.TakeDamage(new Damage(amount));
                break;
            case Blow.Drowning:
                kit.ChangeHealth(-amount);
                break;
            case Blow.Fall:
                // A fall of 7 m onto the ground at the kit's factor of 5 a metre: 35.
                var motor = (rxThirdPersonMotor)kit;
                motor.fallDamageFactor = 5f;
                motor.velocity.Y = -20f;
                motor.heightReached = HeroPosition.Y + amount + 1f;
                motor.DorskCheckFallDamage(1f, -5f);
                break;
        }
        Host.Run(2);
        Assert.Equal(after, HeroState.currentHealth);
        Assert.Equal(after, kit.currentHealth);
        Assert.Equal(after, Hub.HealthSlider!.Value);
        Assert.False(kit.isDead);
    }

    [Fact]
    public void A_fatal_fall_kills_the_combat_hero_too_and_an_extra_life_brings_the_kit_back()
    {
        SkipTutorial();
        GameSettings.HealthCount.Write(1);
        StartLevel(3);
        var kit = HeroCharacter;
        kit.TakeDamage(new Damage(1000));
        Host.Run(3);
        // The extra life answered the fall: one life spent, the hero whole again on both sides, not left dead in the kit.
        Assert.Equal(0, GameSettings.HealthCount.Read());
        Assert.Equal(200f, HeroState.currentHealth);
        Assert.Equal(200f, kit.currentHealth);
        Assert.False(kit.isDead);
        // Without lives, a fatal fall is the hero's death for the level.
        var hero = Player;
        kit.TakeDamage(new Damage(1000));
        Host.Run(3);
        Assert.True(kit.isDead);
        Assert.False(hero.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
    }

    [Fact]
    public void A_hero_killed_in_combat_dies_in_the_kit_and_the_revive_brings_the_kit_back()
    {
        SkipTutorial();
        UseAdvertising();
        StartLevel(3);
        var kit = HeroCharacter;
        var hero = Player;
        HeroState.TakeDamge(500);
        Host.Run(2);
        Assert.True(kit.isDead);
        Assert.Equal(0f, kit.currentHealth);
        RunReal(6.2f);
        Press("Revive Button");
        RunReal(1.6f);
        Assert.True(hero.ActiveSelf);
        Host.Run(2);
        Assert.False(kit.isDead);
        Assert.Equal(HeroState.currentMaxHealth, kit.currentHealth);
        // Back on its feet the kit takes blows again, and they count.
        kit.TakeDamage(new Damage(40));
        Host.Run(1);
        Assert.Equal(HeroState.currentMaxHealth - 40f, HeroState.currentHealth);
    }
}
