using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// Draws something of the world that is not a mesh renderer (lines, trails, particles, debug shapes) inside a
/// camera's pass, after the opaque surfaces and before transparent ones are composed, with the camera's
/// matrices set for the library's own drawing helpers (points in <see cref="RaylibFrame"/>).
/// </summary>
public interface IWorldPainter
{
    void Paint(Runtime rt, Camera camera);
}
