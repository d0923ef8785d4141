using Dorsk.Engine;

/// <summary>Marks the speed-jump panel; it has no behaviour of its own.</summary>
public sealed class SpeedJumpPanelOnOff : Behaviour
{
}
