/*
 * Bakes navigation over a loaded scene and asks FindNearestPoint what became ground. Street builds
 * the scene and steps once, after which the tests query the mesh directly. The second test
 * confines the bake through Settings.Area and relies on MarkDirty for a changed area to take
 * effect.
 */
using System.Numerics;
using Nav = Dorsk.Engine.Navigation;

namespace Dorsk.Engine.Tests.Navigation;

/// <summary>A city street's worth of ground with buildings held in one box-set collider, baked whole or within an area.</summary>
public class StreamedBakeTests : EngineTest
{
    /// <summary>
    /// The ground's top is at y = 0 (centre -0.5, height 1), and the buildings, 20 high about y =
    /// 10, stand on it with roofs at 20.
    /// </summary>
    void Street()
    {
        Host.Runtime.Scenes.Register("street", _ =>
        {
            var ground = new SceneObject("ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider>().Size = new Vector3(200f, 1f, 40f);
            var set = new SceneObject("buildings").Add<BoxSetCollider>();
            set.SetBoxes([new(-20f, 10f, 0f), new(20f, 10f, 0f)], [new(10f, 20f, 10f), new(10f, 20f, 10f)]);
        });
        Host.Runtime.Scenes.Load("street");
        Step();
    }

    [Fact]
    public void Buildings_of_a_box_set_are_solid_and_the_street_between_them_walkable()
    {
        Street();
        Assert.True(Nav.FindNearestPoint(new Vector3(0f, 0f, 0f), 0.1f, NavAreas.All, out _));
        Assert.False(Nav.FindNearestPoint(new Vector3(-20f, 0f, 0f), 0.1f, NavAreas.All, out _));
        Assert.True(Nav.FindNearestPoint(new Vector3(-20f, 20f, 0f), 0.5f, NavAreas.All, out _), "the roof is ground of its own");
    }

    [Fact]
    public void An_area_bakes_only_its_ground_and_a_moved_area_bakes_again_on_the_next_use()
    {
        Street();
        var nav = NavigationSystem.Of(Host.Runtime);
        // Centre and size: this covers x from -80 to -40, so x = 60 is real ground but outside the
        // bake.
        nav.Settings.Area = new Bounds(new Vector3(-60f, 0f, 0f), new Vector3(40f, 100f, 40f));
        nav.MarkDirty();
        Assert.True(Nav.FindNearestPoint(new Vector3(-60f, 0f, 0f), 0.1f, NavAreas.All, out _));
        Assert.False(Nav.FindNearestPoint(new Vector3(60f, 0f, 0f), 0.1f, NavAreas.All, out _));
        // The area is 40 wide; the slack leaves room for rounding to whole cells.
        Assert.InRange(nav.Grid.Width * nav.Grid.CellSize, 39f, 41.5f);
        nav.Settings.Area = new Bounds(new Vector3(60f, 0f, 0f), new Vector3(40f, 100f, 40f));
        nav.MarkDirty();
        Assert.True(Nav.FindNearestPoint(new Vector3(60f, 0f, 0f), 0.1f, NavAreas.All, out _));
    }
}
