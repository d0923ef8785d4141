/*
 * Checks the table that maps scene objects to their shared wrappers, through the static lookup and
 * registration helpers. A lookup tries the object, its parent and its root; an object that leads
 * to no entry gets a wrapper of its own, which is not stored. The table belongs to the current
 * runtime, so the tests reach it through QorixPackageState.Current and can watch entries come and
 * go.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class EntityTableTests : CombatTest
{
    [Fact]
    public void Lookups_resolve_the_object_its_parent_and_its_root_but_not_an_entity_two_levels_up()
    {
        var boss = Fighter("Boss");
        var hand = new SceneObject("Hand", new SceneObject("Arm", boss.Transform).Transform);
        var squad = new SceneObject("Squad");
        var member = Fighter("Member", parent: squad.Transform);
        var weapon = new SceneObject("Weapon", member.Transform);
        var scope = new SceneObject("Scope", weapon.Transform);

        // Hand lies two levels below Boss, yet resolves because Boss is its root.
        Assert.Same(EntityOf(boss), EntityOf(hand));
        Assert.Same(EntityOf(member), EntityOf(weapon));
        // Scope also lies two levels below its entity, but its parent is Weapon and its root is
        // Squad, and neither is registered.
        Assert.NotSame(EntityOf(member), EntityOf(scope));
        Assert.True(Qorix_Utilities.IsStaticQorixEntity(member));
        // This test asks about the object itself, so Weapon is denied although a lookup from it
        // finds Member.
        Assert.False(Qorix_Utilities.IsStaticQorixEntity(weapon));
        Assert.False(Qorix_Utilities.IsStaticQorixEntity(squad));
    }

    [Fact]
    public void A_state_manager_under_a_registered_entity_shares_its_parents_wrapper()
    {
        var rider = Fighter("Rider");
        // Rider must exist first: Mount then finds a registered parent and gets no entry of its
        // own, although it has a state manager.
        var mount = Fighter("Mount", parent: rider.Transform);

        Assert.Same(EntityOf(rider), EntityOf(mount));
        Assert.False(Qorix_Utilities.IsStaticQorixEntity(mount));
    }

    [Fact]
    public void An_object_without_controller_or_state_manager_gets_a_fresh_untracked_wrapper_each_time()
    {
        var rock = new SceneObject("Rock");

        var first = EntityOf(rock);
        var second = EntityOf(rock);

        Assert.NotSame(first, second);
        Assert.Same(rock, first.gameObject);
        Assert.False(Qorix_Utilities.IsStaticQorixEntity(rock));
    }

    [Fact]
    public void The_first_registration_of_an_object_wins()
    {
        var obj = Fighter("Hero");
        var registered = EntityOf(obj);
        var stray = EntityOf(new SceneObject("Other"));

        // Adding under a key that is taken is ignored, so wrappers already handed out stay the
        // valid ones.
        Qorix_Utilities.AddStaticQorixEntity(obj, stray);

        Assert.Same(registered, EntityOf(obj));
    }

    [Fact]
    public void Lookups_of_none_or_a_destroyed_object_give_none()
    {
        var obj = Fighter("Hero");
        _ = EntityOf(obj);
        EngineObject.Destroy(obj);

        Assert.Null(Qorix_Utilities.GetStaticQorixEntity(null));
        Assert.Null(Qorix_Utilities.GetStaticQorixEntity(obj));
        Assert.False(Qorix_Utilities.IsStaticQorixEntity(obj));
    }

    [Fact]
    public void Entries_of_destroyed_objects_are_skipped_by_re_setup_and_pruned_when_a_scene_unloads()
    {
        var survivor = Fighter("Survivor");
        // Keeps this object alive through the scene load below, so that its entry can be told from
        // one that should go.
        survivor.KeepAcrossLoads();
        var doomed = Fighter("Doomed");
        var table = QorixPackageState.Current.Entities;
        // Nothing has been looked up yet, so building the fighters is what registered them.
        Assert.Equal(2, table.Count);

        EngineObject.Destroy(doomed);
        // Runs while the table may still hold the destroyed object's entry, which must be passed
        // over without failing.
        Qorix_Utilities.ReSetupAllQorixEntities();
        Host.Runtime.Scenes.Register("Next", _ => { });
        Host.Runtime.Scenes.Load("Next");

        Assert.Equal(new[] { survivor }, table.Objects);
        Assert.NotNull(EntityOf(survivor)._entitySM);
    }

    [Fact]
    public void Each_runtime_has_its_own_table()
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);
        using (var other = new HeadlessHost(new RuntimeOptions { LogToStandardError = false }))
        {
            Assert.Equal(0, QorixPackageState.Current.Entities.Count);
        }
        // The second host took over as the current runtime, so the first is made current again
        // before the static lookup can reach its table.
        Host.Runtime.MakeCurrent();
        Assert.Same(entity, EntityOf(obj));
    }
}
