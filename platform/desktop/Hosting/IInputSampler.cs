using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// Reads the window's keyboard, mouse and gamepads into the engine's input model. The desktop host calls
/// every sampler once per frame, after the window's events are polled and before the frame's updates run.
/// </summary>
public interface IInputSampler
{
    void Sample(Runtime rt);
}
