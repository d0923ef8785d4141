using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>Plays the engine's sound on the machine's audio device; updated once per frame after the frame's updates.</summary>
public interface IAudioOutput : IDisposable
{
    void Update(Runtime rt);
}
