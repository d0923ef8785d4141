/*
 * Guards against per-frame memory allocation by flying projectiles: 200 are launched, given time
 * to settle, and then measured over 60 frames.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class ProjectileSteadyStateTests : CombatTest
{
    [Fact]
    public void Two_hundred_flying_projectiles_allocate_nothing_frame_after_frame()
    {
        var caster = new SceneObject("Caster");
        // The caster stays inactive until its components and settings are in place.
        caster.SetActive(false);
        caster.Add<Qorix_StateManager>();
        caster.Add<Qorix_Controller>().allowAbilitiesToRandomlySwapPositions = false;
        caster.SetActive(true);
        var entity = EntityOf(caster);
        var ability = new Qorix_Ability
        {
            abilityID = 1,
            name = "Spark",
            abilityType = Qorix_Ability.AbilityType.Projectile,
            travelType = TravelType.Forward,
            travelSpeed = 1f,
            duration = 600f,
            mainGraphic = { GameObject = SceneObject.CreateTemplate("Spark body") },
        };
        for (int i = 0; i < 200; i++)
        {
            // Spreads the starts over a grid of 20 by 10 with a spacing of 3; number 45, for
            // example, starts at (15, 1, 6).
            var start = new Vector3((i % 20) * 3f, 1f, (i / 20) * 3f);
            ability.CreateProjectile(entity, start, Vector3.Zero, 0f, 0f, caster, Vector3.Zero, false, 0);
        }
        // These frames let one-time setup finish before the measurement.
        Run(120);

        long allocated = Allocations.FewestBytes(() => Run(60));

        // Confirms that all are still flying, since ended projectiles would make a result of zero
        // meaningless.
        Assert.Equal(200, ability.GetActiveCount(entity));
        Assert.Equal(0, allocated);
    }
}
