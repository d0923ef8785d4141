namespace Dorsk.Engine;

/// <summary>Moves its object along paths over the navigation mesh.</summary>
public sealed partial class NavAgent : EngineBehaviour
{
}
