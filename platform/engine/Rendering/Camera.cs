namespace Dorsk.Engine;

/// <summary>A view into the world: field of view, conversions between world, viewport and screen, rays.</summary>
public sealed partial class Camera : EngineBehaviour
{
    /// <summary>The name the main camera's object carries; the world grid and cameras find it by that name.</summary>
    public const string MainCameraName = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
}
