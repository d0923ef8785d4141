namespace Dorsk.Engine;

/// <summary>A value between a minimum and a maximum shown as a bar.</summary>
public sealed partial class Slider : EngineBehaviour
{
}
