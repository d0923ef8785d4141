using Dorsk.Engine;

public sealed partial class GameLoader
{
    /// <summary>The hero takes the point's position and rotation, the camera its position; the point is kept as <see cref="SpawnPoint"/>.</summary>
    public void SetPos(Transform point)
    {
        if (!point)
        {
            Log.Warning("GameLoader.SetPos: no point given; nothing moves");
            return;
        }
        SpawnPoint = point;
        if (PlayerObject) PlayerObject!.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        if (PlayerCamera) PlayerCamera!.Transform.Position = point.Position;
    }

    /// <summary>The body the player controls and the camera that follows it (entering and leaving a police car).</summary>
    public void OnePlayerSetUp(SceneObject? player, SceneObject? camera)
    {
        PlayerObject = player;
        PlayerCamera = camera;
    }

    /// <summary>Shows or hides the controlled body and its camera together.</summary>
    public void EnableDisablePlayer(bool enabled)
    {
        PlayerObject?.SetActive(enabled);
        PlayerCamera?.SetActive(enabled);
    }

    public void hideButtons()
    {
        foreach (var button in gpButtons) button?.SetActive(false);
    }

    public void showButtons()
    {
        foreach (var button in gpButtons)
        {
            if (button) button!.SetActive(true);
        }
    }

    /// <summary>Restarts the interstitial interval (the bonus ad panels call it when they close).</summary>
    public void tester() => zeroTime = GameTime.Now;

    public void IsMovingOnRope()
    {
        onRopeMoving = true;
        Log.Info("onRopeMoving " + onRopeMoving);
    }

    public void IsNotMovingOnRope()
    {
        onRopeMoving = false;
        Log.Info("onRopeMoving " + onRopeMoving);
    }

    /// <summary>Sound state on creation: the button's sprite and the listener volume from "Sounds" (missing reads 1).</summary>
    public void SoundsStateImage() => HubToggles.ShowStoredSound(this);

    /// <summary>Day or night on creation, from "isEntireDayMode" (missing reads 0, day).</summary>
    public void DayModeStateImage() => HubToggles.ShowStoredDayMode(this);

    /// <summary>The selected hero on its body and model slot.</summary>
    public void SettingUpPlayer() => HeroSetup.Run(this);
}
