using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>The component of a launched ability object that decides whether a contact counts and hands over the effects.</summary>
public sealed partial class Qorix_Projectile : Behaviour
{
    public void ActivateCollision(SceneObject CollidedObj, Qorix_Ability.CollisionType Type, Vector3 HitPoint) { }
}
