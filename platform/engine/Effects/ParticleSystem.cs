namespace Dorsk.Engine;

/// <summary>Emits short-lived billboard particles.</summary>
public sealed partial class ParticleSystem : EngineBehaviour
{
}
