using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// A helicopter's homing missile: it leaves its launch point straight, then turns toward <see cref="targetPosition"/>
/// after <see cref="homingDelay"/>, and bursts on whatever it meets, on arrival or when its fuel runs out; the blast
/// takes <see cref="damage"/> from the hero within <see cref="damageRadius"/>. Switched off after, for its pool.
/// </summary>
public sealed class particleHoming : Behaviour
{
    public Vector3 targetPosition;
    public float speed = 24f;
    public float homingDelay = 0.35f;
    /// <summary>Degrees per second it turns toward its target.</summary>
    public float turnRate = 140f;
    public float lifetime = 6f;
    public float damage = 12f;
    public float damageRadius = 4f;
    public LayerMask hitLayers = LayerMask.DefaultCast;
    public SceneObject? explosion;

    float _age;

    protected override void OnEnabled() => _age = 0f;

    protected override void OnUpdate()
    {
        float dt = GameTime.Delta;
        if (dt <= 0f) return;
        _age += dt;
        var t = Transform;
        if (_age > homingDelay)
        {
            var to = targetPosition - t.Position;
            if (to.LengthSquared() > 1e-4f)
                t.Rotation = MathX.RotateTowards(t.Rotation, MathX.LookRotation(to), turnRate * dt);
        }
        float step = speed * dt;
        if (PhysicsQuery.CastRay(t.Position, t.Forward, out var hit, step, hitLayers, TriggerHits.Ignore))
        {
            Burst(hit.Point);
            return;
        }
        t.Position += t.Forward * step;
        if (_age >= lifetime || Vector3.Distance(t.Position, targetPosition) < 0.8f) Burst(t.Position);
    }

    void Burst(Vector3 at)
    {
        if (EngineObject.Exists(explosion))
        {
            var blast = SceneObject.Instantiate(explosion!, at, Quaternion.Identity);
            EngineObject.Destroy(blast, 2.5f);
        }
        if (GameLoader.instance?.PlayerObject is { } hero && EngineObject.Exists(hero) && Vector3.Distance(hero.Transform.Position, at) <= damageRadius)
            hero.Get<Qorix_StateManager>()?.AdjustHealth(-damage);
        Object.SetActive(false);
    }
}
