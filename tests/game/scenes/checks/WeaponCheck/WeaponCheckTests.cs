/*
 * Plays the WeaponCheck drill from start to end and judges it afterwards. The drill advances by
 * itself; the loop steps the host, notes each change of stage and latches states that last only a
 * few frames. Afterwards the stage order, the knight's log and the weapon entries of both figures
 * are compared with what the drill should leave behind.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class WeaponCheckTests : HeadlessTest
{
    [Fact]
    public void The_drill_equips_fires_reloads_swings_blocks_parries_drops_and_the_squire_picks_the_sword_up()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.WeaponCheck);
        var knight = World.FindObject(WeaponCheck.KnightName)!.Get<Qorix_Controller>()!;
        var squire = World.FindObject(WeaponCheck.SquireName)!.Get<Qorix_Controller>()!;
        var drill = World.FindFirst<WeaponDrill>()!;
        var stages = new List<string>();
        bool trailSeen = false;
        bool blockedOnce = false;

        // Stops at 1200 frames, so a drill that gets stuck fails on the stage list instead of
        // hanging the run.
        for (int frame = 0; frame < 60 * 20 && drill.stage != "done"; frame++)
        {
            Host.Step(HeadlessHost.DefaultFrame);
            // Stores a stage only when it differs from the last one; the count test comes first
            // because ^1 throws on an empty list.
            if (stages.Count == 0 || stages[^1] != drill.stage) stages.Add(drill.stage);
            // Blocking and trails come and go between frames, so both are gathered with |= and
            // stay true once seen.
            if (drill.stage == "block") blockedOnce |= knight.isCurrentlyWeaponBlocking;
            foreach (var trail in World.FindAll<Qorix_WeaponTrail>()) trailSeen |= trail.weaponTrailMesh is { VertexCount: > 0 };
        }

        Assert.Equal(["", "gun", "fire", "reload", "sword", "swing", "block", "parry", "drop", "pick up", "done"], stages);
        // Cuts each log line after its first ": ", so that the varying prefix does not disturb the
        // comparison: "x: Reloading Gun" becomes "Reloading Gun".
        var lines = knight.diagnosticLog.Select(l => l[(l.IndexOf(": ", StringComparison.Ordinal) + 2)..]).ToList();
        Assert.Contains("Reloading Gun", lines);
        Assert.True(blockedOnce);
        Assert.Contains("Knight blocked Squire Melee ability", lines);
        Assert.Contains("Knight parried Squire Melee ability", lines);
        Assert.True(trailSeen);
        var sword = squire.FindWeapon(WeaponCheck.SwordID)!;
        // Each controller has its own entry for the sword's ID, so the handover shows as enabled
        // on the squire and disabled on the knight.
        Assert.True(sword.weaponEnabled);
        Assert.Equal("Sword", squire.CurrentEquippedWeapon?.weaponName);
        Assert.Equal(30, sword.weaponAmmoCount);
        Assert.False(knight.FindWeapon(WeaponCheck.SwordID)!.weaponEnabled);
        Assert.Empty(Host.Capture.Errors);
    }
}
