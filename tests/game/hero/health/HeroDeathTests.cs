using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Hero.Health;

/// <summary>The hero's death, the death screen and the revive, and the extra lives, in the gameplay scene.</summary>
public class HeroDeathTests : GameplaySceneTest
{
    [Fact]
    public void A_dead_hero_gets_the_death_screen_after_six_real_seconds_and_the_revive_brings_it_back()
    {
        SkipTutorial();
        var ads = UseAdvertising();
        StartLevel(3);
        var hero = Player;
        HeroState.currentHealth = -4f;
        Host.Run(2);
        Assert.False(hero.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal("YOU LOSE !!", Hub.LevelResultText!.Content);
        RunReal(5.8f);
        Assert.False(Hub.playerDeathPanel!.ActiveSelf);
        RunReal(0.4f);
        Assert.True(Hub.playerDeathPanel.ActiveSelf);
        Assert.False(Hub.LevelResultText.Object.ActiveSelf);
        Press("Revive Button");
        Assert.Contains("rewarded_video_show", ads.Rewarded);
        RunReal(1.6f);
        Assert.True(hero.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(HeroState.currentMaxHealth, HeroState.currentHealth);
        Assert.False(Hub.playerDeathPanel.ActiveSelf);
        // Revived, the hero can fall again and is reported again.
        HeroState.currentHealth = 0f;
        Host.Run(2);
        Assert.False(hero.ActiveSelf);
    }

    [Theory]
    [InlineData(3f, 2, 200f, 1)]
    [InlineData(-6f, 1, 200f, 0)]
    [InlineData(4f, 2, 4f, 2)]
    public void An_extra_life_refills_the_hero_at_three_health_or_less(float health, int lives, float after, int livesAfter)
    {
        SkipTutorial();
        GameSettings.HealthCount.Write(lives);
        StartLevel(3);
        var hero = Player;
        HeroState.currentHealth = health;
        Host.Run(3);
        Assert.Equal(after, HeroState.currentHealth);
        Assert.Equal(livesAfter, GameSettings.HealthCount.Read());
        Assert.Equal(livesAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), Hub.HealthCounter!.Content);
        // A blow past 0 had started the combat package's death: the refilled hero is not switched off after it.
        Host.RunFor(3f);
        Assert.True(hero.ActiveSelf);
        Assert.False(Hub.playerDeathPanel!.ActiveSelf);
    }
}
