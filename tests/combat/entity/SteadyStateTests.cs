/*
 * Guards the per-frame cost of entities: once warmed up, stepping the game must allocate no
 * memory. Each test builds its objects, runs enough frames to settle, then measures a further
 * batch with Allocations.FewestBytes. Further checks confirm that the entities were in the
 * intended state, since idle frames would pass an allocation check too.
 */
using Dorsk.TestSupport;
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
        // A box one unit high centred at -0.5 has its top at height 0, which gives the fighters
        // the ground that the isInTheAir check needs.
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
        // Warm-up, so that one-time allocations of the first frames stay out of the measurement.
        Frames(150);

        int tagged = 0;
        // The count is assigned, not added up, so it stays that of one batch of 30 frames however
        // often the action is run.
        long allocated = Allocations.FewestBytes(() => tagged = Frames(30));

        Assert.Equal(0, allocated);
        // All 1500 checks must succeed, so no entity lost its tag or left the ground in the
        // measured batch.
        Assert.Equal(30 * 50, tagged);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_entity_switched_off_and_on_every_frame_or_left_lying_at_zero_health_allocates_nothing_frame_after_frame(bool dead)
    {
        var objects = new List<SceneObject>();
        for (int i = 0; i < 20; i++)
        {
            objects.Add(Fighter("Fighter" + i, controller: i % 2 == 0));
            var sm = objects[^1].Get<Qorix_StateManager>()!;
            sm.healthRegenPerSecond = 1f;
            // Lying dead: the entity stays shown (no switch-off after the pass), and nothing else keeps stopping it.
            sm.disableDelay = 1e6f;
            sm.stopMovementOnZeroHealth = false;
        }
        var states = objects.ConvertAll(o => o.Get<Qorix_StateManager>()!);
        void Frames(int count)
        {
            for (int frame = 0; frame < count; frame++)
            {
                foreach (var sm in states)
                {
                    // Zeroed again each frame, because the regeneration of 1 per second could
                    // otherwise lift the entity above zero.
                    if (dead) sm.currentHealth = 0f;
                    else
                    {
                        // As a pool hands an entity out again: switched off and on, its calls scheduled afresh.
                        sm.Enabled = false;
                        sm.Enabled = true;
                    }
                }
                Step();
            }
        }
        Frames(120);
        // Proves before measuring that the entities really are in the state this case is about.
        Assert.All(states, sm => Assert.Equal(dead, sm.entityZeroHealthReached));
        long allocated = Allocations.FewestBytes(() => Frames(90));
        Assert.Equal(0, allocated);
        Assert.All(states, sm => Assert.True(sm.Object.ActiveSelf));
    }
}
