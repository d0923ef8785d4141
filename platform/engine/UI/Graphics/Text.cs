namespace Dorsk.Engine;

/// <summary>A line or block of interface text.</summary>
public sealed partial class Text : EngineBehaviour
{
}
