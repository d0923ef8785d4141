using Dorsk.Engine;
using Dorsk.Game.Props;

/// <summary>The ghost cheat's debug control: F9 clears all police while the development tools are on.</summary>
public sealed class GhostCheatKey : Behaviour
{
    public PoliceWantedLevelController? wanted;
    public KeyCode key = KeyCode.F9;

    protected override void OnUpdate()
    {
        if (wanted && Controls.KeyJustPressed(key) && DevelopmentTools.On) wanted!.GhostCheat();
    }
}
