/*
 * Plays a level's cut-scenes through the manager and checks what is left behind when one ends: the
 * callback count, the time scale, the live camera, the web line and the scene objects. Each test
 * begins with StartLevel. The skip test then ends the arrival, index 0, in one of three ways,
 * while the others call SkipArrival first so that the scene they ask for is the only one running.
 * Time moves only through the host's frames, so an assertion straight after a call shows what that
 * call did by itself.
 */
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Shell.Story;

/// <summary>The cut-scene manager: a cut-scene's callback runs once however it ends, and what it changed is put back.</summary>
public sealed class CutSceneTests : TutorialTest
{
    public enum Skip { EscapeAtOnce, ButtonWhileWaitingForTheWeb, EnterAfterTheWeb }

    [Theory]
    [InlineData(Skip.EscapeAtOnce)]
    [InlineData(Skip.ButtonWhileWaitingForTheWeb)]
    [InlineData(Skip.EnterAfterTheWeb)]
    public void A_skipped_arrival_still_hands_over_to_the_controls_once_with_everything_put_back(Skip skip)
    {
        var hub = StartLevel();
        RunUntil(() => CutScenes.IsPlaying, 2f, "the arrival");
        // The director is fetched while the arrival plays and kept, because its state and time are
        // read after the skip has switched its object off.
        var director = CutScenes.CutScenes[0].CutSceneObj!.Get<TimelineDirector>()!;
        switch (skip)
        {
            case Skip.EscapeAtOnce:
                Tap(KeyCode.Escape);
                break;
            case Skip.ButtonWhileWaitingForTheWeb:
                RunUntil(() => CutScenes.WaitingButton == 0, 8f, "the pause for the web");
                // The wait runs at a changed time scale, so skipping here also has to bring the
                // scale back to 1, which the shared assertions check.
                Assert.NotEqual(1f, GameTime.Scale);
                Press("Skip Button");
                break;
            case Skip.EnterAfterTheWeb:
                RunUntil(() => CutScenes.WaitingButton == 0, 8f, "the pause for the web");
                Press("Cut Scene Web Button");
                // The skip comes only once the web line is out, so this case alone makes the check
                // for zero line positions meaningful.
                RunUntil(() => CutScenes.Webpoint, 1f, "the web line");
                Tap(KeyCode.Return);
                break;
        }

        Assert.False(CutScenes.IsPlaying);
        Assert.True(Tut.StartControls);
        Assert.Equal(1, LogLines("End Cutscene 1"));
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(CutScenes.Webpoint);
        Assert.Equal(0, CutScenes.Characters[0]!.GetInChildren<LineRenderer>(includeInactive: true)!.PositionCount);
        Assert.False(CutScenes.CutScenes[0].CutSceneObj!.ActiveSelf);
        Assert.All(CutScenes.SceneObjects, o => Assert.False(o!.ActiveSelf));
        Assert.False(CutScenes.WebTutorialImage01!.ActiveSelf);
        Assert.Equal(TimelineState.Stopped, director.State);
        Assert.Equal(0f, director.Time);
        Assert.True(hub.PlayerGamePanel!.ActiveSelf);
        Assert.True(Player.ActiveSelf);
        Host.Run(3);
        Assert.Null(CutScenes.CameraMain!.ActiveCamera);
        // Nothing more comes of it later: no second hand-over, no second wait.
        Host.RunFor(10f, 1f / 20f);
        Assert.Equal(1, LogLines("End Cutscene 1"));
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void A_cut_scene_played_to_its_end_calls_back_once_and_an_unknown_one_calls_back_at_once()
    {
        StartLevel();
        SkipArrival();
        int ended = 0;
        CutScenes.ActivateStartCutScene(2, () => ended++);
        Assert.True(CutScenes.CutScenes[2].CutSceneObj!.ActiveSelf);
        // Three seconds must not be enough and seven in all must be, so the test holds only while
        // cut-scene 2 lasts between 3 and 7 seconds.
        Host.RunFor(3f, 1f / 30f);
        Assert.Equal(0, ended);
        Host.RunFor(4f, 1f / 30f);
        Assert.Equal(1, ended);
        Assert.False(CutScenes.CutScenes[2].CutSceneObj!.ActiveSelf);

        // Index 7 still runs its callback, taking the count from 1 to 2 within the call. Index -1
        // comes with a null callback and must not throw. Each logs one error, hence two.
        CutScenes.ActivateStartCutScene(7, () => ended++);
        CutScenes.ActivateStartCutScene(-1, null);
        Assert.Equal(2, ended);
        Assert.Equal(2, Host.Capture.Errors.Count(e => e.Contains("there is no cut-scene", StringComparison.Ordinal)));
        Assert.False(CutScenes.IsPlaying);
    }

    [Fact]
    public void A_cut_scene_asked_for_while_another_plays_ends_that_one_first()
    {
        StartLevel();
        SkipArrival();
        var order = new List<int>();
        CutScenes.ActivateStartCutScene(2, () => order.Add(2));
        Host.Run(5);
        CutScenes.ActivateStartCutScene(1, () => order.Add(1));
        // The callback of scene 2 has already run when the second request returns; no frame passes
        // in between.
        Assert.Equal([2], order);
        Assert.Equal(1, CutScenes.Index);
        Tap(KeyCode.Escape);
        Assert.Equal([2, 1], order);
    }

    [Fact]
    public void A_shake_moves_the_live_cut_scene_camera_and_leaves_it_where_it_was()
    {
        StartLevel();
        SkipArrival();
        CutScenes.ActivateStartCutScene(2, null);
        Host.Run(3);
        // With the timeline paused, the camera's rest position holds still, so the distance
        // measured later comes from the shake alone.
        CutScenes.PauseCutscene();
        Host.Run(2);
        var camera = CutScenes.CameraMain!.ActiveCameraObject!.Transform;
        var rest = camera.Position;
        CutScenes.ShakeCameraFight();
        Host.Run(10);
        Assert.True(System.Numerics.Vector3.Distance(rest, camera.Position) > 0.01f, "the camera shook");
        Host.RunFor(1.2f);
        // The comparison is exact: the shake has to restore the stored position, not merely settle
        // near it.
        Assert.Equal(rest, camera.Position);
        CutScenes.StartCutscene();
        Host.Step();
        Assert.Equal(TimelineState.Playing, CutScenes.CutScenes[2].CutSceneObj!.Get<TimelineDirector>()!.State);
    }
}
