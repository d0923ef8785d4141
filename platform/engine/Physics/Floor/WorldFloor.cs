using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The floor under every world: a moving body or walking character that falls below <see cref="Height"/> (off the
/// edge of the world, through a gap in it) is brought back, at rest, to where it was when it came into play, with one
/// log line. One whose home lies below the floor, or that keeps falling (<see cref="MaxReturns"/> times), is switched
/// off instead, so nothing falls for ever.
/// </summary>
internal sealed class WorldFloor(PhysicsWorld world) : IEngineModule
{
    /// <summary>Far below any ground the game builds, and reached within seconds of falling off it.</summary>
    public const float DefaultHeight = -100f;

    public const int MaxReturns = 3;

    public int Order => ModuleOrder.WorldFloor;

    public float Height = DefaultHeight;

    public void AfterUpdate(Runtime rt)
    {
        // Bodies at rest cannot be falling: only those the last step moved are looked at.
        var bodies = world.SteppingBodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.InWorld || body.IsKinematic) continue;
            var position = body.Position;
            if (!body._floorHome.Known) body._floorHome.Remember(position, body.Rotation);
            if (position.Y < Height) Catch(rt, body.Object, ref body._floorHome, body);
        }
        var movers = world.Movers;
        for (int i = movers.Count - 1; i >= 0; i--)
        {
            if (movers[i] is not CharacterCapsule capsule) continue;
            var t = capsule.Transform;
            if (!capsule._floorHome.Known) capsule._floorHome.Remember(t.Position, t.Rotation);
            if (t.Position.Y < Height) Catch(rt, capsule.Object, ref capsule._floorHome, null);
        }
    }

    void Catch(Runtime rt, SceneObject obj, ref FloorHome home, RigidBody? body)
    {
        string where = Height.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        if (!(home.Position.Y >= Height) || home.Returns >= MaxReturns)
        {
            rt.Log.Warning($"World floor: '{obj.Name}' fell below {where} m {(home.Returns >= MaxReturns ? "again" : "from a place below it")}; it is switched off");
            obj.SetActive(false);
            return;
        }
        home.Returns++;
        rt.Log.Warning($"World floor: '{obj.Name}' fell below {where} m; it is brought back to where it came into play");
        if (body is null)
        {
            obj.Transform.SetPositionAndRotation(home.Position, home.Rotation);
            return;
        }
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Rotation = home.Rotation;
        body.Position = home.Position;
    }
}
