namespace Dorsk.Kits;

/// <summary>
/// Gear choice from the driven wheels' speed: up when the engine passes <see cref="shiftUpRpm"/>, down when it
/// falls below <see cref="shiftDownRpm"/>, one gear per shift and a pause after each, so a car never hunts
/// between two gears. Gear 0 is reverse (-1 in <see cref="Gear"/>); forward gears count from 1.
/// </summary>
public sealed class Gearbox
{
    public float[] ratios = [3.2f, 2.1f, 1.5f, 1.15f, 0.92f];
    public float reverseRatio = 3.0f;
    public float finalDrive = 4.4f;
    public float idleRpm = 900f;
    public float maxRpm = 6500f;
    public float shiftUpRpm = 5200f;
    public float shiftDownRpm = 2200f;

    /// <summary>Seconds after a shift before the next one may follow.</summary>
    public float shiftPause = 0.35f;

    float _sinceShift = float.PositiveInfinity;

    /// <summary>The gear in use: -1 reverse, 1 and up forward.</summary>
    public int Gear { get; private set; } = 1;

    public int ForwardGears => ratios?.Length ?? 0;

    /// <summary>Engine speed from the driven wheels' mean speed in revolutions per minute.</summary>
    public float EngineRpm { get; private set; }

    /// <summary>Ratio from engine to wheel in the current gear, final drive included.</summary>
    public float TotalRatio => GearRatio(Gear) * finalDrive;

    public float GearRatio(int gear) => gear < 0 ? reverseRatio : ForwardGears == 0 ? 1f : ratios[Math.Clamp(gear, 1, ratios.Length) - 1];

    /// <summary>The engine speed the wheels would give in <paramref name="gear"/>.</summary>
    public float RpmIn(int gear, float wheelRpm) => MathF.Max(idleRpm, MathF.Abs(wheelRpm) * GearRatio(gear) * finalDrive);

    /// <summary>Puts the box in reverse or back into first.</summary>
    public void SelectReverse(bool reverse)
    {
        if (reverse == (Gear < 0)) return;
        Gear = reverse ? -1 : 1;
        _sinceShift = 0f;
    }

    /// <summary>Back to first at idle, as when the engine starts.</summary>
    public void Reset()
    {
        Gear = 1;
        EngineRpm = idleRpm;
        _sinceShift = float.PositiveInfinity;
    }

    /// <summary>Follows the wheels: updates the engine speed and shifts when it leaves the band.</summary>
    public void Update(float wheelRpm, float dt)
    {
        _sinceShift += dt;
        if (Gear > 0 && _sinceShift >= shiftPause)
        {
            float rpm = RpmIn(Gear, wheelRpm);
            if (rpm > shiftUpRpm && Gear < ForwardGears)
            {
                Gear++;
                _sinceShift = 0f;
            }
            else if (rpm < shiftDownRpm && Gear > 1 && RpmIn(Gear - 1, wheelRpm) < shiftUpRpm)
            {
                Gear--;
                _sinceShift = 0f;
            }
        }
        EngineRpm = MathF.Min(RpmIn(Gear, wheelRpm), maxRpm);
    }
}
