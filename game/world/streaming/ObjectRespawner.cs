using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// A spawn point for a pooled prop, vehicle or pick-up that is stashed with its sector: switched on, it takes a copy
/// of its template from the pool manager and holds it; hidden, it gives it back.
/// </summary>
public sealed class ObjectRespawner : Behaviour, IInitable
{
    public enum RespawnedObjectType
    {
        None = -1,
        Pickup = 0,
        CollectionItem = 1,
        Vehicles = 2,
        LightPole = 3,
        SimpleProps = 4,
    }

    public SceneObject? ObjectPrefab;
    public RespawnedObjectType ObjectType;
    public float RespawnTime = 60f;
    public bool isTaken;
    public bool DebugVal;
    public SceneObject? controlledObject;
    public float lostControllTime;
    public bool awaked;
    public Color gizmoColor = new(1f, 0f, 0f, 1f);
    public float pointSize = 1f;
    public bool ObjectSpawnDebug;

    protected override void OnCreate()
    {
        if (awaked) return;
        awaked = true;
        if (Transform.ChildCount > 0) EngineObject.Destroy(Transform.GetChild(0).Object);
        lostControllTime = GameTime.Now - RespawnTime;
    }

    protected override void OnEnabled()
    {
        if (ObjectPrefab is null) return;
        // A missing manager or an exhausted pool costs this point its copy, not the rest of the sector.
        try
        {
            controlledObject = PoolManager.Instance.GetFromPool(ObjectPrefab, Transform);
        }
        catch (InvalidOperationException e)
        {
            controlledObject = null;
            Log.Warning($"ObjectRespawner '{Name}': no {ObjectPrefab.Name} this time: {e.Message}");
            return;
        }
        var t = controlledObject.Transform;
        t.SetParent(Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    public void Init() { }

    public void DeInit()
    {
        if (Transform.ChildCount > 0 && PoolManager.instance is { } pools) pools.ReturnToPool(Transform.GetChild(0).Object);
        if (ObjectType is RespawnedObjectType.LightPole or RespawnedObjectType.SimpleProps && controlledObject?.Get<RigidBody>() is { } body)
            body.IsKinematic = true;
    }
}
