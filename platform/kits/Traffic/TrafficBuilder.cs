using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>Makes traffic cars and pedestrians ready for the spawner: built, wired to their agents and parked.</summary>
public static class TrafficBuilder
{
    /// <summary>A car driven by a traffic AI through its car controller, on <paramref name="layer"/>, parked for the spawner.</summary>
    public static TrafficCarAI Car(string name, int layer, Material? paint = null, Material? tyres = null, bool park = true, Material? glass = null)
    {
        var car = CarBuilder.Build(name, Vector3.Zero, Quaternion.Identity, paint, tyres, glass: glass);
        car.externalControl = true;
        car.EngineRunning = true;
        var ai = car.Object.Add<TrafficCarAI>();
        ai.Attach(car);
        car.Object.SetLayerWithChildren(layer);
        if (park) TrafficSystem.Park(ai);
        return ai;
    }

    /// <summary>A walker: a kinematic capsule with a pedestrian agent and a plain walking body, parked for the spawner.</summary>
    public static PedestrianAgent Pedestrian(string name, int layer, Material? look = null, bool park = true)
    {
        var o = Primitives.Create(PrimitiveShape.Capsule, name, look);
        o.Transform.LocalScale = new Vector3(0.6f, 0.9f, 0.6f);
        o.Add<RigidBody>().IsKinematic = true;
        o.Add<CapsuleCollider>();
        var agent = o.Add<PedestrianAgent>();
        agent.rideHeight = 0.9f;
        o.Add<PedestrianWalker>();
        o.SetLayerWithChildren(layer);
        if (park) TrafficSystem.Park(agent);
        return agent;
    }
}
