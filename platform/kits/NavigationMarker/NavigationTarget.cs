using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>A place the navigation markers point to while this component is enabled on an active object.</summary>
public sealed class NavigationTarget : Behaviour
{
    /// <summary>Tint of the marker's arrow.</summary>
    public Color color = new(1f, 0.8f, 0.2f);

    /// <summary>Height above the object's position that the marker points at.</summary>
    public float heightOffset = 2f;

    protected override void OnEnabled() => EnabledComponents<NavigationTarget>.Of(Runtime.Current).Add(this);

    protected override void OnDisabled() => EnabledComponents<NavigationTarget>.Of(Runtime.Current).Remove(this);
}

/// <summary>Marks the camera the player currently looks through; while it is disabled no markers show.</summary>
public sealed class NavigationPlayerCamera : Behaviour
{
}

/// <summary>Marks what the player currently is (the hero or a car); while it is disabled no markers show.</summary>
public sealed class NavigationPlayerController : Behaviour
{
}
