using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Moves a launched ability object by its travel type; pooled disabled and filled in at launch.</summary>
public sealed partial class Qorix_ProjectileTravel : Behaviour
{
    public TravelType travelType = TravelType.Forward;
}
