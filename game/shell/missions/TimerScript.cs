using Dorsk.Engine;

/// <summary>The countdown of a timed arena mission. Placeholder until the missions are built: it has no countdown.</summary>
public sealed class TimerScript : Behaviour
{
}
