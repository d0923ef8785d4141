/*
 * Switches the car's brake and turn lights and keeps the flag that holds its push back. For each
 * turn side, Signal sets a flag and starts a routine that reads the flag again on every pass, so
 * clearing the flag is what ends the blinking. Trigger contacts only write addBrake; the
 * super-simple physics step reads it and skips Push while it is true.
 */
using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Cars;

public sealed partial class TrafficSimpleCar
{
    static readonly WaitSeconds s_blink = Wait.Seconds(0.2f);

    bool _blinkLeft, _blinkRight;
    Routine? _leftRoutine, _rightRoutine;

    /// <summary>The brake-light renderers are on while <paramref name="level"/> is not 0.</summary>
    public void BrakeLight(float level)
    {
        // The level jumps to 1 on braking and then falls by 0.05 per update, so the lights stay on
        // for about 20 updates after the brakes are released.
        if (!enableDisableBrakeLights) return;
        bool on = level != 0f;
        foreach (var r in brakeLigths)
        {
            if (EngineObject.Exists(r) && r.Enabled != on) r.Enabled = on;
        }
    }

    /// <summary>For each brake-light renderer, the index of its shared material drawn with <see cref="brakeLightsShader"/> (-1 when none is).</summary>
    public int[] getBrakeLights()
    {
        var found = new int[brakeLigths.Length];
        for (int i = 0; i < brakeLigths.Length; i++)
        {
            found[i] = -1;
            if (!EngineObject.Exists(brakeLigths[i])) continue;
            var materials = brakeLigths[i]!.SharedMaterials;
            for (int m = 0; m < materials.Length; m++)
            {
                if (materials[m] is { } material && brakeLightsShader is not null && ReferenceEquals(material.Shader, brakeLightsShader))
                {
                    found[i] = m;
                    break;
                }
            }
        }
        return found;
    }

    public void OnTurnLeft(bool isTurning) => Signal(turnLeftLight, ref _blinkLeft, ref _leftRoutine, isTurning);

    public void OnTurnRight(bool isTurning) => Signal(turnRightLight, ref _blinkRight, ref _rightRoutine, isTurning);

    /// <summary>One blink routine per side, started once: switching on again while it blinks changes nothing.</summary>
    void Signal(SceneObject? light, ref bool side, ref Routine? routine, bool on)
    {
        if (on)
        {
            if (light is null || !Object.ActiveInHierarchy) return;
            side = true;
            blinking = _blinkLeft || _blinkRight;
            // Off and on again within one 0.2 s wait finds the old routine still running. It sees
            // the flag true at its next pass and carries on, so two routines never toggle one
            // light against each other.
            if (routine is { IsRunning: true }) return;
            routine = StartRoutine(LightBlinking(light));
            return;
        }
        side = false;
        blinking = _blinkLeft || _blinkRight;
        light?.SetActive(false);
    }

    /// <summary>Toggles the light every 0.2 s while its side blinks, and leaves it off.</summary>
    public IEnumerator LightBlinking(SceneObject light)
    {
        while (Blinks(light))
        {
            light.SetActive(!light.ActiveSelf);
            yield return s_blink;
        }
        light.SetActive(false);
    }

    /// <summary>
    /// The side follows from which field holds the light; a light that is in neither field gives
    /// false, which ends its routine.
    /// </summary>
    bool Blinks(SceneObject light) =>
        EngineObject.Exists(light) && (ReferenceEquals(light, turnLeftLight) ? _blinkLeft : ReferenceEquals(light, turnRightLight) && _blinkRight);

    public void OnTriggerEntered(PhysicsShape other)
    {
        var o = other.Object;
        if (o.CompareTag(CarTags.Player) || o.CompareTag(CarTags.Police) || (o.CompareTag(CarTags.TrafficCar) && Enabled)) addBrake = true;
    }

    public void OnTriggerLeft(PhysicsShape other)
    {
        var o = other.Object;
        if (o.CompareTag(CarTags.Player) || o.CompareTag(CarTags.TrafficCar) || o.CompareTag(CarTags.Police)) addBrake = false;
    }
}
