/*
 * Checks that ten AI fighters that navigate around one player and keep testing rules allocate
 * nothing once they have settled. The rules are set so that they cannot fire, which keeps casting
 * and weapon changes out of the measurement.
 */
using System.Numerics;
using Dorsk.Combat.Tests.Controller.Navigation;
using Dorsk.TestSupport;
using Rule = QorixToolkit.Qorix_Controller.AIRule;

namespace Dorsk.Combat.Tests.Controller.AI;

public class AISteadyStateTests : NavArenaTest
{
    [Fact]
    public void Ai_fighters_navigating_circling_and_testing_rules_that_do_not_fire_allocate_nothing()
    {
        PlayerObject.Transform.Position = new Vector3(0f, 0f, 0f);
        PlayerObject.Get<QorixToolkit.Qorix_StateManager>()!.QorixTag.Add("Player");
        var walkers = new List<QorixToolkit.Qorix_Controller>();
        for (int i = 0; i < 10; i++)
        {
            // Spreads the walkers evenly, 36 degrees apart, on a circle of radius 15 around the
            // player.
            float angle = MathF.Tau * i / 10f;
            walkers.Add(Walker(new Vector3(MathF.Cos(angle) * 15f, 0f, MathF.Sin(angle) * 15f), c =>
            {
                c.enableAI = true;
                c.wanderTillDestinationSet = true;
                c.enableRotationBehaviour = true;
                c.rotationInterval = 0.5f;
                c.enableDistanceBehaviour = true;
                c.distanceChangeInterval = 0.5f;
                c.minimumAICheckIntermission = 0.2f;
                c.maximumAICheckIntermission = 0.2f;
                // Out of reach: every pass walks the rules and the potential targets and finds nothing to do.
                c.AIRules.Add(new Rule { AIAbilityID = 1, AIRangeMax = 0.5f });
                // A health percentage is not below -1, so this rule is tested in full but does not
                // act.
                c.AIRules.Add(new Rule { selectedAIAction = Rule.AIAction.EquipWeapon, AIWeaponID = 1, AIHP = true, AIHealthLessThan = -1f });
            }));
        }
        // A long warm-up gets first-time work out of the way. The assert then makes sure that all
        // walkers have a destination, so the measured steps include navigation.
        Run(600);
        Assert.True(walkers.TrueForAll(w => w.navAIDestinationSet), "every walker took the player");

        long allocated = Allocations.FewestBytes(() => Run(60));

        Assert.Equal(0, allocated);
    }
}
