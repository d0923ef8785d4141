/*
 * Checks the order in which the runtime runs its modules' after-update step. Two small modules
 * write ids to a shared journal: tests register them, run frames with Step and read the journal
 * back. The other tests run no frame and look only at the runtime's module list or at the
 * constants of the order table.
 */
using System.Reflection;

namespace Dorsk.Engine.Tests;

public class ModuleOrderTests : EngineTest
{
    sealed class Probe(int order, int id, List<int> journal) : IEngineModule
    {
        public int Order => order;

        public int Id => id;

        public void AfterUpdate(Runtime rt) => journal.Add(id);
    }

    public static TheoryData<int, int> Crowds => new()
    {
        // Module count, and how many places they share: past 16 a plain sort stops keeping equals in place.
        { 3, 1 },
        { 17, 2 },
        { 40, 3 },
        { 64, 1 },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void Modules_at_the_same_place_run_in_the_order_they_were_registered(int count, int places)
    {
        var journal = new List<int>();
        var probes = new List<Probe>();
        for (int i = 0; i < count; i++)
        {
            // Places handed out out of order, so equals are registered between others.
            var probe = new Probe(ModuleOrder.Default + 1000 + (i * 7 % places), i, journal);
            probes.Add(probe);
            Host.Runtime.AddModule(probe);
        }
        Step();
        // LINQ's OrderBy is stable and ids follow registration, so this is the wanted order. With
        // 17 modules on 2 places it is 0, 2, 4 up to 16, then 1, 3 up to 15.
        var expected = probes.OrderBy(p => p.Order).ThenBy(p => p.Id).Select(p => p.Id).ToList();
        Assert.Equal(expected, journal);
    }

    public static TheoryData<string> MakingOrders => new() { "physics animation navigation", "navigation animation physics", "animation navigation physics" };

    /// <summary>Whatever is made first, interpolated bodies stand where they are drawn before figures are posed, and agents move after both.</summary>
    [Theory]
    [MemberData(nameof(MakingOrders))]
    public void The_after_update_interpolates_physics_then_animates_then_moves_agents(string makingOrder)
    {
        var rt = Host.Runtime;
        foreach (var name in makingOrder.Split(' '))
        {
            // Reading a system here is what gets it made, so the words of the string set the
            // making order. The cast gives the arms a common type.
            _ = name switch
            {
                "physics" => PhysicsWorld.Current,
                "animation" => AnimationSystem.Of(rt),
                _ => (IEngineModule)NavigationSystem.Of(rt),
            };
        }
        var ran = rt.Modules.Where(m => m is PhysicsWorld or AnimationSystem or NavigationSystem).Select(m => m.GetType().Name);
        Assert.Equal(["PhysicsWorld", "AnimationSystem", "NavigationSystem"], ran);
    }

    [Fact]
    public void The_table_lists_each_place_once_in_the_order_they_run()
    {
        // Metadata tokens follow declaration order, so this reads the table as it is written.
        // GetRawConstantValue needs each public static field to be a const.
        var lines = typeof(ModuleOrder).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => (f.Name, Value: (int)f.GetRawConstantValue()!))
            .ToList();
        Assert.Equal(
            ["Input", "CameraBlends", "MainThreadQueue", "Default", "Physics", "WorldFloor", "Animation", "Navigation", "Tweens", "SceneLoading", "Ads", "Effects", "Audio"],
            lines.Select(l => l.Name));
        // Strictly less, so two places sharing a value fail as well.
        for (int i = 1; i < lines.Count; i++) Assert.True(lines[i - 1].Value < lines[i].Value, $"{lines[i].Name} does not run after {lines[i - 1].Name}");
    }
    sealed class Adder(Runtime rt, IEngineModule late, List<int> journal) : IEngineModule
    {
        bool _added;

        public int Order => ModuleOrder.Default + 2000;

        public void AfterUpdate(Runtime _)
        {
            journal.Add(-1);
            // The late module is added once; later frames only log -1.
            if (_added) return;
            _added = true;
            rt.AddModule(late);
        }
    }

    /// <summary>A module made while the frame walks the list (a lazily made system) waits for the next frame; none runs twice.</summary>
    [Fact]
    public void A_module_added_during_a_frame_starts_next_frame_and_shifts_no_other_twice()
    {
        var journal = new List<int>();
        var after = new Probe(ModuleOrder.Default + 3000, 7, journal);
        // Sorts before the adder, so inserting it mid-frame pushes the adder one index further. A
        // walk over the live list by index would meet the adder again and log -1 twice.
        var early = new Probe(ModuleOrder.Default + 1000, 5, journal);
        Host.Runtime.AddModule(new Adder(Host.Runtime, early, journal));
        Host.Runtime.AddModule(after);
        Step();
        Assert.Equal(new[] { -1, 7 }, journal);
        journal.Clear();
        Step();
        Assert.Equal(new[] { 5, -1, 7 }, journal);
    }
}
