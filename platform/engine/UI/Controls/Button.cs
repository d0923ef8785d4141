namespace Dorsk.Engine;

/// <summary>A clickable interface element.</summary>
public sealed partial class Button : EngineBehaviour
{
}
