using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

/// <summary>
/// A civilian who can turn on the hero: bumped by the hero on foot, it becomes an enemy of the combat package (its
/// tag, layer and animator change, its controller, far-away switch and navigation agent come on); hit by the hero's
/// car or a police car, it falls ("Death") and its traffic agent stops three seconds later. Switched on or off it is a
/// civilian again; one that left the crowd as an enemy or fell is handed back to the traffic spawner.
/// </summary>
public sealed class NPCai : Behaviour, ICollisionReceiver, ITriggerReceiver
{
    public const string PlayerTag = "Player";
    public const string PoliceTag = "Police";
    public const string DeathState = "Death";
    /// <summary>A fallen civilian is taken away this long after its agent stopped.</summary>
    public const float ClearAfter = 12f;

    public PedestrianController? _pedestrianController;
    public PedestrianAgent? _trafficAI;
    public StateMachine? aiAnimator;
    public Qorix_Controller? qorix_controller;
    public Qorix_StateManager? qorix_state;
    public StateMachine? enemyAnimator;
    public AutoHideInEnemy? _autoHide;
    public Collider? _collider;
    public NavAgent? _agent;
    public Animator? _animator;
    public string EnemyTag = "Enemy";
    public string TrafficTag = "TrafficCar";
    public int LayerEnemy = 10;
    public int LayerTraffic = 27;
    public SceneObject? m_SelfObject;
    public int _sahCount;

    /// <summary>What it is now.</summary>
    public bool IsEnemy { get; private set; }
    public bool IsDead { get; private set; }

    protected override void OnCreate()
    {
        _pedestrianController ??= Get<PedestrianController>();
        _trafficAI ??= Get<PedestrianAgent>();
        qorix_controller ??= Get<Qorix_Controller>();
        qorix_state ??= Get<Qorix_StateManager>();
        _autoHide ??= Get<AutoHideInEnemy>();
        _collider ??= Get<Collider>();
        _agent ??= Get<NavAgent>();
        _animator ??= Get<Animator>();
        m_SelfObject ??= Object;
    }

    protected override void OnEnabled()
    {
        Civilian();
        if (_animator is not null) _animator.Enabled = true;
    }

    protected override void OnDisabled()
    {
        bool away = IsEnemy || IsDead;
        Civilian();
        _sahCount = 0;
        // Gone off as an enemy or lying where it fell, it would be lost to the crowd: the spawner takes it up again.
        if (away && _trafficAI is not null && !TrafficSystem.IsParked(_trafficAI)) TrafficSystem.Park(_trafficAI);
    }

    void Civilian()
    {
        IsEnemy = false;
        IsDead = false;
        CancelCall(nameof(DisableMe));
        CancelCall(nameof(ClearAway));
        Object.Tag = TrafficTag;
        Object.SetLayerWithChildren(LayerTraffic);
        if (_animator is not null && aiAnimator is not null && _animator.Controller != aiAnimator) _animator.Controller = aiAnimator;
        SetEnabled(_pedestrianController, true);
        SetEnabled(_trafficAI, true);
        SetEnabled(qorix_controller, false);
        SetEnabled(_autoHide, false);
        SetEnabled(_agent, false);
    }

    void Enemy(SceneObject hero)
    {
        if (IsEnemy || IsDead) return;
        IsEnemy = true;
        if (_autoHide is not null) _autoHide.target = hero;
        Object.Tag = EnemyTag;
        Object.SetLayerWithChildren(LayerEnemy);
        if (_animator is not null && enemyAnimator is not null) _animator.Controller = enemyAnimator;
        SetEnabled(qorix_controller, true);
        SetEnabled(_autoHide, true);
        SetEnabled(_agent, true);
    }

    void Fall()
    {
        if (IsDead) return;
        IsDead = true;
        IsEnemy = false;
        _animator?.Play(DeathState);
        CallLater(nameof(DisableMe), 3f);
    }

    /// <summary>Stops the traffic agent where the civilian lies (without parking it).</summary>
    public void DisableMe()
    {
        TrafficSystem.DisableAgent(_trafficAI, true, false);
        CallLater(nameof(ClearAway), ClearAfter);
    }

    public void ClearAway()
    {
        if (_trafficAI is not null) TrafficSystem.Park(_trafficAI);
    }

    /// <summary>What touched it decides: the hero on foot makes an enemy, a driven car or a police car a fall.</summary>
    public void Bumped(SceneObject? other)
    {
        if (!EngineObject.Exists(other) || IsDead) return;
        bool driving = GameLoader.instance is { } hub && EngineObject.Exists(hub.UsedAICar);
        if (other!.Tag == PlayerTag && !driving) Enemy(other);
        else if (driving && (other.Tag == PlayerTag || other.Tag == PoliceTag)) Fall();
    }

    void ICollisionReceiver.OnCollisionStarted(in CollisionContact contact) => Bumped(BodyOf(contact.Other));

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => Bumped(BodyOf(other));

    /// <summary>A shape on a child of a car or the hero reports the object its body rides on.</summary>
    static SceneObject BodyOf(PhysicsShape shape) => shape.AttachedBody is { } body ? body.Object : shape.Object;

    protected override void OnUpdate()
    {
        // Chasing, its gait follows the navigation agent's pace.
        if (IsEnemy && _animator is not null && _agent is { Enabled: true } agent && _animator.HasParameter(Locomotion.SpeedId))
            _animator.SetFloat(Locomotion.SpeedId, agent.Velocity.Length(), 0.15f, GameTime.Delta);
    }

    static void SetEnabled(Behaviour? b, bool on)
    {
        if (b is not null && b.Enabled != on) b.Enabled = on;
    }
}
