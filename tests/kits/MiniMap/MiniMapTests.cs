/*
 * Checks the mini map's camera, its place on a 1280 by 720 screen and the icons of its pointers,
 * and in a second class that following a target allocates nothing. The map does its work during a
 * frame, so a test changes the target, a pointer or the large map state, calls Step, and only then
 * reads MapCamera or IconOf. The expected numbers follow from the constructor's settings.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.MiniMap;

public class MiniMapTests : KitTest
{
    readonly Transform _hero;
    readonly Kits.MiniMap _map;

    public MiniMapTests()
    {
        _hero = Make("Hero").Transform;
        _hero.Position = new Vector3(10f, 2f, -5f);
        _map = Make("MiniMap").Add<Kits.MiniMap>();
        _map.target = _hero;
        _map.height = 80f;
        _map.screenFraction = 0.25f;
        _map.cornerMargin = 20f;
    }

    [Fact]
    public void The_small_map_sits_in_the_top_right_corner_looking_down_on_the_target()
    {
        Step();
        var cam = _map.MapCamera!;

        // The camera keeps the target's x and z and adds the map height to its y: 2 + 80 = 82.
        Assert.Equal(new Vector3(10f, 82f, -5f), cam.Transform.Position);
        Assert.Equal(-Vector3.UnitY, cam.Transform.Forward, new Vector3Comparer(1e-5f));
        Assert.True(cam.Orthographic);
        Assert.Equal(35f, cam.OrthographicSize);
        // The side is a quarter of the screen height, 0.25 * 720 = 180, and the margin of 20 is
        // taken from the right and the top, which puts the corner at (1080, 520). The viewport
        // below is the same rectangle as fractions of the screen.
        Assert.Equal((1280f - 20f - 180f, 720f - 20f - 180f, 180f, 180f), _map.ScreenRect());
        var v = cam.Viewport;
        Assert.Equal(1080f / 1280f, v.X, 1e-5f);
        Assert.Equal(180f / 720f, v.Height, 1e-5f);
    }

    [Fact]
    public void The_large_map_covers_most_of_the_screen_over_the_same_target_until_closed()
    {
        _map.OpenLargeMap();
        Step();
        Assert.True(_map.IsLargeMapOpen);
        Assert.Equal(new ViewportRect(0.05f, 0.05f, 0.9f, 0.9f), _map.MapCamera!.Viewport);
        Assert.Equal(140f, _map.MapCamera.OrthographicSize);
        Assert.Equal(10f, _map.MapCamera.Transform.Position.X);

        _map.CloseLargeMap();
        Step();

        Assert.Equal(35f, _map.MapCamera.OrthographicSize);
    }

    [Fact]
    public void Pointers_show_where_they_are_and_far_ones_are_held_to_the_map_border()
    {
        var here = Make("Here").Add<MapPointer>();
        here.Transform.Position = _hero.Position;
        var north = Make("North").Add<MapPointer>();
        north.Transform.Position = _hero.Position + new Vector3(0f, 0f, 10f);
        var far = Make("Far").Add<MapPointer>();
        // At 180 pixels for 70 units, 500 units would be about 1286 pixels to the right, far
        // outside the map, so the icon is held 8 pixels inside the border.
        far.Transform.Position = _hero.Position + new Vector3(500f, 0f, 0f);
        Step();
        var (x, y, w, h) = _map.ScreenRect();

        Assert.Equal(new Vector2(x + w / 2f, y + h / 2f), _map.IconOf(here)!.Value, new Vector2Comparer(0.5f));
        // 10 units north of the centre on a map 70 units tall of 180 pixels.
        Assert.Equal(y + h / 2f + 10f * h / 70f, _map.IconOf(north)!.Value.Y, 0.5f);
        Assert.Equal(x + w - 8f, _map.IconOf(far)!.Value.X, 0.5f);

        north.Enabled = false;
        Step();
        Assert.Null(_map.IconOf(north));
        // Disabling a pointer and destroying its object are separate ways to lose an icon; the
        // second must also leave no object named after the pointer in the world.
        EngineObject.Destroy(far.Object);
        Step();
        Assert.Null(_map.IconOf(far));
        Assert.Null(World.FindObject("Pointer Far"));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal, and equal values must share a hash code,
        /// which only a constant can promise here.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}

public class MiniMapSteadyTests : KitTest
{
    [Fact]
    public void A_following_map_with_pointers_allocates_nothing_per_frame()
    {
        var hero = Make("Hero").Transform;
        var map = Make("MiniMap").Add<Kits.MiniMap>();
        map.target = hero;
        // The pointers stand at x 0, 20 and 40. With the map reaching 35 units from its centre,
        // the last begins beyond the border, so icons inside and icons held to the edge are both
        // measured.
        for (int i = 0; i < 3; i++) Make("Pointer " + i).Add<MapPointer>().Transform.Position = new System.Numerics.Vector3(i * 20f, 0f, 5f);
        // These 16 frames let the map create its camera and icons first, so that one-time
        // allocations stay out of the count.
        Run(0.25f);

        Assert.Equal(0, Dorsk.TestSupport.Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 16; i++)
            {
                hero.Position += new System.Numerics.Vector3(0.1f, 0f, 0.1f);
                Step();
            }
        }));
    }
}
