using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// What every combat part knows of an entity: its object and cached parts, and the operations that read them or
/// forward to the entity's controller and state manager. A plain object, not a component; split into files by
/// concern. Without the part an operation needs, it does nothing and answers its empty value.
/// </summary>
public abstract partial class Qorix_IEntityBase
{
    protected internal Transform _entityTransform = null!;
    protected internal SceneObject _entityGameObj = null!;
    protected internal RigidBody? _entityRigidbody;
    protected internal Collider? _entityCollider;
    protected internal CapsuleCollider? _entityCapsuleCollider;
    protected internal Qorix_Controller? _entityQorix;
    protected internal Qorix_StateManager? _entitySM;
    protected internal Qorix_IEntity _entity = null!;
    protected internal Camera? _mainCamera;
    protected internal Animator? _ani;
    protected internal Qorix_AnimationsRunner? _aniRunner;
    protected internal Qorix_IKController? _ikController;
    protected internal Qorix_MovementController? _qorixMovementController;

    /// <summary>Fills the cached parts from the object (its own part first, else the first in its active children).</summary>
    public void SetupEntity(SceneObject Obj, Qorix_IEntity Entity)
    {
        _entityGameObj = Obj;
        _entityQorix = Qorix_Utilities.TraverseObjectForComponent<Qorix_Controller>(Obj);
        _entitySM = Qorix_Utilities.TraverseObjectForComponent<Qorix_StateManager>(Obj);
        _entityTransform = Obj.Transform;
        _entityRigidbody = Qorix_Utilities.TraverseObjectForComponent<RigidBody>(Obj);
        _entityCollider = Qorix_Utilities.TraverseObjectForComponent<Collider>(Obj);
        _entityCapsuleCollider = Qorix_Utilities.TraverseObjectForComponent<CapsuleCollider>(Obj);
        _ani = Qorix_Utilities.TraverseObjectForComponent<Animator>(Obj);
        _qorixMovementController = Qorix_Utilities.TraverseObjectForComponent<Qorix_MovementController>(Obj);
        _entity = Entity;
    }

    /// <summary>Picks up parts added or removed since set-up; the camera, runner, IK caches and the time table stay.</summary>
    public virtual void ReSetupEntity()
    {
        if (_entityGameObj) SetupEntity(_entityGameObj, _entity);
    }

    public virtual SceneObject gameObject => _entityGameObj;
    public virtual Transform transform => _entityTransform;
    public virtual RigidBody? rigidBody => _entityRigidbody;
    public virtual Collider? collider => _entityCollider;
    public virtual CapsuleCollider? capsuleCollider => _entityCapsuleCollider;
    public virtual Animator? animator => _ani;
    public virtual Qorix_MovementController? qorixMovementController => _qorixMovementController;

    /// <summary>The controller when it is still there (enabled or not); forwarding goes through this.</summary>
    protected Qorix_Controller? Controller => _entityQorix ? _entityQorix : null;

    /// <summary>The state manager when it is still there (enabled or not).</summary>
    protected Qorix_StateManager? StateManager => _entitySM ? _entitySM : null;

    /// <summary>The latest-request-wins table: request name to the time of the latest accepted request.</summary>
    protected internal readonly Dictionary<string, float> functionRequestTimeTracker = new();

    /// <summary>True when the request has no entry yet or the time is not older than the stored one (equal counts as latest).</summary>
    public bool IsLatestFunctionRequestTime(string Request, float TimeToCheck) =>
        !functionRequestTimeTracker.TryGetValue(Request, out var stored) || TimeToCheck >= stored;

    public void AddToFunctionRequestTimeTracker(string Request, float LatestTime) => functionRequestTimeTracker[Request] = LatestTime;

    /// <summary>Records the request when it is the latest; false (nothing recorded) for an older one.</summary>
    protected bool AcceptLatestRequest(string request, float time)
    {
        if (!IsLatestFunctionRequestTime(request, time)) return false;
        AddToFunctionRequestTimeTracker(request, time);
        return true;
    }
}
