namespace Dorsk.Engine;

/// <summary>A list of options with one chosen.</summary>
public sealed partial class Dropdown : EngineBehaviour
{
}
