using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;

public sealed partial class TrafficSimpleCar
{
    /// <summary>Super-simple mode: the engine force, the slide and the grip for this update (applied in the physics steps).</summary>
    public void SuperSimplePhysicsUpdate(float throttle, float steering)
    {
        if (Body is not { } b || myTransform is null) return;
        velo = b.Velocity;
        flatVelo = new Vector3(velo.X, 0f, velo.Z);
        dir = myTransform.Forward;
        flatDir = SimpleCarPhysics.FlatDirection(dir);
        var right = myTransform.Right;
        slideSpeed = Vector3.Dot(right, flatVelo);
        mySpeed = flatVelo.Length();
        engineForce = SimpleCarPhysics.EngineForce(flatDir, EngineTorque, throttle, b.Mass);
        actualGrip = SimpleCarPhysics.Grip(carGrip, mySpeed);
        impulse = SimpleCarPhysics.GripImpulse(right, actualGrip, slideSpeed, b.Mass, PhysicsSettings.Gravity.Y);
    }

    /// <summary>One physics step of the super-simple mode: drive below the top speed, turn when moving, brake, hold the grip.</summary>
    void Push(RigidBody b, float dt, float a)
    {
        var t = myTransform!;
        bool wheelsShown = frontWheels.Length > 0;
        var at = new Vector3(t.Position.X, FrontWheels.Length > 0 && EngineObject.Exists(FrontWheels[0]) ? FrontWheels[0]!.Transform.Position.Y : t.Position.Y, t.Position.Z);
        if (mySpeed < maxSpeed) AddForce(b, engineForce * (dt * a), wheelsShown, at);
        if (mySpeed > maxSpeedToTurn) b.Rotation = b.Rotation * MathX.Euler(0f, turnSpeed * steering, 0f);
        var v = b.Velocity;
        if (brake > 0f && v.LengthSquared() > 1e-8f)
        {
            if (wheelsShown) b.AddForceAtPoint(-Vector3.Normalize(v) * (brakeTorque * brake * dt * a), at);
            else b.AddForce(flatDir * ((localspeed.Z >= 0f ? 1f : -1f) * brakeTorque * -10f * b.Mass * brake * dt * a));
        }
        b.AddForce(impulse * (dt * a));
    }

    static void AddForce(RigidBody b, Vector3 force, bool atPoint, Vector3 point)
    {
        if (atPoint) b.AddForceAtPoint(force, point);
        else b.AddForce(force);
    }

    /// <summary>Spins the visible wheels with the speed and turns the front ones by the steering angle.</summary>
    public void RotateVisualWheels(float steerAngle)
    {
        float spin = mySpeed * 1.6f * GameTime.Delta;
        rotation += spin;
        foreach (var w in frontWheels)
        {
            if (EngineObject.Exists(w)) w.LocalEulerAngles = new Vector3(rotation * 57.29578f, steerAngle, 0f);
        }
        foreach (var w in rearWheels)
        {
            if (EngineObject.Exists(w)) w.Rotate(new Vector3(spin * 57.29578f, 0f, 0f));
        }
    }

    /// <summary>At start in super-simple mode: every body's centre of mass drops to 2 below, under <see cref="CoM"/> when it is set.</summary>
    void SinkCentresOfMass()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!EngineObject.Exists(b)) continue;
            var from = i == 0 && CoM is not null ? CoM.LocalPosition : b.CenterOfMass;
            b.CenterOfMass = new Vector3(from.X, -2f, from.Z);
        }
    }

    /// <summary>Wheel mode: the first body and the car's body take <see cref="CoM"/>'s place, scaled as the car is.</summary>
    void PlaceCentreOfMass()
    {
        var centre = CoM!.LocalPosition * myTransform!.LocalScale;
        if (bodies.Count > 0 && EngineObject.Exists(bodies[0])) bodies[0].CenterOfMass = centre;
        if (Body is { } b) b.CenterOfMass = centre;
    }

    /// <summary>Every frame in super-simple mode: the faster a body goes, the lower its centre of mass.</summary>
    void SinkWithSpeed()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!EngineObject.Exists(b)) continue;
            var c = b.CenterOfMass;
            var sunk = new Vector3(c.X, SimpleCarPhysics.CentreOfMassHeight(b.Velocity.Length()), c.Z);
            b.CenterOfMass = sunk;
            if (Body is { } own) own.CenterOfMass = sunk;
        }
    }
}
