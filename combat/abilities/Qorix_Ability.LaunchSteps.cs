using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// The steps of an activation that belong to the launch, the aesthetics and the surrounding objects. The activation
// road calls them at their places; until those features are built they show nothing and launch nothing.
public sealed partial class Qorix_Ability
{
    public bool includeSurroundingObject;
    public bool surroundingObjectTarget;
    public bool surroundingObjectTargetRequired;
    public bool surroundingObjectTagRequired;

    /// <summary>The surrounding objects gathered for the current activation.</summary>
    [NonSerialized] public List<SceneObject> surroundingObjects = new();

    /// <summary>Launches the ability's object or objects; the road waits for it.</summary>
    public IEnumerator InitiateProjectile(Qorix_IEntity Originator) { yield break; }

    /// <summary>Casts the ability's ray and hands its effects to what it reaches.</summary>
    public void InitiateRayCast(Qorix_IEntity Originator) { }

    /// <summary>The point under the entity's crosshair.</summary>
    public Vector3 GetCrosshairRayCastPosition(Qorix_IEntity Originator) => Originator.transform.Position;

    /// <summary>Sends an object ahead to a start position.</summary>
    public IEnumerator SendProjectileToStartPosition(Qorix_IEntity Originator, SceneObject StartPositionObject, Vector3 StartingPositionOffset,
        float StartingPositionForwardOffset, float StartingPositionRightOffset, float Delay) { yield break; }

    public List<SceneObject> GetSurroundingObjects(Qorix_IEntity Originator) => new();

    public List<SceneObject> GetSurroundingTags(Qorix_IEntity Originator) => new();

    public SceneObject? GetSurroundingTarget(Qorix_IEntity Originator) => null;

    public void RemovePreActivatedProjectile(bool DeleteObj, SceneObject? ObjectToRemove) { }
}
