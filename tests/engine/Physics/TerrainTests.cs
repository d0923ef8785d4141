/*
 * Checks that a terrain's height lookup agrees with the collider it reads from, and how the active
 * terrain is chosen. Hills builds the shared fixture, a small height grid with a Terrain on the
 * same object. The tests compare HeightAt with ray hits and with the raw samples, then switch
 * terrains off and feed the collider bad grids.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class TerrainTests : PhysicsTest
{
    /// <summary>
    /// The position is the grid's low corner, not its centre: the surface runs from there to 10
    /// further along X and Z.
    /// </summary>
    static Terrain Hills(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var field = o.Add<HeightFieldCollider>();
        // 4 x 4 samples over 10 x 10 (18 triangles): a bump of 2 near the middle.
        field.SetHeights([0, 0, 0, 0, 0, 2, 1, 0, 0, 1, 0.5f, 0, 0, 0, 0, 0], 4, 4, new Vector2(10, 10));
        return o.Add<Terrain>();
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(7.2f, 3.1f)]
    [InlineData(4f, 9f)]
    [InlineData(0.5f, 0.5f)]
    public void Height_at_a_point_matches_where_a_ray_from_above_lands(float x, float z)
    {
        var terrain = Hills("hills", new Vector3(-20, 1, 30));
        // The Y of 0 lies below the terrain's base at 1, which must not matter, because the lookup
        // uses X and Z.
        var at = new Vector3(-20 + x, 0, 30 + z);
        Assert.True(PhysicsQuery.CastRay(at + new Vector3(0, 50, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(hit.Point.Y, terrain.HeightAt(at), 3);
        Assert.Same(terrain.Collider, hit.Shape);
        Assert.True(hit.Normal.Y > 0f);
        // Casting at the collider directly must find the same point as the query through the
        // world.
        Assert.True(terrain.Collider!.CastRay(new Ray(at + new Vector3(0, 50, 0), -Vector3.UnitY), out var own));
        Assert.Equal(hit.Point.Y, own.Point.Y, 4);
    }

    [Fact]
    public void The_samples_are_the_heights_and_points_outside_clamp_to_the_edge()
    {
        var terrain = Hills("hills", Vector3.Zero);
        // Four samples span three cells, so they lie 10 / 3 apart. Sample (1, 1) is index 5,
        // height 2; sample (2, 2) is index 10, height 0.5.
        float cell = 10f / 3f;
        Assert.Equal(2f, terrain.HeightAt(new Vector3(cell, -3, cell)), 4);
        Assert.Equal(0.5f, terrain.HeightAt(new Vector3(2 * cell, 7, 2 * cell)), 4);
        Assert.Equal(0f, terrain.HeightAt(new Vector3(-100, 0, 5)), 4);
    }

    [Fact]
    public void The_first_enabled_terrain_is_active_and_there_may_be_none()
    {
        Assert.Null(Terrain.Active);
        var first = Hills("first", Vector3.Zero);
        var second = Hills("second", new Vector3(50, 0, 0));
        Assert.Same(first, Terrain.Active);
        first.Enabled = false;
        Assert.Same(second, Terrain.Active);
        EngineObject.Destroy(second.Object);
        Assert.Null(Terrain.Active);
    }

    [Fact]
    public void A_bad_grid_is_logged_and_the_old_one_kept()
    {
        var terrain = Hills("hills", Vector3.Zero);
        // Two by two needs four heights and gets three; the next call has the right count but a
        // NaN. Each is refused with its own warning, and the grid stays four samples wide.
        terrain.Collider!.SetHeights([1, 2, 3], 2, 2, new Vector2(10, 10));
        terrain.Collider.SetHeights([0, 0, 0, float.NaN], 2, 2, new Vector2(10, 10));
        Assert.Equal(4, terrain.Collider.SamplesX);
        Assert.Equal(2, LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
    }
}
