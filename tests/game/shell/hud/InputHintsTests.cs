using Dorsk.Engine;

namespace Dorsk.Game.Tests.Shell.Hud;

/// <summary>In the level with a real keyboard: hints instead of touch controls, the cursor captured in play and freed by the pause.</summary>
public class InputHintsTests : GameplaySceneTest
{
    [Fact]
    public void A_keyboard_player_sees_hints_and_the_cursor_is_captured_until_the_pause()
    {
        SkipTutorial();
        StartLevel(30);
        var touch = Named("Joystick").Get<CanvasGroup>()!;
        Assert.Equal(1f, touch.Alpha);
        Assert.Equal(CursorLock.None, Controls.CursorLock);

        InputHub.Current.HardwareDevices = true;
        Input.Tap(KeyCode.W);
        Host.Run(3);
        Assert.Equal(0f, touch.Alpha);
        Assert.False(touch.BlocksPointer);
        Assert.True(Named("Control Hints").ActiveInHierarchy);
        Assert.Equal(CursorLock.Locked, Controls.CursorLock);

        Hub.pauseGameplay();
        Host.Run(3);
        Assert.Equal(CursorLock.None, Controls.CursorLock);

        // A finger brings the touch controls back and frees the cursor.
        Hub.resumeGameplay();
        Host.Run(3);
        Assert.Equal(CursorLock.Locked, Controls.CursorLock);
        Input.Finger(1, new System.Numerics.Vector2(400f, 300f));
        Host.Run(2);
        Assert.Equal(1f, touch.Alpha);
        Assert.Equal(CursorLock.None, Controls.CursorLock);
    }

    [Fact]
    public void At_the_wheel_the_pedals_give_way_to_driving_hints_and_the_cursor_stays_captured()
    {
        SkipTutorial();
        StartLevel(30);
        InputHub.Current.HardwareDevices = true;
        Input.Tap(KeyCode.W);
        // The hub's own switch from the on-foot panel to the driving one.
        Hub.PlayerGamePanel!.SetActive(false);
        Hub.CarGamePanel!.SetActive(true);
        Host.Run(3);
        var gas = Named("GAS Pedal").Get<CanvasGroup>()!;
        Assert.Equal(0f, gas.Alpha);
        var hints = Hub.CarGamePanel.Transform.FindChild("Control Hints")!.Object;
        Assert.True(hints.ActiveInHierarchy);
        Assert.Contains("SPACE handbrake", hints.Transform.FindChild("Control Hints Text")!.Object.Get<Text>()!.Content);
        Assert.Equal(CursorLock.Locked, Controls.CursorLock);
        // The speed read-out is no control: it stays.
        Assert.Null(Named("Dashboard").Get<CanvasGroup>());
    }
}
