using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>The component of a launched ability object that decides whether a contact counts and hands over the effects.</summary>
public sealed partial class Qorix_Projectile : Behaviour
{
    /// <summary>The ability this object belongs to; set when the pool makes it.</summary>
    [NonSerialized] public Qorix_Ability? ability;

    [NonSerialized] public Qorix_IEntity? originator;

    public void ActivateCollision(SceneObject CollidedObj, Qorix_Ability.CollisionType Type, Vector3 HitPoint) { }

    /// <summary>Ends an active object at once and parks it in the pool again; an object already parked is left alone.</summary>
    public void SoftDestroy()
    {
        if (!Object.ActiveInHierarchy) return;
        Qorix_Utilities.PoolObject(Object, 0f);
    }
}
