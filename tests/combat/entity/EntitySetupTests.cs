/*
 * Checks what a wrapper gathers from an object when it is set up, and what it looks up later.
 * Setup caches the controller and state manager from the object or its active descendants, and
 * ReSetupAllQorixEntities refreshes an existing wrapper in place. The animation runner, camera and
 * tag conversions are read through properties whose answer follows the current state. The tests
 * build small hierarchies, change them, and read the same wrapper again.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class EntitySetupTests : CombatTest
{
    [Fact]
    public void Parts_come_from_the_object_first_then_active_descendants_depth_first()
    {
        var root = new SceneObject("Root");
        var first = new SceneObject("First", root.Transform);
        var deep = new SceneObject("Deep", first.Transform);
        var deepController = deep.Add<Qorix_Controller>();
        var second = new SceneObject("Second", root.Transform);
        second.Add<Qorix_Controller>();
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        hidden.Add<Qorix_StateManager>();
        var ownState = root.Add<Qorix_StateManager>();

        var entity = EntityOf(root);

        // Deep wins over Second although it lies a level lower, because the search finishes the
        // branch under First before moving on.
        Assert.Same(deepController, entity._entityQorix);
        // The root's own state manager comes before that of a descendant, and Hidden is inactive
        // besides.
        Assert.Same(ownState, entity._entitySM);
        Assert.Same(root.Transform, entity.transform);
        Assert.Same(root, entity.gameObject);
        Assert.Same(entity, entity._entity);
    }

    [Fact]
    public void A_controller_on_a_child_is_cached_while_the_transform_stays_the_objects_own()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var controller = child.Add<Qorix_Controller>();

        var entity = EntityOf(root);

        Assert.Same(controller, entity._entityQorix);
        Assert.Same(root.Transform, entity.transform);
        Assert.True(entity.HasQorixController());
        // The answer is the object that carries the controller, which need not be the wrapper's
        // own gameObject.
        Assert.Same(child, entity.GetQorixControllerObject());
    }

    [Fact]
    public void Re_setup_picks_up_parts_added_later_and_keeps_the_request_times()
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);
        entity.AddToFunctionRequestTimeTracker("FreezeMovement", 5f);
        Assert.Null(entity._entityQorix);

        var controller = obj.Add<Qorix_Controller>();
        // The variable entity is not fetched again: the refresh must update the wrapper that
        // callers already hold.
        Qorix_Utilities.ReSetupAllQorixEntities();

        Assert.Same(controller, entity._entityQorix);
        // Time 4 is older than the recorded 5, so the answer false shows that the record survived
        // the refresh.
        Assert.False(entity.IsLatestFunctionRequestTime("FreezeMovement", 4f));
    }

    [Fact]
    public void Presence_tests_count_a_disabled_part_as_absent_while_forwarding_still_uses_it()
    {
        var obj = Fighter("Hero", controller: true);
        var entity = EntityOf(obj);
        var sm = obj.Get<Qorix_StateManager>()!;
        sm.QorixTag.Add("Enemy");
        sm.Enabled = false;
        obj.Get<Qorix_Controller>()!.Enabled = false;

        // The presence and tag tests look at the enabled flag, so even a tag that is in the list
        // is denied. AdjustHealth below skips that flag and takes 20 from the 500 at the start.
        Assert.False(entity.HasQorixStateManager());
        Assert.Null(entity.GetQorixStateManagerObject());
        Assert.False(entity.HasQorixController());
        Assert.False(entity.HasQorixTag("Enemy"));

        entity.AdjustHealth(-20f);
        Assert.Equal(480f, sm.currentHealth);
    }

    [Fact]
    public void Reading_the_animation_runner_twice_adds_exactly_one_and_without_animator_none()
    {
        var obj = Fighter("Hero", stateManager: false);
        var rig = new SceneObject("Rig", obj.Transform);
        rig.Add<Animator>();
        obj.Add<Qorix_StateManager>();
        var entity = EntityOf(obj);

        // Reading this property can add a component, so repeated reads must find the first runner
        // instead of adding another.
        var first = entity.animationRunner;
        var second = entity.animationRunner;

        Assert.NotNull(first);
        Assert.Same(first, second);
        // The runner sits on Rig, beside the animator, and not on the entity's own object.
        Assert.Single(rig.GetAll<Qorix_AnimationsRunner>());
        Assert.Null(EntityOf(Fighter("Statue")).animationRunner);
        Assert.Null(EntityOf(Fighter("Statue2")).ikController);
    }

    [Fact]
    public void The_camera_is_the_main_camera_without_controller_and_is_found_again_once_destroyed()
    {
        var entity = EntityOf(Fighter("Hero"));
        // Finding no camera must not be remembered, since the camera created next has to be found
        // by the same wrapper.
        Assert.Null(entity.Camera);

        var first = MainCamera();
        Assert.Same(first, entity.Camera);

        // Destroys the object that holds the camera, which must also invalidate the reference the
        // wrapper returned before.
        EngineObject.Destroy(first.Object);
        var second = MainCamera();
        Assert.Same(second, entity.Camera);
    }

    static Camera MainCamera()
    {
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        return camera;
    }

    [Fact]
    public void Tag_conversions_list_the_controllers_then_the_state_managers_only_when_switched_on()
    {
        var obj = Fighter("Hero", controller: true);
        var controller = obj.Get<Qorix_Controller>()!;
        var sm = obj.Get<Qorix_StateManager>()!;
        controller.tagConversions.Add(new("A", "B"));
        sm.tagConversions.Add(new("C", "D"));
        var entity = EntityOf(obj);

        // Both lists are filled, but the controller and the state manager each have their own
        // switch, and both are still off.
        Assert.Empty(entity.TagConversions);

        controller.enableTagConversions = true;
        sm.enableTagConversions = true;
        Assert.Equal(new[] { "A", "C" }, entity.TagConversions.ConvertAll(c => c.tagBefore));
    }
}
