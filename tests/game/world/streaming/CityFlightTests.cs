using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Sectors;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Game.Tests.Sectors;

/// <summary>A fly camera crossing a 10 × 10 block city and back at 40 m/s under scripted keys, ten times.</summary>
public sealed class CityFlightTests : HeadlessTest
{
    const float Speed = 40f;
    const float Frame = 1f / 30f;

    [Fact]
    public void Sectors_stream_ahead_of_a_fast_camera_and_no_pooled_object_is_lost_or_doubled_over_ten_laps()
    {
        var plan = CityPlan.Generate(7, 10, 10);
        var district = DistrictBuilder.Build(plan, streamed: true);
        var camera = new SceneObject(Camera.MainCameraName);
        camera.Add<Camera>().IsMain = true;
        var fly = camera.Add<FlyCam>();
        fly.normalMoveSpeed = Speed;
        var west = plan.StreetGrid.MinX + 20f;
        var east = plan.StreetGrid.MaxX - 20f;
        camera.Transform.Position = new Vector3(west, 40f, plan.StreetGrid.Centre.Y);
        var (grid, _) = CityStreaming.Start(district);
        // Few sectors may keep their full facades, so the flight also makes and lets go of them again and again.
        district.DetailLedger.MaxKept = 12;
        var pools = PoolManager.Instance;
        var input = new ScriptedInput(Host.Runtime);
        var respawners = district.Managed.Select(o => o.Get<ObjectRespawner>()).OfType<ObjectRespawner>().ToList();
        Assert.Contains(respawners, r => r.ObjectType == ObjectRespawner.RespawnedObjectType.Vehicles);

        int ahead = 0, behind = 0;
        float heading = 1f;
        grid.AddOnActivateListener(s =>
        {
            foreach (int id in s)
                if ((grid.GetSectorCenter(id).X - camera.Transform.Position.X) * heading > 0f) ahead++; else behind++;
        });
        Host.RunFor(1.5f, Frame);
        int totalAfterFirst = -1;
        for (int lap = 0; lap < 10; lap++)
        {
            heading = 1f;
            Fly(input, KeyCode.D, () => camera.Transform.Position.X >= east);
            heading = -1f;
            Fly(input, KeyCode.A, () => camera.Transform.Position.X <= west);
            Host.RunFor(2.5f, Frame);
            Check(grid, respawners, district, pools);
            if (lap == 0) totalAfterFirst = pools.TotalItemsCount;
        }
        // Copies made after the first lap are only the one-a-second refills of emptied pools, never one per visit.
        Assert.InRange(pools.TotalItemsCount, totalAfterFirst, totalAfterFirst + 40);
        Assert.True(ahead > 20 * behind, $"{ahead} sectors came up ahead of the camera, {behind} behind");
        Assert.DoesNotContain(Host.Capture.Errors, e => !e.Contains("Out of sector net", StringComparison.Ordinal));
    }

    void Fly(ScriptedInput input, KeyCode key, Func<bool> arrived)
    {
        input.Press(key);
        for (int i = 0; i < 4000 && !arrived(); i++) Host.Step(Frame);
        input.Release(key);
        Assert.True(arrived());
    }

    /// <summary>
    /// Every respawn point of an active sector holds exactly one copy and every other holds none; every copy is held by
    /// one point or lies free in its pool; the full facades show in active sectors only.
    /// </summary>
    static void Check(GridAreaManager grid, List<ObjectRespawner> respawners, District district, PoolManager pools)
    {
        var active = new HashSet<int>(grid.ActiveSectors);
        var held = new HashSet<SceneObject>();
        foreach (var r in respawners)
        {
            bool shown = active.Contains(grid.Grid.SectorOf(r.Transform.Position));
            Assert.Equal(shown, r.Object.ActiveSelf);
            Assert.Equal(shown ? 1 : 0, r.Transform.ChildCount);
            if (!shown) continue;
            var copy = r.Transform.GetChild(0).Object;
            Assert.Same(copy, r.controlledObject);
            Assert.True(held.Add(copy), $"{copy.Name} held twice");
        }
        Assert.Equal(held.Count, pools.ItemInUseCount);
        int free = 0;
        for (int h = 0; h < pools.Transform.ChildCount; h++)
        {
            var holder = pools.Transform.GetChild(h);
            free += holder.ChildCount;
            for (int i = 0; i < holder.ChildCount; i++) Assert.False(holder.GetChild(i).Object.ActiveSelf);
        }
        Assert.Equal(pools.TotalItemsCount, held.Count + free);
        foreach (var d in district.Details)
        {
            bool shown = active.Contains(grid.Grid.SectorOf(d.Transform.Position));
            Assert.Equal(shown, d.Object.ActiveSelf);
            Assert.All(d.Far, far => Assert.Equal(!shown, far.Enabled));
            if (shown) Assert.True(d.IsBuilt && d.Transform.ChildCount > 0);
        }
        Assert.Equal(district.Details.Count(d => d.IsBuilt), district.DetailLedger.Kept);
        Assert.InRange(district.DetailLedger.Kept, active.Count, district.DetailLedger.MaxKept + active.Count);
    }
}
