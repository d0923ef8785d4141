using Dorsk.Engine;
using Dorsk.Game.Cars;

public sealed partial class TrafficSimpleCar
{
    /// <summary>Wheel mode: the front wheels steer and brake, the back wheels drive (below the top speed) and brake, the rest brake.</summary>
    void DriveWheels(float steerAngle, float braking, float drive)
    {
        float motor = MotorShare(drive);
        foreach (var w in FrontWheels)
        {
            if (!EngineObject.Exists(w)) continue;
            w.SteerAngle = steerAngle;
            w.BrakeTorque = braking;
        }
        foreach (var w in BackWheels)
        {
            if (!EngineObject.Exists(w)) continue;
            w.MotorTorque = mySpeed < maxSpeed ? motor : 0f;
            w.BrakeTorque = braking;
        }
        foreach (var w in aditionalBrakeWheels)
        {
            if (EngineObject.Exists(w)) w.BrakeTorque = braking;
        }
    }

    /// <summary>Each back wheel's share of a drive torque; nothing at all for a car without back wheels.</summary>
    float MotorShare(float torque) => BackWheels.Length == 0 ? 0f : torque / (BackWheels.Length * 0.5f);

    /// <summary>Wheel mode under the player's axes: steering that narrows with speed, no brakes, a drag at the top speed.</summary>
    void DriveFromAxes()
    {
        steering = Controls.Axis("Horizontal");
        maxSteering = 55f;
        float limit = MathF.Max(1f - (maxSpeed != 0f ? mySpeed / maxSpeed : 1f), 0.05f);
        float steerAngle = Math.Clamp(steering, -limit, limit) * 55f;
        float vertical = Controls.Axis("Vertical");
        float motor = mySpeed < maxSpeed ? MotorShare(EngineTorque * vertical) : -EngineTorque / 5f;
        foreach (var w in FrontWheels)
        {
            if (!EngineObject.Exists(w)) continue;
            w.SteerAngle = steerAngle;
            w.BrakeTorque = 0f;
        }
        foreach (var w in BackWheels)
        {
            if (!EngineObject.Exists(w)) continue;
            w.MotorTorque = motor;
            w.BrakeTorque = 0f;
        }
        foreach (var w in aditionalBrakeWheels)
        {
            if (EngineObject.Exists(w)) w.BrakeTorque = 0f;
        }
        brake = Math.Clamp(brake - 0.05f, 0f, 1f);
    }

    /// <summary>The engine speed from the back wheels in the current gear, the shift, and the engine's pitch.</summary>
    void FollowGears()
    {
        Span<float> rates = stackalloc float[Math.Min(BackWheels.Length, 16)];
        int n = 0;
        for (int i = 0; i < BackWheels.Length && n < rates.Length; i++)
        {
            if (EngineObject.Exists(BackWheels[i])) rates[n++] = BackWheels[i]!.Rpm;
        }
        RPM = SimpleCarGears.MeanRpm(rates[..n]);
        EngineRPM = SimpleCarGears.EngineRpm(RPM, GearRatio, CurrentGear);
        ShiftGears();
        if (engineAudioEnabled && audioSource is not null && MaxEngineRPM != 0f) audioSource.Pitch = SimpleCarGears.Pitch(EngineRPM / MaxEngineRPM);
    }

    public void ShiftGears() => CurrentGear = SimpleCarGears.Shift(RPM, EngineRPM, GearRatio, CurrentGear, MinEngineRPM, MaxEngineRPM);
}
