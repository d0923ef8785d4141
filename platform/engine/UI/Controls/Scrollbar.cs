namespace Dorsk.Engine;

/// <summary>A scroll value from 0 to 1.</summary>
public sealed partial class Scrollbar : EngineBehaviour
{
}
