using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A map pointer: a destination shown on the mini-map and the large map while this component is enabled on an
/// active object (a path line can take its transform as where it leads).
/// </summary>
public sealed class MapPointer : Behaviour
{
    public Color color = new(1f, 0.3f, 0.3f);

    protected override void OnEnabled() => EnabledComponents<MapPointer>.Of(Runtime.Current).Add(this);

    protected override void OnDisabled() => EnabledComponents<MapPointer>.Of(Runtime.Current).Remove(this);
}
