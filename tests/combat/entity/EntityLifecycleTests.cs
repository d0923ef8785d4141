/*
 * Covers how an entity is switched off, partly or whole: the Disable routine, ToggleComponent and
 * DestroyEntity, along with the test that ties an originator to an entity's hierarchy. Disable is
 * started on the shared routine host and then advanced with Step or RunSeconds, so the state
 * before and after its wait can be seen. In these tests an object taken out of play is deactivated
 * and still exists, unless the test itself destroys it.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class EntityLifecycleTests : CombatTest
{
    [Fact]
    public void Disable_switches_the_controller_off_then_a_frame_later_on_again_and_deactivates_the_object()
    {
        var obj = Fighter("Enemy", controller: true);
        var controller = obj.Get<Qorix_Controller>()!;
        var entity = EntityOf(obj);

        Qorix_Utilities.mbSurrogate!.StartRoutine(entity.Disable(0f));
        // The controller goes off inside StartRoutine, before a frame has passed; the object
        // itself is still active until the wait is over.
        Assert.False(controller.Enabled);
        Assert.True(obj.ActiveSelf);

        Step();

        Assert.True(controller.Enabled);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void Disable_waits_its_delay_and_on_an_inactive_object_only_toggles_the_controller()
    {
        var obj = Fighter("Enemy", controller: true);
        var controller = obj.Get<Qorix_Controller>()!;
        var entity = EntityOf(obj);

        Qorix_Utilities.mbSurrogate!.StartRoutine(entity.Disable(0.5f));
        RunSeconds(0.4f);
        Assert.False(controller.Enabled);
        Assert.True(obj.ActiveSelf);
        // Brings the total to 0.6 seconds, past the 0.5 delay.
        RunSeconds(0.2f);
        Assert.False(obj.ActiveSelf);

        // The object is inactive by now. The routine still gets through its frame and leaves the
        // controller enabled, without waking the object.
        Qorix_Utilities.mbSurrogate!.StartRoutine(entity.Disable(0f));
        Step();
        Assert.True(controller.Enabled);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void Disable_ends_quietly_when_the_object_is_destroyed_during_the_wait()
    {
        var obj = Fighter("Enemy", controller: true);
        var entity = EntityOf(obj);
        var routine = Qorix_Utilities.mbSurrogate!.StartRoutine(entity.Disable(0.2f))!;

        EngineObject.Destroy(obj);
        RunSeconds(0.3f);

        Assert.True(routine.IsDone);
        // Tells a routine that ran to its own end from one that was cut off: it has to notice the
        // destroyed object after the wait and return.
        Assert.False(routine.WasStopped);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Toggle_component_switches_only_the_named_parts_already_on_the_object()
    {
        var obj = Fighter("Hero", stateManager: false);
        var wanderer = obj.Add<Wanderer>();
        var animator = obj.Add<Animator>();
        var agent = obj.Add<NavAgent>();
        var collider = obj.Add<SphereCollider>();
        var childWanderer = new SceneObject("Child", obj.Transform).Add<Wanderer>();
        // The state manager goes on after the animator and the agent, so those are present when it
        // is added.
        obj.Add<Qorix_StateManager>();
        var entity = EntityOf(obj);

        entity.ToggleComponent("Wanderer", false);
        entity.ToggleComponent("Animator", false);
        entity.ToggleComponent("NavMeshAgent", false);
        entity.ToggleComponent("SphereCollider", false);
        // Names are matched by exact case. This call comes after Wanderer was switched off, so a
        // looser match would turn it on again and fail the check below.
        entity.ToggleComponent("wanderer", true);
        // Switching on a component that the object lacks must not add it.
        entity.ToggleComponent("Qorix_OutlineGlowRenderer", true);

        Assert.False(wanderer.Enabled);
        Assert.False(animator.Enabled);
        Assert.False(agent.Enabled);
        Assert.True(collider.Enabled);
        Assert.True(childWanderer.Enabled);
        Assert.Null(obj.Get<Qorix_OutlineGlowRenderer>());
    }

    [Fact]
    public void Toggle_animator_without_an_animator_does_nothing()
    {
        var obj = Fighter("Hero");
        obj.Add<Wanderer>();
        new SceneObject("Child", obj.Transform).Add<Wanderer>();
        var entity = EntityOf(obj);
        // Lists the component types of the whole hierarchy, with the enabled flag where there is
        // one. ToList takes the snapshot at once; a lazy query would be evaluated after the calls
        // and compare the later state with itself.
        static List<string> Parts(SceneObject o) => o.GetAllInChildren<Component>(true).Select(c => c is Behaviour b ? $"{c.GetType().Name}:{b.Enabled}" : c.GetType().Name).ToList();
        var before = Parts(obj);

        entity.ToggleComponent("Animator", false);
        entity.ToggleComponent("NavMeshAgent", false);
        entity.ToggleComponent("Animator", true);

        // Nothing is added, nothing else is switched, and nothing is said.
        Assert.Equal(before, Parts(obj));
        Assert.Null(entity.animator);
        Assert.Empty(LogLines.Errors);
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void An_originator_is_linked_to_its_parent_itself_and_active_descendants_only()
    {
        // The chain is Horse, Rider, Hero, Hand, Sword, with the inactive Sheathed beside Hand.
        // Upwards the link reaches one level, so Rider counts and Horse does not; downwards it
        // reaches Sword two levels below.
        var parent = new SceneObject("Rider");
        var hero = Fighter("Hero", parent: parent.Transform);
        var hand = new SceneObject("Hand", hero.Transform);
        var sword = new SceneObject("Sword", hand.Transform);
        var sheathed = new SceneObject("Sheathed", hero.Transform);
        sheathed.SetActive(false);
        var grandParent = new SceneObject("Horse");
        parent.Transform.SetParent(grandParent.Transform);
        var entity = EntityOf(hero);

        Assert.True(entity.OriginatorLinkedToGameObject(parent));
        Assert.True(entity.OriginatorLinkedToGameObject(hero));
        Assert.True(entity.OriginatorLinkedToGameObject(sword));
        Assert.False(entity.OriginatorLinkedToGameObject(sheathed));
        Assert.False(entity.OriginatorLinkedToGameObject(grandParent));
        Assert.False(entity.OriginatorLinkedToGameObject(new SceneObject("Stranger")));
        Assert.False(entity.OriginatorLinkedToGameObject(null));
    }

    [Fact]
    public void Destroy_entity_only_deactivates_the_object()
    {
        var obj = Fighter("Enemy");
        EntityOf(obj).DestroyEntity();

        // Despite the method's name, the object lives on and can still be referenced after the
        // call.
        Assert.True(EngineObject.Exists(obj));
        Assert.False(obj.ActiveSelf);
    }
}
