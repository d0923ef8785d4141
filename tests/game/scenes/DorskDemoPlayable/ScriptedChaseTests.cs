/*
 * Builds the small city in the chase view and looks at the police twice, 30 frames apart. The
 * first look checks the wanted level, the stars, two helicopters, one car and that there are
 * officers; the second checks that at least two officers have come within 16 units of the hero.
 */
using Dorsk.Game.Scenes;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The chase view CI pictures the police by.</summary>
public sealed class ScriptedChaseTests : HeadlessTest
{
    [Fact]
    public void The_chase_view_brings_three_stars_of_police_with_two_officers_up_the_street()
    {
        DorskDemoPlayable.Build(smallCity: true, view: ScriptedView.Chase);
        Host.Run(30);
        var wanted = PoliceWantedLevelController.instance!;
        Assert.True(wanted.IsActiveAndEnabled);
        Assert.Equal("Star-3", wanted.currentWantedProgressionConfiguratoin!.name);
        Assert.Equal(2, wanted.currentHelisAgents.Count);
        Assert.NotEmpty(wanted.currentPoliceAgents);
        Assert.Single(wanted.currentPoliceAgentCars);
        Assert.Equal(3, WantedStars.Lit(wanted.progressConfigurations, wanted.currentProgress));
        Host.Run(30);
        var hero = GameLoader.instance!.PlayerObject!.Transform;
        // Entries that are null or no longer alive are passed over before their distance is
        // measured, so they cannot count towards the two.
        var near = wanted.currentPoliceAgents.Count(a => a && System.Numerics.Vector3.Distance(a!.Transform.Position, hero.Position) < 16f);
        Assert.True(near >= 2, string.Join("; ", wanted.currentPoliceAgents.Select(a => a!.Transform.Position.ToString())) + " hero " + hero.Position);
    }
}
