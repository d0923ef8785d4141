using Dorsk.Engine;

namespace Dorsk.Game.Shell.Hud;

/// <summary>The pause key (P, or the pad's start button) opens the pause panel, and closes it again when it is open.</summary>
public sealed class HubKeys : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Controls.KeyJustPressed(KeyCode.P) && !Controls.Pad.JustPressed(PadButton.Start)) return;
        if (GameLoader.instance is not { } hub || !hub.PausePanel) return;
        if (hub.PausePanel!.ActiveSelf) hub.resumeGameplay();
        else if (!hub.isPause) hub.pauseGameplay();
    }
}
