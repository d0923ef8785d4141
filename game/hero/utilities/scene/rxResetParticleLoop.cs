using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>Switches looping on or off for every particle system under its object (collected each time it is enabled).</summary>
public class rxResetParticleLoop : Behaviour
{
    readonly List<ParticleSystem> _systems = new();

    protected override void OnEnabled()
    {
        _systems.Clear();
        Object.GetAllInChildren(_systems, includeInactive: true);
    }

    public void ResetParticleLoop(bool loop)
    {
        foreach (var system in _systems)
        {
            if (EngineObject.Exists(system)) system.Looping = loop;
        }
    }
}
