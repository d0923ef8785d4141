/*
 * Exercises PoliceRoster's passes on hand-made lists of bare scene objects, without a controller
 * or real police. Each test builds agents at a distance along the x axis, runs one pass, then
 * checks the list and, where agents are destroyed, the world as well. A host step follows each
 * destruction, before the result is looked up or the list with the dead entry is used.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Police;

/// <summary>The passes over the lists of live police: the flee sweep, the ghost cheat's switch-off and the full clearing.</summary>
public sealed class PoliceRosterTests : HeadlessTest
{
    static SceneObject Agent(string name, float x)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 0f, 0f);
        return o;
    }

    /// <summary>
    /// With a radius of 20 the agents at 20, 25, 30 and 80 go and the one at 19.9 stays, so the
    /// edge itself counts as far. The lost entry leaves the list too but is not counted, hence 4
    /// and not 5.
    /// </summary>
    [Fact]
    public void The_sweep_takes_every_agent_at_the_radius_or_beyond_in_one_pass_and_drops_lost_entries()
    {
        var hero = Agent("Hero", 0f);
        var lost = Agent("Lost", 5f);
        // Far ones side by side: a pass that walked forward while removing would skip every second one.
        var agents = new List<SceneObject?> { Agent("Far 1", 30f), Agent("Far 2", 25f), Agent("Near", 19.9f), lost, Agent("Far 3", 20f), Agent("Far 4", 80f) };
        EngineObject.Destroy(lost);
        Host.Step();
        int gone = PoliceRoster.Sweep(agents, hero, 20f);
        Assert.Equal(4, gone);
        Assert.Equal(["Near"], agents.Select(a => a!.Name));
        Host.Step();
        Assert.Null(World.FindObject("Far 2"));
        Assert.NotNull(World.FindObject("Near"));
    }

    [Fact]
    public void A_hero_riding_in_a_far_agent_is_put_at_the_top_of_the_scene_before_the_agent_goes()
    {
        var street = Agent("Street", 0f);
        var car = Agent("Police Car", 50f);
        // The car has a parent of its own, so the test can tell moving the hero to the top of the
        // scene from handing it to the street.
        car.Transform.SetParent(street.Transform, true);
        // The hero's origin stands off the car's (a long car, or the hero's body at the door).
        var hero = Agent("Hero", 75f);
        hero.Transform.SetParent(car.Transform, true);
        var agents = new List<SceneObject?> { car };
        // Destroying the car would take its children with it, so the hero has to be detached
        // first, and with its world position kept: X must still be 75 afterwards.
        PoliceRoster.Sweep(agents, hero, 20f);
        Host.Step();
        Assert.Null(hero.Transform.Parent);
        Assert.Equal(75f, hero.Transform.Position.X, 3);
        Assert.NotNull(World.FindObject("Hero"));
        Assert.Null(World.FindObject("Police Car"));
        Assert.Empty(agents);
    }

    [Fact]
    public void Without_a_hero_the_sweep_only_drops_lost_entries()
    {
        var lost = Agent("Lost", 0f);
        // Holds both kinds of dead entry, a destroyed object and a plain null. The agent at 500
        // stays because without a hero there is no distance to measure.
        var agents = new List<SceneObject?> { Agent("Far", 500f), lost, null };
        EngineObject.Destroy(lost);
        Host.Step();
        PoliceRoster.Sweep(agents, null, 20f);
        Assert.Equal(["Far"], agents.Select(a => a!.Name));
    }

    [Fact]
    public void Switching_off_keeps_the_agents_listed_and_clearing_destroys_them_all()
    {
        var lost = Agent("Lost", 0f);
        var agents = new List<SceneObject?> { Agent("A", 1f), lost, Agent("B", 2f) };
        EngineObject.Destroy(lost);
        Host.Step();
        // Switching off also drops the destroyed entry, but keeps A and B listed and merely
        // inactive, so the later clearing can still find and destroy them.
        PoliceRoster.SwitchOff(agents);
        Assert.Equal(["A", "B"], agents.Select(a => a!.Name));
        Assert.All(agents, a => Assert.False(a!.ActiveSelf));
        PoliceRoster.ClearCompletely(agents);
        Host.Step();
        Assert.Empty(agents);
        Assert.DoesNotContain(World.AllLoadedObjects(), o => o.Name is "A" or "B");
    }
}
