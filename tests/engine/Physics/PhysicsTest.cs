using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

/// <summary>A headless runtime stepped in whole fixed steps, with helpers that build simple physics scenes.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected const float Dt = 0.02f;

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++) Step(Dt);
    }

    protected static BoxCollider Box(string name, Vector3 position, Vector3 size, bool body = false, bool kinematic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        if (body)
        {
            var rb = o.Add<RigidBody>();
            rb.IsKinematic = kinematic;
        }
        var c = o.Add<BoxCollider>();
        c.Size = size;
        return c;
    }

    protected static SphereCollider Sphere(string name, Vector3 position, float radius, bool body = false, bool kinematic = false, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        if (body)
        {
            var rb = o.Add<RigidBody>();
            rb.IsKinematic = kinematic;
        }
        var c = o.Add<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>A static floor whose top face is at height 0.</summary>
    protected static BoxCollider Ground(float size = 50f) => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));
}
