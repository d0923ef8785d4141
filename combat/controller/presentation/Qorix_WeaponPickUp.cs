using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A weapon pick-up placed in the scene.</summary>
public sealed partial class Qorix_WeaponPickUp : Behaviour
{
    public void Setup() { }
}
