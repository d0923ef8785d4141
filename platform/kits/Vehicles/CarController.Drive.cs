using Dorsk.Engine;

namespace Dorsk.Kits;

public sealed partial class CarController
{
    /// <summary>Turns the inputs into wheel torques and steering, then adds downforce, air drag and anti-roll.</summary>
    protected override void OnFixedStep()
    {
        if (!HasBody(out var body)) return;
        float dt = GameTime.Delta;
        float v = ForwardSpeed;
        bool player = IsPlayers;

        float throttle = canControl && _running ? Clamp01(throttleInput) : 0f;
        float brake = canControl ? Clamp01(brakeInput) : brakeWhenIdle ? 1f : 0f;
        float handbrake = canControl ? Clamp01(handbrakeInput) : 0f;
        float steer = canControl && float.IsFinite(steerInput) ? Math.Clamp(steerInput, -1f, 1f) : 0f;

        // A car that may not be driven holds its brakes: they must not read as the player asking for reverse.
        if (player && autoReverse && _running && canControl) ChooseDirection(v, ref throttle, ref brake);
        if (throttle <= 0f && brake <= 0f && handbrake <= 0f && body.Velocity.LengthSquared() < standstillSpeed * standstillSpeed)
            brake = Clamp01(standstillBrake);
        SteerTowards(steer, v, player, dt);
        float wheelTorque = DriveTorque(throttle, v, dt);
        ApplyToWheels(wheelTorque, brake, handbrake);
        Stabilise(body);
        ResistRolling(body, dt);
    }

    /// <summary>The player's brake at a standstill selects reverse and then drives backwards; the throttle leaves reverse.</summary>
    void ChooseDirection(float v, ref float throttle, ref float brake)
    {
        if (gearbox.Gear > 0)
        {
            if (brake > 0.1f && throttle < 0.05f && v < 0.5f) gearbox.SelectReverse(true);
        }
        else if (throttle > 0.1f && v > -0.5f) gearbox.SelectReverse(false);
        if (gearbox.Gear < 0)
        {
            // Backwards the pedals swap: the brake drives, the throttle brakes.
            (throttle, brake) = (brake, throttle);
        }
    }

    void SteerTowards(float steer, float v, bool player, float dt)
    {
        float lockAngle = maxSteerAngle;
        if (player)
        {
            float fade = steerFadeSpeed > 0f ? Clamp01(MathF.Abs(v) / steerFadeSpeed) : 1f;
            lockAngle = MathX.Lerp(maxSteerAngle, highSpeedSteerAngle, fade);
            float target = steer * lockAngle;
            _steer = MathX.MoveTowards(_steer, target, steerSpeed * maxSteerAngle * dt);
        }
        else _steer = steer * lockAngle;
    }

    /// <summary>Torque for each driven wheel from the engine, the gear and the throttle; nothing above the top speed.</summary>
    float DriveTorque(float throttle, float v, float dt)
    {
        float wheelRpm = DrivenWheelRpm();
        gearbox.Update(wheelRpm, dt);
        if (!_running || throttle <= 0f || _driven == 0) return 0f;
        bool reverse = gearbox.Gear < 0;
        if (reverse ? -v >= reverseTopSpeed : v >= topSpeed) return 0f;
        float rpm = gearbox.EngineRpm;
        if (rpm >= gearbox.maxRpm && gearbox.Gear == gearbox.ForwardGears) return 0f;
        float torque = maxEngineTorque * TorqueCurve(rpm / gearbox.maxRpm) * throttle * gearbox.TotalRatio / _driven;
        return reverse ? -torque : torque;
    }

    /// <summary>Share of the peak torque over the engine's range: full at 55 % of the limit, falling off either side.</summary>
    static float TorqueCurve(float x)
    {
        float d = (x - 0.55f) / 0.55f;
        return MathF.Max(0.35f, 1f - 0.5f * d * d);
    }

    float DrivenWheelRpm()
    {
        float sum = 0f;
        int n = 0;
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            if (!w.drives || !w.Working) continue;
            sum += w.Wheel!.Rpm;
            n++;
        }
        _driven = n;
        return n == 0 ? 0f : sum / n;
    }

    void ApplyToWheels(float wheelTorque, float brake, float handbrake)
    {
        float brakeTorque = brake * maxBrakeTorque;
        float holdTorque = handbrake * handbrakeTorque;
        for (int i = 0; i < _wheels.Count; i++)
        {
            var part = _wheels[i];
            if (!part.Working) continue;
            var w = part.Wheel!;
            // Written only on change: a standing or cruising car then leaves its wheels alone.
            float steer = part.steers ? _steer : 0f, motor = part.drives ? wheelTorque : 0f;
            float hold = part.handbrakes ? MathF.Max(brakeTorque, holdTorque) : brakeTorque;
            if (w.SteerAngle != steer) w.SteerAngle = steer;
            if (w.MotorTorque != motor) w.MotorTorque = motor;
            if (w.BrakeTorque != hold) w.BrakeTorque = hold;
        }
    }

    static float Clamp01(float x) => float.IsFinite(x) ? Math.Clamp(x, 0f, 1f) : 0f;

    /// <summary>
    /// The player's pedals and steering from the named axes ("Horizontal", "Vertical"), the gamepad's triggers and
    /// east button, Space for the handbrake and, with the "mobile" controller type, the on-screen pedal buttons.
    /// </summary>
    void ReadPlayerInput()
    {
        var settings = Scene.Settings;
        float vertical = Controls.Axis("Vertical");
        float gas = MathF.Max(vertical, 0f);
        float brake = MathF.Max(-vertical, 0f);
        float handbrake = Controls.KeyHeld(KeyCode.Space) ? 1f : 0f;
        var pad = Controls.Pad;
        if (pad.Connected)
        {
            gas = MathF.Max(gas, pad.Axis(PadAxis.RightTrigger));
            brake = MathF.Max(brake, pad.Axis(PadAxis.LeftTrigger));
            if (pad.Held(PadButton.East)) handbrake = 1f;
        }
        if (settings.controllerType == VehicleControllerType.Mobile)
        {
            if (Pressed(settings.gasButton)) gas = 1f;
            if (Pressed(settings.brakeButton)) brake = 1f;
            if (Pressed(settings.handbrakeButton)) handbrake = 1f;
        }
        throttleInput = gas;
        brakeInput = brake;
        handbrakeInput = handbrake;
        steerInput = Controls.Axis("Horizontal");
    }

    /// <summary>An on-screen pedal's button; it becomes known when the pedal is first pressed.</summary>
    static bool Pressed(string name) => Controls.IsButtonKnown(name) && Controls.ButtonHeld(name);
}
