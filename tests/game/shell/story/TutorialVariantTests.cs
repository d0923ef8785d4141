/*
 * Follows two other ways through the tutorial up to the flag that marks it finished. The toilet
 * mode loads its own scene and stores its own flag, and the fight variant starts from the ordinary
 * level once the arrival is skipped. In both, the flag is read after a closing cut-scene, index 1
 * for the toilet mode and index 2 for the fight, because the end is stored only once that has
 * played.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.Story;

/// <summary>The toilet mode's short road and the fight variant, each to its stored end.</summary>
public sealed class TutorialVariantTests : TutorialTest
{
    void OpenToiletTutorial()
    {
        // The flag is cleared before the scene loads, so the mode opens with its tutorial running.
        GameSettings.IsTutorialToilet.Write(0);
        Assert.True(Host.Runtime.Scenes.Load(SceneNames.ToiletMode));
        Host.Run(2);
        Assert.True(Hub.isTutorial);
        Assert.True(Tut.StartControls, "the toilet mode opens on its own scene, not on a cut-scene");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_toilet_mode_goes_from_a_look_or_any_control_to_the_web_and_stores_only_its_own_flag(bool lookFirst)
    {
        OpenToiletTutorial();
        // One row looks first and jumps straight to the web step; the other presses a control from
        // the opening step. Both must meet at the same state after Space.
        if (lookFirst)
        {
            DragFinger(40);
            RunUntil(() => Tut.StepIndex == TutorialPrompts.WebStep, 2f, "the jump past the move steps");
            Assert.Equal(TutorialPrompts.Toilet[TutorialPrompts.WebStep], Tut.DialougeText!.Content);
        }
        Tap(KeyCode.Space);
        Assert.True(Tut.isAim);
        Assert.True(Tut.isbtnPressed);
        Assert.False(Tut.TrackHand!.ActiveSelf);
        // A second control changes nothing more.
        Tap(KeyCode.C);
        RunUntil(() => Tut.StepIndex == TutorialPrompts.DoneStep, 4f, "the web's prompt");
        Assert.Equal(TutorialPrompts.Toilet[TutorialPrompts.DoneStep], Tut.DialougeText!.Content);
        Assert.True(Tut.webBtn!.Object.ActiveSelf);
        Tap(KeyCode.F);
        Assert.Equal(1, LogLines("Web used"));
        RunUntil(() => CutScenes.IsPlaying && CutScenes.Index == 1, 4f, "the way-up cut-scene");
        // The index stays at the done step after the web is used: here the web's prompt already
        // sits on that step, unlike on the ordinary road.
        Assert.Equal(TutorialPrompts.DoneStep, Tut.StepIndex);
        RunUntil(() => !CutScenes.IsPlaying, 8f, "its end");
        Assert.Equal(1, GameSettings.IsTutorialToilet.Read());
        Assert.Equal(0, GameSettings.IsTutorial.Read());
        Assert.True(Hub.FailCompleteCheck);
    }

    [Fact]
    public void The_fight_variant_puts_the_hero_against_its_enemies_and_the_third_kill_ends_the_tutorial_after_its_cut_scene()
    {
        var hub = StartLevel();
        SkipArrival();
        var tut = Tut;
        var enemies = new[] { new SceneObject("Thug 1"), new SceneObject("Thug 2"), new SceneObject("Thug 3") };
        // The enemies start hidden, so finding them active afterwards proves that
        // StartControlsMethod2 brought them out.
        foreach (var e in enemies) e.SetActive(false);
        tut.EnemyList = enemies;
        tut.StartControlsMethod2();
        Host.Step();
        Assert.All(enemies, e => Assert.True(e.ActiveSelf));
        Assert.False(tut.joy_stick!.ActiveSelf);
        Assert.False(tut.pauseBtn!.ActiveSelf);
        Assert.True(hub.EnemyCounterBar!.ActiveSelf);
        Assert.Equal(tut.player_pos_2!.Position.X, HeroPosition.X, 1);

        // Each call reports one enemy down. Two of the three must change nothing, and the third
        // has to start the cut-scene within the call, before any frame runs.
        hub.CheckPlayerHealth("Enemy", null);
        hub.CheckPlayerHealth("Enemy", null);
        Assert.False(CutScenes.IsPlaying);
        hub.CheckPlayerHealth("Enemy", null);
        Assert.True(CutScenes.IsPlaying);
        Assert.Equal(2, CutScenes.Index);
        Assert.Equal(0, GameSettings.IsTutorial.Read());
        RunUntil(() => !CutScenes.IsPlaying, 7f, "the fight's cut-scene");
        Assert.Equal(1, GameSettings.IsTutorial.Read());
        Assert.True(hub.FailCompleteCheck);
    }
}
