using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.Story;

/// <summary>A new player's first game from the arrival cut-scene through every step to the stored end.</summary>
public sealed class TutorialRoadTests : TutorialTest
{
    [Fact]
    public void A_new_player_plays_the_tutorial_from_its_first_cut_scene_to_the_stored_end_on_the_keyboard()
    {
        UseSounds();
        var hub = StartLevel();
        Assert.True(hub.isTutorial);

        // The arrival: the hero hidden, the level screen put away, the cut-scene's camera live.
        RunUntil(() => CutScenes.IsPlaying, 2f, "the arrival cut-scene");
        Assert.Equal(0, CutScenes.Index);
        Assert.False(Player.ActiveSelf);
        Assert.False(hub.PlayerGamePanel!.ActiveSelf);
        Assert.NotNull(CutScenes.CameraMain!.ActiveCamera);

        // It stops for the web, in slow motion, until F is pressed; the web line is then drawn.
        RunUntil(() => CutScenes.WaitingButton == 0, 8f, "the pause for the web");
        Assert.Equal(CutScenes.waitingTimeScale, GameTime.Scale);
        Assert.True(CutScenes.WebTutorialImage01!.ActiveSelf);
        Tap(KeyCode.F);
        Assert.Equal(-1, CutScenes.WaitingButton);
        Assert.Equal(1f, GameTime.Scale);
        RunUntil(() => CutScenes.Webpoint, 1f, "the web line");

        RunUntil(() => Tut.StartControls, 6f, "the end of the arrival");
        Assert.Equal(1, LogLines("End Cutscene 1"));
        Assert.True(Player.ActiveSelf);
        Assert.True(hub.PlayerGamePanel.ActiveSelf);
        Assert.False(CutScenes.Webpoint);
        Assert.Equal(Tut.player_pos_1!.Position.X, HeroPosition.X, 1);
        Assert.Equal(TutorialPrompts.Ordinary[0], Tut.DialougeText!.Content);

        SweepMouse(40);
        AwaitStep(1);
        Hold(KeyCode.W, 3);
        AwaitStep(2);
        Tap(KeyCode.LeftShift);
        AwaitStep(3);
        Tap(KeyCode.C);
        AwaitStep(4);
        Tap(KeyCode.Space);
        Assert.True(Tut.isAim);
        // Two seconds later the camera aims, half a second after that the web's prompt and its button.
        AwaitStep(TutorialPrompts.WebStep, 4f);
        Assert.Equal("AimingStart", hub.ThirdPersonCam!.Get<Dorsk.Kits.CharacterCamera>()!.currentStateName);
        Assert.True(Tut.webBtn!.Object.ActiveSelf);
        Tap(KeyCode.F);
        Assert.Equal(1, LogLines("Web used"));
        AwaitStep(TutorialPrompts.DoneStep);

        // The way up, then the win and the stored end.
        Assert.True(hub.NavigationMarkerObject!.IsActivated);
        RunUntil(() => CutScenes.IsPlaying && CutScenes.Index == 1, 4f, "the way-up cut-scene");
        Assert.False(Player.ActiveSelf);
        Assert.False(hub.NavigationMarkerObject.IsActivated, "the markers are put away for the picture");
        Assert.False(Tut.MainPanel!.ActiveSelf);
        Assert.Equal(0, GameSettings.IsTutorial.Read());
        RunUntil(() => !CutScenes.IsPlaying, 8f, "the end of the way up");
        Assert.Equal(1, GameSettings.IsTutorial.Read());
        Assert.Equal(0, GameSettings.IsTutorialToilet.Read());
        Assert.True(hub.FailCompleteCheck);
        Assert.True(hub.NavigationMarkerObject.IsActivated);
        Assert.True(hub.isPause);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(TutorialPrompts.Ordinary.Length - 1, Tut.StepIndex);
    }

    void AwaitStep(int step, float seconds = 2f) =>
        RunUntil(() => Tut.StepIndex == step && Tut.DialougeText!.Content == TutorialPrompts.Ordinary[step], seconds, $"step {step}");
}
