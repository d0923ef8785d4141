using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// Reads the window's keyboard, mouse and gamepads into the engine's input model. The desktop host polls the
/// window several times a frame while it waits for the next one, and calls <see cref="Observe"/> after every
/// poll, so a click or key tap that starts and ends between two frames is still seen. <see cref="Sample"/> runs
/// once per frame, after the last poll and before the frame's updates.
/// </summary>
public interface IInputSampler
{
    void Sample(Runtime rt);

    /// <summary>Reads what one poll of the window brought: buttons and keys going down or up, movement, typing.</summary>
    void Observe(Runtime rt) { }
}
