namespace Dorsk.Engine;

/// <summary>Plays audio clips at its object's position.</summary>
public sealed partial class AudioSource : EngineBehaviour
{
}
