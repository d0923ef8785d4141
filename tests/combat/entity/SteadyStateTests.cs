using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class SteadyStateTests : CombatTest
{
    [Fact]
    public void Living_entities_their_tag_and_ground_tests_allocate_nothing_frame_after_frame()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new System.Numerics.Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new System.Numerics.Vector3(100f, 1f, 100f);
        var objects = new List<SceneObject>();
        for (int i = 0; i < 50; i++)
        {
            objects.Add(Fighter("Enemy" + i, controller: i % 2 == 0));
            var sm = objects[^1].Get<Qorix_StateManager>()!;
            sm.healthRegenPerSecond = 1f;
            sm.healthQorix = 10f;
            sm.QorixTag.Add("Enemy");
        }
        int Frames(int count)
        {
            int tagged = 0;
            for (int frame = 0; frame < count; frame++)
            {
                Step();
                for (int i = 0; i < objects.Count; i++)
                {
                    var entity = EntityOf(objects[i]);
                    if (Qorix_Utilities.ObjectHasTag(objects[i], "Enemy") && entity.HasQorixTag("Enemy") && !entity.isInTheAir) tagged++;
                }
            }
            return tagged;
        }
        Frames(150);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int tagged = Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(120 * 50, tagged);
    }
}
