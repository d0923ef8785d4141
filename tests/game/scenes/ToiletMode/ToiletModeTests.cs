/*
 * Loads the toilet mode with chosen settings and checks its tutorial, heroes, power counters and
 * opening. The settings are written before the scene is loaded, because the checks look at what
 * the loaded scene made of them. After that the tests read the hub, the player and the powers
 * handler, or move time on and press a key.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Scenes;

public class ToiletModeTests : GameplaySceneTest
{
    /// <summary>
    /// Settings have to be written before this call, as it loads the scene and runs its first
    /// frames before giving back the hub.
    /// </summary>
    GameLoader OpenToiletMode(int frames = 3)
    {
        Assert.True(Host.Runtime.Scenes.Load(SceneNames.ToiletMode));
        Host.Run(frames);
        return Hub;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_toilet_mode_runs_its_own_tutorial_until_its_own_flag_is_stored(int toiletTutorialDone, bool tutorial)
    {
        SkipTutorial();
        // Only this flag differs between the two rows, so the outcome hangs on it: 0 runs the
        // tutorial, 1 does not.
        GameSettings.IsTutorialToilet.Write(toiletTutorialDone);
        var hub = OpenToiletMode();
        Assert.True(hub.IsToiletMode);
        Assert.Equal(tutorial, hub.isTutorial);
        Assert.True(Player.ActiveSelf);
        Assert.NotNull(World.FindFirst<ToiletPowers>());
    }

    [Theory]
    [InlineData(0, "BRAM")]
    [InlineData(1, "ISLA")]
    public void Its_heroes_are_characters_2_and_3_stored_as_0_and_1(int stored, string name)
    {
        GameSettings.IsTutorialToilet.Write(1);
        GameSettings.SelectedPlayerChar.Write(stored);
        var hub = OpenToiletMode();
        Assert.Equal(stored, hub.selectedCharacter);
        Assert.Equal(name, hub.gp_characters_Names[stored]);
        // The stored number is an index into the mode's own list, which in turn gives the index in
        // the roster. A stored 1 reads Characters[1] and looks that character up, and the scale is
        // compared to three decimals.
        Assert.Equal(HeroRoster.Characters[ToiletMode.Characters[stored]].Scale, Player.Transform.LocalScale.X, 3);
        Assert.Equal(2, PowersHandler.Instance!.fireFlame.Length);
    }

    [Fact]
    public void Entering_the_second_mode_the_first_time_resets_the_powers_once()
    {
        GameSettings.IsTutorialToilet.Write(1);
        GameSettings.ModeSelect.Write(1);
        // Emptied first, so that the 2 read afterwards can only come from the reset.
        foreach (var kind in PowerCounters.All) PowerCounters.Setting(kind).Write(0);
        OpenToiletMode();
        Assert.All(PowerCounters.All, k => Assert.Equal(2, PowerCounters.Read(k)));
        Assert.Equal(1, GameSettings.PowerOnStart.Read());
        Assert.Equal("2", PowersHandler.Instance!.PowerOneText!.Content);
    }

    [Fact]
    public void The_intruders_charge_in_the_mirror_cracks_and_the_bubble_lifts_the_one_in_view()
    {
        GameSettings.IsTutorialToilet.Write(1);
        OpenToiletMode();
        var monsters = World.FindObject("Monsters")!;
        float start = monsters.Transform.Position.Z;
        // The wait ends 0.3 seconds after the crack, when the intruders have finished their 10
        // units along Z and the shards have begun to turn.
        Host.RunFor(ToiletOpening.CrackAt + 0.3f);
        Assert.Equal(start + 10f, monsters.Transform.Position.Z, 2);
        var shards = World.FindObject("Mirror 0")!.Transform;
        Assert.NotEqual(Quaternion.Identity, shards.GetChild(0).LocalRotation);

        Input.Tap(KeyCode.Digit5);
        Host.Step();
        var lifted = PowersHandler.Instance!.Enemy;
        Assert.NotNull(lifted);
        // The lifted enemy has to be one of the intruders, which is seen from its parent.
        Assert.Equal(monsters.Transform, lifted!.Transform.Parent);
        Assert.True(lifted.Get<EnemyDeathEffectController>()!.isBubbleEffect);
        Assert.Equal(1, GameSettings.BubblerPower.Read());
        // Three more seconds let the bubble play on, so that errors raised later in the effect are
        // caught too.
        Host.RunFor(3f);
        Assert.Empty(Host.Capture.Errors);
    }
}
