using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>Keeps its object at the target's x and z every frame, as the level does with the traffic spawner and the player.</summary>
public sealed class FollowOnGround : Behaviour
{
    public Transform? target;

    protected override void OnUpdate()
    {
        if (!EngineObject.Exists(target)) return;
        var p = target.Position;
        Transform.Position = new Vector3(p.X, Transform.Position.Y, p.Z);
    }
}
