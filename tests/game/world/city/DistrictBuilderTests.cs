using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.City;

public class DistrictBuilderTests : HeadlessTest
{
    readonly CityPlan _plan = CityPlan.Generate(20417, 3, 3);
    readonly District _district;

    public DistrictBuilderTests() => _district = DistrictBuilder.Build(_plan);

    [Fact]
    public void Lights_props_and_the_water_carry_the_tags_the_world_looks_for()
    {
        Assert.Equal(_plan.Lights.Count, World.FindAllWithTag(DistrictBuilder.LightPoleTag).Count);
        Assert.Equal(_plan.Props.Count, World.FindAllWithTag(DistrictBuilder.PropsTag).Count);
        var water = World.FindWithTag(DistrictBuilder.WaterTag)!;
        Assert.Same(_district.Water, water);
        Assert.Equal(_plan.Waterfront.Level, water.Transform.Position.Y);
        Assert.True(water.Get<BoxCollider>()!.IsTrigger);
        foreach (var prop in _district.Props)
        {
            Assert.NotNull(prop.Get<BoxCollider>());
            Assert.True(prop.Get<RigidBody>()!.IsSleeping);
        }
    }

    [Fact]
    public void Every_building_gets_a_collider_and_its_faces_carry_rows_of_windows()
    {
        Assert.Equal(_plan.Buildings.Count, _district.Buildings.Count);
        for (int i = 0; i < _plan.Buildings.Count; i++)
        {
            var f = _plan.Buildings[i].Footprint;
            var box = _district.Buildings[i].Get<BoxCollider>()!;
            Assert.Equal(f.Width, box.Size.X, 3);
            Assert.Equal(_plan.Buildings[i].Height, box.Size.Y, 3);
        }
        var facades = World.FindAll<MeshRenderer>().Where(r => r.Object.Name.StartsWith("Facades", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(facades);
        int litPanes = 0, darkPanes = 0;
        foreach (var f in facades)
        {
            var mesh = f.Mesh!;
            Assert.Equal(CityMaterials.BuildingSlots, mesh.SubMeshCount);
            litPanes += mesh.GetTriangles(CityMaterials.LitWindowSlot).Length / 6;
            darkPanes += mesh.GetTriangles(CityMaterials.DarkWindowSlot).Length / 6;
            Assert.Same(_district.Materials.MainTexture, f.MaterialAt(CityMaterials.LitWindowSlot));
        }
        int floorsAbove = _plan.Buildings.Sum(b => b.Floors - 1);
        Assert.True(litPanes + darkPanes > floorsAbove * 4, $"{litPanes + darkPanes} panes for {floorsAbove} upper floors");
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
        Assert.Empty(Host.Capture.Errors);
    }
}
