using System.Numerics;

namespace Dorsk.Game.Cars;

/// <summary>
/// The shape of a kind of car, in metres from the ground under its middle (z forward, y up): the lower body's side
/// outline, the cabin's outline and how far its sides stand in, the wheels and the weight. The car's origin is at the
/// height of its wheel mounts, <see cref="RideHeight"/> above the ground.
/// </summary>
public sealed record CarModel
{
    public required string Name { get; init; }
    public required float Length { get; init; }
    public required float Width { get; init; }

    /// <summary>The lower body's outline seen from the side, front to back round its top, closed along its bottom.</summary>
    public required Vector2[] BodyOutline { get; init; }

    /// <summary>The cabin's outline seen from the side: windscreen base, roof front, roof back, rear window base.</summary>
    public required Vector2[] CabinOutline { get; init; }

    /// <summary>How far the cabin's sides stand in from the body's.</summary>
    public float CabinInset { get; init; } = 0.1f;
    public float WheelRadius { get; init; } = 0.34f;
    public float WheelBase { get; init; } = 2.7f;
    public float Track { get; init; } = 1.56f;
    public float Mass { get; init; } = 1300f;
    public float Suspension { get; init; } = 0.25f;
    public float Spring { get; init; } = 32000f;
    public float Damper { get; init; } = 3800f;

    /// <summary>Where along the car the driver's door is, from its front edge to its back edge.</summary>
    public float DoorFront { get; init; } = 0.75f;
    public float DoorBack { get; init; } = -0.45f;

    /// <summary>From the ground to the wheel mounts when the car stands on its springs.</summary>
    public float RideHeight => WheelRadius + Suspension * 0.6f;

    public float BodyBottom => MinY(BodyOutline);

    /// <summary>The highest point of the car (its roof).</summary>
    public float Top => MathF.Max(MaxY(BodyOutline), MaxY(CabinOutline));

    /// <summary>The height of the body's outline at the very front and back, where the lights go.</summary>
    public float NoseHeight => (BodyBottom + HeightAt(Length * 0.5f - 0.05f)) * 0.5f;

    public float TailHeight => (BodyBottom + HeightAt(-Length * 0.5f + 0.05f)) * 0.5f;

    /// <summary>The top of the body's outline at a point along the car.</summary>
    public float HeightAt(float z)
    {
        float best = BodyBottom;
        for (int i = 0; i + 1 < BodyOutline.Length; i++)
        {
            var a = BodyOutline[i];
            var b = BodyOutline[i + 1];
            if (MathF.Abs(a.X - b.X) < 1e-4f || z > MathF.Max(a.X, b.X) || z < MathF.Min(a.X, b.X)) continue;
            float t = (z - a.X) / (b.X - a.X);
            best = MathF.Max(best, a.Y + (b.Y - a.Y) * t);
        }
        return best;
    }

    static float MinY(Vector2[] points)
    {
        float y = float.MaxValue;
        foreach (var p in points) y = MathF.Min(y, p.Y);
        return y;
    }

    static float MaxY(Vector2[] points)
    {
        float y = float.MinValue;
        foreach (var p in points) y = MathF.Max(y, p.Y);
        return y;
    }
}

/// <summary>The kinds of car the city's traffic and the police drive.</summary>
public static class CarModels
{
    public static readonly CarModel Sedan = new()
    {
        Name = "Sedan", Length = 4.4f, Width = 1.8f,
        BodyOutline = [new(2.2f, 0.3f), new(2.2f, 0.62f), new(2.05f, 0.76f), new(1.15f, 0.86f), new(-1.4f, 0.9f), new(-2.1f, 0.86f), new(-2.2f, 0.72f), new(-2.2f, 0.3f)],
        CabinOutline = [new(1.15f, 0.86f), new(0.3f, 1.4f), new(-0.8f, 1.42f), new(-1.45f, 0.9f)],
    };

    public static readonly CarModel Hatchback = new()
    {
        Name = "Hatchback", Length = 3.9f, Width = 1.74f, WheelBase = 2.45f, Track = 1.5f, Mass = 1100f, WheelRadius = 0.32f,
        DoorFront = 0.7f, DoorBack = -0.4f,
        BodyOutline = [new(1.95f, 0.3f), new(1.95f, 0.6f), new(1.8f, 0.74f), new(0.95f, 0.86f), new(-1.7f, 0.92f), new(-1.95f, 0.82f), new(-1.95f, 0.3f)],
        CabinOutline = [new(0.95f, 0.86f), new(0.15f, 1.45f), new(-1.45f, 1.45f), new(-1.75f, 0.92f)],
    };

    public static readonly CarModel Van = new()
    {
        Name = "Van", Length = 4.7f, Width = 1.92f, WheelBase = 2.95f, Track = 1.66f, Mass = 1800f, WheelRadius = 0.37f,
        Spring = 42000f, Damper = 4800f, DoorFront = 1.1f, DoorBack = 0.05f, CabinInset = 0.06f,
        BodyOutline = [new(2.35f, 0.34f), new(2.35f, 0.72f), new(2.2f, 0.9f), new(1.6f, 1.02f), new(-2.3f, 1.06f), new(-2.35f, 0.96f), new(-2.35f, 0.34f)],
        CabinOutline = [new(1.6f, 1.02f), new(0.95f, 1.92f), new(-2.25f, 1.95f), new(-2.32f, 1.06f)],
    };

    public static readonly CarModel Coupe = new()
    {
        Name = "Coupe", Length = 4.3f, Width = 1.84f, WheelBase = 2.6f, Track = 1.6f, Mass = 1250f, WheelRadius = 0.35f,
        DoorFront = 0.6f, DoorBack = -0.7f,
        BodyOutline = [new(2.15f, 0.26f), new(2.15f, 0.54f), new(1.95f, 0.68f), new(0.85f, 0.8f), new(-1.55f, 0.86f), new(-2.1f, 0.8f), new(-2.15f, 0.62f), new(-2.15f, 0.26f)],
        CabinOutline = [new(0.85f, 0.8f), new(-0.05f, 1.3f), new(-0.85f, 1.3f), new(-1.75f, 0.86f)],
    };

    /// <summary>Every kind the traffic draws from.</summary>
    public static readonly CarModel[] Traffic = [Sedan, Hatchback, Van, Coupe];
}
