using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager : ICollisionReceiver, ITriggerReceiver
{
    /// <summary>The name marker the surrounding-object feature gives an object it throws as a projectile.</summary>
    public string _stringCheckCol = "*_QorixSurroundingObject";

    void ICollisionReceiver.OnCollisionStarted(in CollisionContact contact) => ForwardContact(contact.OtherObject, Qorix_Ability.CollisionType.OnEnter, contact.Point);

    void ICollisionReceiver.OnCollisionOngoing(in CollisionContact contact) => ForwardContact(contact.OtherObject, Qorix_Ability.CollisionType.OnStay, contact.Point);

    void ICollisionReceiver.OnCollisionEnded(in CollisionContact contact) => ForwardContact(contact.OtherObject, Qorix_Ability.CollisionType.OnExit, contact.Point);

    void ITriggerReceiver.OnTriggerEntered(PhysicsShape other) => ForwardContact(other.Object, Qorix_Ability.CollisionType.OnEnter, Transform.Position);

    void ITriggerReceiver.OnTriggerStaying(PhysicsShape other) => ForwardContact(other.Object, Qorix_Ability.CollisionType.OnStay, Transform.Position);

    void ITriggerReceiver.OnTriggerLeft(PhysicsShape other) => ForwardContact(other.Object, Qorix_Ability.CollisionType.OnExit, Transform.Position);

    /// <summary>
    /// One contact of this object: while it serves as a thrown surrounding object (marked name and a linked
    /// projectile), the contact is handed to that projectile so the object hits like one. Otherwise ignored.
    /// </summary>
    public void ForwardContact(SceneObject? CollidedObject, Qorix_Ability.CollisionType Type, Vector3 HitPoint)
    {
        if (!Enabled || !CollidedObject) return;
        if (!Name.Contains(_stringCheckCol, StringComparison.Ordinal)) return;
        var projectileObject = surroundingObjectLinkedProjectile;
        if (!projectileObject) return;
        var projectile = projectileObject!.Get<Qorix_Projectile>();
        if (projectile) projectile!.ActivateCollision(CollidedObject!, Type, HitPoint);
    }
}
