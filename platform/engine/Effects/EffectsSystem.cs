using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Steps particle systems and samples trails after late update, when every pose of the frame is final, in scaled
/// time: at time scale 0 particles hang in the air and trails keep their points. The drawer lists the enabled
/// particle systems here (trails and lines are renderers and stand in the render world).
/// </summary>
public sealed class EffectsSystem : IEngineModule
{
    readonly ActiveList<ParticleSystem> _systems = new();
    readonly ActiveList<TrailRenderer> _trails = new();

    EffectsSystem() { }

    /// <summary>The effects module of <paramref name="rt"/>, made on first use.</summary>
    public static EffectsSystem Of(Runtime rt) => rt.GetOrAddModule(static _ => new EffectsSystem());

    public int Order => ModuleOrder.Effects;

    /// <summary>Enabled particle systems on active objects (in enabling order once the frame's updates are done).</summary>
    public int ParticleSystemCount => _systems.Count;

    /// <summary>Particle system <paramref name="index"/>; null only for one disabled during this frame's step.</summary>
    public ParticleSystem? ParticleSystemAt(int index) => _systems[index];

    internal void Add(ParticleSystem s) => _systems.Add(s);

    internal void Remove(ParticleSystem s) => _systems.Remove(s);

    internal void Add(TrailRenderer t) => _trails.Add(t);

    internal void Remove(TrailRenderer t) => _trails.Remove(t);

    public void AfterLateUpdate(Runtime rt)
    {
        float dt = rt.Clock.FrameDelta;
        double now = rt.Clock.Time;
        // Particles fall with the world's gravity, or the usual one where nothing simulates physics.
        var gravity = PhysicsWorld.CurrentOrNull is { } world ? (Vector3)world.Native.Gravity : new Vector3(0f, -ParticleSystem.Gravity, 0f);
        for (int i = 0; i < _systems.Count; i++) _systems[i]?.Simulate(dt, gravity);
        _systems.Compact();
        for (int i = 0; i < _trails.Count; i++) _trails[i]?.Sample(now);
        _trails.Compact();
    }
}
