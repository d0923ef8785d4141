using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// Paints over the finished 3D image: the interface, debug panels. The desktop host calls every painter in
/// list order once per drawn frame, inside the window's drawing frame, after all cameras have drawn.
/// </summary>
public interface IOverlayPainter
{
    /// <summary>Paints in window pixels, origin at the top-left; the size is the window's current one.</summary>
    void Draw(Runtime rt, int width, int height);
}
