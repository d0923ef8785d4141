namespace Dorsk.Engine;

/// <summary>An on/off interface element.</summary>
public sealed partial class Toggle : EngineBehaviour
{
}
