/*
 * Checks small scene components by building their objects in code, switching them on and letting
 * the headless host run for set times. The props in the first class start their work when an
 * object is shown or hidden, so several tests keep the holder off until its fields are filled. The
 * second class covers the spawner and the player switcher, which act only once
 * GameSettings.DevelopmentTools is written as 1. Its Spawner helper supplies a tagged player and
 * switched-off templates, and Copies counts the active objects that result.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Props;

public class SmallPropsTests : HeadlessTest
{
    [Fact]
    public void A_self_hiding_object_hides_5_s_after_each_showing()
    {
        var obj = new SceneObject("Flash");
        obj.Add<setactivefalseafterdelay>();
        Host.RunFor(3f);
        // Showing the object again restarts the 5 s. Had the first countdown gone on, it would
        // have hidden the object 2 s after this point, well before the check at 4.5 s.
        obj.SetActive(false);
        obj.SetActive(true);
        Host.RunFor(4.5f);
        Assert.True(obj.ActiveSelf);
        Host.RunFor(0.7f);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void A_short_lived_part_hides_1_6_s_after_each_showing_even_when_shown_again_before()
    {
        var obj = new SceneObject("Part");
        obj.Add<OnEnablePartDis>();
        Host.RunFor(1f);
        obj.SetActive(false);
        obj.SetActive(true);
        Host.RunFor(1f);
        // Two seconds have passed since the first showing, more than 1.6 s, but only one since the
        // second. The object is still on only because the earlier countdown was dropped.
        Assert.True(obj.ActiveSelf);
        Host.RunFor(0.7f);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void A_breakable_puts_its_pieces_at_the_origin_and_hides_2_5_s_later()
    {
        var toilet = new SceneObject("Toilet");
        // Kept off until ChildObj is set, since switching on is what triggers the reset and it
        // needs the pieces by then.
        toilet.SetActive(false);
        var pieces = new[] { new SceneObject("A", toilet.Transform), new SceneObject("B", toilet.Transform) };
        pieces[0].Transform.Position = new Vector3(3f, 1f, 2f);
        toilet.Add<ResetTolietBreakAble>().ChildObj = pieces;

        toilet.SetActive(true);
        // No frame has run since the object was switched on, so the reset must happen within
        // SetActive itself. Only piece A was moved beforehand, so it is the one that can show the
        // effect.
        Assert.Equal(Vector3.Zero, pieces[0].Transform.Position);
        Host.RunFor(2.4f);
        Assert.True(toilet.ActiveSelf);
        Host.RunFor(0.2f);
        Assert.False(toilet.ActiveSelf);
    }

    [Fact]
    public void A_mirror_without_shards_only_shakes_the_camera_and_one_with_shards_tilts_and_shrinks_them()
    {
        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0f, 2f, -5f);
        // Has no children, so the first part of the test has no shards to move and only the camera
        // reacts.
        var bare = new SceneObject("Bare Mirror");
        var mirror = new SceneObject("Mirror Break");
        mirror.SetActive(false);
        var crack = mirror.Add<MirrorBreak>();
        (crack.cam, crack.mirrorParent, crack.breakDuration) = (cam.Transform, bare.Transform, 0.5f);
        mirror.SetActive(true);
        // 0.2 s lies inside the break duration of 0.5 s, so the camera is caught away from its
        // place. After 0.7 s the shake is over and the camera must be back exactly where it began.
        Host.RunFor(0.2f);
        Assert.NotEqual(new Vector3(0f, 2f, -5f), cam.Transform.Position);
        Host.RunFor(0.5f);
        Assert.Equal(new Vector3(0f, 2f, -5f), cam.Transform.Position);

        var glass = new SceneObject("Glass");
        var shard = new SceneObject("Shard", glass.Transform);
        shard.Transform.LocalScale = new Vector3(1.1f);
        crack.mirrorParent = glass.Transform;
        // No frame runs between giving the new parent and switching off, so the shards are handled
        // as a result of the switch-off. The scale then goes from 1.1 to 1.
        mirror.SetActive(false);
        Host.RunFor(0.6f);
        Assert.Equal(1f, shard.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_monsters_charge_ten_forward_and_half_a_metre_aside_then_the_camera_shakes_for_4_s()
    {
        var monsters = new SceneObject("Monsters");
        var cam = new SceneObject("Camera");
        var holder = new SceneObject("Charge");
        // The charge begins on showing, so both transforms have to be assigned while the holder is
        // still off.
        holder.SetActive(false);
        var charge = holder.Add<AttackScript>();
        (charge.monsters, charge.cam) = (monsters.Transform, cam.Transform);
        holder.SetActive(true);

        // Half a second in, the charge is still under way and the camera must not have moved yet.
        Host.RunFor(0.5f);
        Assert.Equal(Vector3.Zero, cam.Transform.Position);
        Host.RunFor(0.6f);
        // The comparison is exact, so the run has to finish on its target and not merely close to
        // it.
        Assert.Equal(new Vector3(-0.5f, 0f, 10f), monsters.Transform.Position);
        Host.RunFor(0.3f);
        Assert.NotEqual(Vector3.Zero, cam.Transform.Position);
        // The shake was already running at 1.4 s, so four more seconds cover its whole length
        // wherever it began, and the camera must rest at its starting place again.
        Host.RunFor(4f);
        Assert.Equal(Vector3.Zero, cam.Transform.Position);
    }

    [Fact]
    public void The_bursting_mirror_sends_its_chosen_shards_out_and_everything_falls_away_behind()
    {
        var cam = new SceneObject("Camera");
        var mirror = new SceneObject("Mirror");
        var shards = new[] { new SceneObject("Shard 0", mirror.Transform), new SceneObject("Shard 1", mirror.Transform) };
        // Each shard gets a child that is switched off, so the test can see that the chosen
        // shard's child is switched on by the burst.
        foreach (var s in shards) new SceneObject("Glint", s.Transform).SetActive(false);
        var mark = new SceneObject("Mark");
        mark.Transform.Position = new Vector3(0f, 1.5f, -3f);
        var holder = new SceneObject("Burst");
        holder.SetActive(false);
        var burst = holder.Add<MirrorZoom>();
        (burst.cam, burst.mirrorParent) = (cam.Transform, mirror.Transform);
        burst.selectedPieces = [shards[0].Transform];
        burst.desiredPositions = [mark.Transform];
        holder.SetActive(true);

        // The chosen shard is taken out of the mirror while the other stays a child. Moving the
        // mirror therefore no longer carries it, which is why its final depth is checked
        // separately below.
        Assert.Null(shards[0].Transform.Parent);
        Assert.Same(mirror.Transform, shards[1].Transform.Parent);
        Assert.True(shards[0].Transform.GetChild(0).Object.ActiveSelf);
        Host.RunFor(4f);
        Assert.Equal(MirrorZoom.Behind, mirror.Transform.Position.Z, 2);
        Assert.Equal(MirrorZoom.Behind, shards[0].Transform.Position.Z, 2);
    }
}

public class TestComponentTests : HeadlessTest
{
    /// <summary>
    /// Builds a spawner whose ids start at 10, so id 10 is entry 0 and an id cannot pass for a list
    /// index. The templates are off, which keeps them out of what Copies counts.
    /// </summary>
    static (EntitySpawner Spawner, SceneObject Player) Spawner(int entries)
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        var spawner = new SceneObject("Spawner").Add<EntitySpawner>();
        for (int i = 0; i < entries; i++)
        {
            var template = new SceneObject("Thing " + i);
            template.SetActive(false);
            spawner.spawnableEntities.Add(new SpawnableEntity { spawnID = 10 + i, spawnObject = template, spawnRadius = 2f });
        }
        return (spawner, player);
    }

    /// <summary>
    /// Compares only the start of the name, so a copy is found even if something is appended to its
    /// template's name.
    /// </summary>
    static int Copies(string name) => World.AllLoadedObjects().Count(o => o.Name.StartsWith(name, StringComparison.Ordinal) && o.ActiveSelf);

    [Fact]
    public void The_test_components_stay_idle_unless_the_development_tools_are_on()
    {
        var (spawner, _) = Spawner(1);
        spawner.SpawnEntity(10);
        spawner.randomSpawn = true;
        Host.RunFor(0.5f);
        Assert.Equal(0, Copies("Thing 0"));
        // With the tools off the request flag is left standing, not consumed.
        Assert.True(spawner.randomSpawn);

        GameSettings.DevelopmentTools.Write(1);
        spawner.SpawnEntity(10);
        Host.RunFor(0.5f);
        // The flag set earlier may still cause a spawn beside the explicit call, so the count is
        // only bounded from below.
        Assert.True(Copies("Thing 0") >= 1);
    }

    [Fact]
    public void A_spawn_appears_near_the_player_after_its_flash_and_the_flash_goes_2_s_later()
    {
        GameSettings.DevelopmentTools.Write(1);
        var (spawner, player) = Spawner(1);
        player.Transform.Position = new Vector3(10f, 0f, 10f);
        var flash = new SceneObject("Flash Template");
        flash.SetActive(false);
        spawner.spawnableEntities[0].spawnGraphic = flash;

        spawner.SpawnEntity(10);
        // No entry has id 99. The call must do nothing, and Single below would fail if it had made
        // a second copy.
        spawner.SpawnEntity(99);
        Host.Step();
        var copy = World.AllLoadedObjects().Single(o => o.Name.StartsWith("Thing 0", StringComparison.Ordinal) && o != spawner.spawnableEntities[0].spawnObject);
        Assert.False(copy.ActiveSelf);
        // A radius of 2 allows up to 2 m on each of two axes, so the farthest corner is √(2² + 2²)
        // = √8, about 2.83 m away. The small extra absorbs rounding.
        Assert.True(Vector3.Distance(copy.Transform.Position, player.Transform.Position) <= MathF.Sqrt(8f) + 1e-3f);
        Host.RunFor(0.25f);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(1, Copies("Flash Template"));
        // This makes about 2.35 s since the spawn, past the 2 s for which the flash stays.
        Host.RunFor(2.1f);
        Assert.Equal(0, Copies("Flash Template"));
    }

    [Fact]
    public void The_random_draw_comes_to_every_entry_and_an_empty_list_or_a_missing_player_does_nothing()
    {
        GameSettings.DevelopmentTools.Write(1);
        var seen = new HashSet<int>();
        // With even draws, the chance that 200 of them miss one of three entries is about 3 ×
        // (2/3)^200, far too small to matter.
        for (int i = 0; i < 200; i++) seen.Add(Dorsk.Game.Props.RandomEntry.Index(3));
        Assert.Equal([0, 1, 2], seen.Order());
        // An empty list gives -1, which callers must check before indexing.
        Assert.Equal(-1, Dorsk.Game.Props.RandomEntry.Index(0));

        var empty = new SceneObject("Empty").Add<EntitySpawner>();
        empty.randomSpawn = true;
        var noOne = new SceneObject("No Switch").Add<PlayerSwitcher>();
        noOne.randomSwitch = true;
        var orphan = new SceneObject("Orphan").Add<EntitySpawner>();
        var template = new SceneObject("Lonely");
        template.SetActive(false);
        orphan.spawnableEntities.Add(new SpawnableEntity { spawnID = 1, spawnObject = template });
        orphan.SpawnEntity(1);
        Host.RunFor(0.5f);
        // With the tools on, the flags are cleared even when there is nothing to choose from, so
        // an empty list does not leave a request pending.
        Assert.False(empty.randomSpawn || noOne.randomSwitch);
        Assert.Equal(0, Copies("Lonely"));
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void Switching_hands_the_player_to_one_body_and_camera_and_switches_the_others_off()
    {
        GameSettings.DevelopmentTools.Write(1);
        var switcher = new SceneObject("Switcher").Add<PlayerSwitcher>();
        var bodies = new SceneObject[3];
        var cameras = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            bodies[i] = new SceneObject("Body " + i);
            cameras[i] = new SceneObject("Camera " + i);
            switcher.switchEntities.Add(new SwitchEntity { name = "Hero " + i, switchID = i, entityObject = bodies[i], entityCamera = cameras[i] });
        }
        // The target body starts off, so the switch has to turn it on as well as turn the others
        // off.
        bodies[2].SetActive(false);

        switcher.SwitchToEntity(2);
        Assert.Equal([false, false, true], Array.ConvertAll(bodies, b => b.ActiveSelf));
        Assert.Equal([false, false, true], Array.ConvertAll(cameras, c => c.ActiveSelf));
        switcher.SwitchToEntity("Hero 0");
        Assert.Equal([true, false, false], Array.ConvertAll(bodies, b => b.ActiveSelf));
        // An unknown id leaves the current choice as it is and does not switch everything off.
        switcher.SwitchToEntity(7);
        Assert.Equal([true, false, false], Array.ConvertAll(bodies, b => b.ActiveSelf));
        Assert.Equal("New Switch Entity", new SwitchEntity().name);
    }
}
