namespace Dorsk.Engine;

/// <summary>The root of a tree of interface elements.</summary>
public sealed partial class Canvas : EngineBehaviour
{
}
