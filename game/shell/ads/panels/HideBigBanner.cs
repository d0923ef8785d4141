using Dorsk.Engine;

/// <summary>Marks the object where the large banner would be hidden; it does nothing when enabled.</summary>
public sealed class HideBigBanner : Behaviour
{
    protected override void OnEnabled() { }
}
