using Dorsk.Engine;

/// <summary>
/// One arena mission. Placeholder: the missions are not built yet, so no level holds one and
/// <see cref="GameLoader.currentMission"/> stays none.
/// </summary>
public sealed class MissionSelected : Behaviour
{
}
