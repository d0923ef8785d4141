/*
 * Plays about 16 seconds of a wanted level and prints what the police do, for reading by a person.
 * It seeds the controller, reports two policeman kills, one from the starting meter and one from
 * 0.45, then samples the first helicopter, car and officer every half second. Apart from the
 * controller's presence it asserts nothing.
 */
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Police;

public sealed class PoliceSceneProbe : GameplaySceneTest
{
    [Fact]
    public void Probe()
    {
        SkipTutorial();
        StartLevel(3);
        var w = PoliceWantedLevelController.instance!;
        Assert.NotNull(w);
        w.Seed(3);
        var spawns = PhysicsQuery.ShapesInSphere(HeroPosition, 200f, w.layersToDetectPoints, TriggerHits.Include);
        Console.WriteLine($"spawn points {spawns.Count}, bands {w.progressConfigurations.Length}, hero {HeroPosition}");
        w.OnAgentDeath(AgentTypes.PoliceMan, null);
        // Patches arrive a moment after the kill, so the counts are printed only after half a
        // second.
        Host.RunFor(0.5f);
        Console.WriteLine($"meter {w.currentProgress} officers {w.currentPoliceAgents.Count} cars {w.currentPoliceAgentCars.Count} helis {w.currentHelisAgents.Count} band {w.currentWantedProgressionConfiguratoin?.name}");
        w.currentProgress = 0.45f;
        w.OnAgentDeath(AgentTypes.PoliceMan, null);
        Host.RunFor(0.5f);
        Console.WriteLine($"meter {w.currentProgress} officers {w.currentPoliceAgents.Count} cars {w.currentPoliceAgentCars.Count} helis {w.currentHelisAgents.Count} band {w.currentWantedProgressionConfiguratoin?.name}");
        for (int i = 0; i < 30; i++)
        {
            Host.RunFor(0.5f);
            // The first entry is taken anew for each sample, because agents join and leave the
            // lists during the run. An empty list gives null and prints blanks.
            var heli = w.currentHelisAgents.Count > 0 ? w.currentHelisAgents[0] : null;
            var car = w.currentPoliceAgentCars.Count > 0 ? w.currentPoliceAgentCars[0] : null;
            var cop = w.currentPoliceAgents.Count > 0 ? w.currentPoliceAgents[0] : null;
            var m = heli?.Get<HeliAIMotor>();
            Console.WriteLine($"t{i} hp {HeroState.currentHealth} heli {heli?.Transform.Position} st {m?.currentState} d {m?.currentDistance} shoot {m?.canShoot} sight {m?.lineOfSightBlocked} mode {m?.chaseMode} agent {m?.agent?.Enabled} | car {car?.Transform.Position} act {car?.Get<MPoliceCar>()?.isActivated} | cop {cop?.Transform.Position} n {w.currentPoliceAgents.Count}");
        }
        // The missing first letters let the filter match both capitalised and lower-case
        // spellings; at most 20 lines are printed.
        foreach (var l in Host.Capture.Texts.Where(t => t.Contains("rror") || t.Contains("xception")).Take(20)) Console.WriteLine(l);
    }
}
