/*
 * Builds a small 3 by 3 plan into scene objects and checks the finished world against that plan.
 * The plan supplies the expected values: counts, sizes, roof heights and start positions.
 * Buildings and start points are matched by their index, so the builder has to keep the plan's
 * order. Each test gets its own freshly built district.
 */
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.City;

public class DistrictBuilderTests : HeadlessTest
{
    readonly CityPlan _plan = CityPlan.Generate(20417, 3, 3);
    readonly District _district;

    /// <summary>
    /// The body runs after the base class's constructor, so the headless host is set up before the
    /// builder adds objects to the world. The plan is a field initialiser and is ready even
    /// earlier.
    /// </summary>
    public DistrictBuilderTests() => _district = DistrictBuilder.Build(_plan);

    [Fact]
    public void Lights_props_and_the_water_carry_the_tags_the_world_looks_for()
    {
        Assert.Equal(_plan.Lights.Count, World.FindAllWithTag(DistrictBuilder.LightPoleTag).Count);
        Assert.Equal(_plan.Props.Count, World.FindAllWithTag(DistrictBuilder.PropsTag).Count);
        var water = World.FindWithTag(DistrictBuilder.WaterTag)!;
        Assert.Same(_district.Water, water);
        Assert.Equal(_plan.Waterfront.Level, water.Transform.Position.Y);
        // A trigger reports what enters the water without holding it up like a floor.
        Assert.True(water.Get<BoxCollider>()!.IsTrigger);
        // Lights and props are pooled copies held by their respawn points, on kinematic bodies a car knocks loose.
        foreach (var point in _district.Props.Concat(_district.Lights))
        {
            var copy = point.Get<ObjectRespawner>()!.controlledObject!;
            Assert.Same(point.Transform, copy.Transform.Parent);
            Assert.NotNull(copy.Get<BoxCollider>());
            Assert.True(copy.Get<RigidBody>()!.IsKinematic);
        }
    }

    [Fact]
    public void Every_building_gets_a_collider_and_its_faces_carry_rows_of_windows()
    {
        Assert.Equal(_plan.Buildings.Count, _district.Buildings.Sets.Sum(s => s.Count));
        for (int i = 0; i < _plan.Buildings.Count; i++)
        {
            var f = _plan.Buildings[i].Footprint;
            // Buildings share collider sets, so a building's index is translated into a set and a
            // box within it. The sizes show that the index leads to the right box.
            var (set, box) = _district.Buildings.Of(i);
            Assert.Equal(f.Width, set.SizeOf(box).X, 3);
            Assert.Equal(_plan.Buildings[i].Height, set.SizeOf(box).Y, 3);
            // A ray down onto the roof's middle lands on that building's box.
            Assert.True(PhysicsQuery.CastRay(new System.Numerics.Vector3(f.Centre.X, 400f, f.Centre.Y), -System.Numerics.Vector3.UnitY, out var hit));
            Assert.Equal(_plan.Buildings[i].Height, hit.Point.Y, 2);
            // The way back: from a hit point on the roof to the same box number that the
            // building's index gave.
            Assert.Equal(box, set.BoxAt(hit.Point));
        }
        // The facades are found by the start of their object name, so renaming them in the builder
        // empties this list.
        var facades = World.FindAll<MeshRenderer>().Where(r => r.Object.Name.StartsWith("Facades", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(facades);
        // The full facades stand where their buildings are, roof and all.
        foreach (var b in _plan.Buildings)
        {
            var top = new System.Numerics.Vector3(b.Footprint.Centre.X, b.Height, b.Footprint.Centre.Y);
            Assert.Contains(facades, f => f.Bounds.Contains(top));
        }
        int litPanes = 0, darkPanes = 0;
        foreach (var f in facades)
        {
            var mesh = f.Mesh!;
            Assert.Equal(CityMaterials.BuildingSlots, mesh.SubMeshCount);
            // A pane is two triangles, which is six indices, so 600 indices count as 100 panes.
            litPanes += mesh.GetTriangles(CityMaterials.LitWindowSlot).Length / 6;
            darkPanes += mesh.GetTriangles(CityMaterials.DarkWindowSlot).Length / 6;
            Assert.Same(_district.Materials.MainTexture, f.MaterialAt(CityMaterials.LitWindowSlot));
        }
        // The ground floor is left out: a building of 5 floors adds 4.
        int floorsAbove = _plan.Buildings.Sum(b => b.Floors - 1);
        Assert.True(litPanes + darkPanes > floorsAbove * 4, $"{litPanes + darkPanes} panes for {floorsAbove} upper floors");
        // The cast keeps this from being a whole-number division, which would give 0 for any mix
        // of lit and dark panes.
        Assert.InRange(litPanes / (float)(litPanes + darkPanes), 0.25f, 0.55f);
    }

    [Fact]
    public void Start_points_follow_the_plan_and_the_sun_is_named_for_the_day_night_switch()
    {
        Assert.Equal(_plan.StartPoints.Count, _district.StartPoints.Length);
        for (int i = 0; i < _district.StartPoints.Length; i++)
            Assert.True((_district.StartPoints[i].Transform.Position - _plan.StartPoints[i].Position).Length() < 0.05f);
        Assert.Equal(DistrictBuilder.SunName, _district.Sun.Name);
        Assert.Equal(LightKind.Directional, _district.Sun.Get<Light>()!.Kind);
        // Building the district must not have logged an error either.
        Assert.Empty(Host.Capture.Errors);
    }
}
