using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Holds its entity in place while enabled; removes itself when disabled.</summary>
public sealed partial class Qorix_FreezePosition : Behaviour
{
    public bool enableFreezePosition;
}
