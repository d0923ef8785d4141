/*
 * Hits a target with movement effects and checks that a destination mover appears on it, carries
 * it to the expected point and is then removed. The end position may be off by the mover's stop
 * distance, since the mover halts within that range.
 */
using System.Numerics;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Effects;

public class MovementActionTests : EffectTest
{
    [Theory]
    [InlineData("Push", 3f, "0.5", "0", 0f, 0f, -3f)]
    [InlineData("Pull", 3f, "0.5", "0.5", 0f, 1.5f, 3f)]
    [InlineData("PushSide", 2f, "0.5", "0", 2f, 0f, 0f)]
    [InlineData("PushOnAxis", 2f, "0.5", "Y", 0f, 2f, 0f)]
    [InlineData("Lift", 2f, "0.5", "", 0f, 2f, 0f)]
    [InlineData("GravitateToOriginator", 0.5f, "0", "0", 0f, 0f, 3f)]
    public void Movement_actions_move_the_hit_entity_through_its_destination_mover_and_end(string name, float potency, string m, string a, float x, float y, float z)
    {
        // Directions follow from the attacker standing at Z 6: Push 3 ends at Z -3, Pull 3 at Z 3,
        // and GravitateToOriginator 0.5 covers half the gap, also ending at Z 3.
        AttackerObject.Transform.Position = new Vector3(0f, 0f, 6f);

        Hit(Make(name, potency, m, a, duration: 0.1f));
        RunSeconds(0.1f);
        Assert.True(TargetObject.Has<Qorix_ObjectToDestination>());
        RunSeconds(1.5f);

        Assert.False(TargetObject.Has<Qorix_ObjectToDestination>());
        Assert.True(Vector3.Distance(new Vector3(x, y, z), TargetObject.Transform.Position) <= Qorix_IEntityBase.MoverStopDistance,
            $"{name} ended at {TargetObject.Transform.Position}");
        Assert.DoesNotContain(LogLines.Texts, t => t.Contains("destination mover", StringComparison.Ordinal));
    }
}
