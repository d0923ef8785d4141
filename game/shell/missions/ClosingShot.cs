using Dorsk.Engine;

/// <summary>The closing cut-scene's rig stands over the arena of the mission just won when it is shown.</summary>
public sealed class ClosingShot : Behaviour
{
    protected override void OnEnabled()
    {
        if (GameLoader.instance is { currentMission: { } mission } && mission && mission.AreanaPlayerPos)
            Transform.Position = mission.AreanaPlayerPos!.Transform.Position;
    }
}
