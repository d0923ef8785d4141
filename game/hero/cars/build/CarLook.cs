using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Cars;

/// <summary>The colours of the cars: the paints the traffic draws from, glass, trim, tyres, lights and the police's.</summary>
public sealed record CarLook
{
    public static CarLook Default { get; } = new();

    public Color[] Paints { get; init; } =
    [
        new(0.78f, 0.1f, 0.1f), new(0.12f, 0.3f, 0.72f), new(0.92f, 0.92f, 0.9f), new(0.1f, 0.1f, 0.12f),
        new(0.62f, 0.64f, 0.66f), new(0.16f, 0.48f, 0.3f), new(0.9f, 0.46f, 0.1f), new(0.36f, 0.18f, 0.1f),
    ];

    /// <summary>The taxi's yellow: every few cars of the traffic are taxis.</summary>
    public Color Taxi { get; init; } = new(0.95f, 0.76f, 0.1f);
    public Color Glass { get; init; } = new(0.12f, 0.16f, 0.22f);
    public Color Trim { get; init; } = new(0.09f, 0.09f, 0.1f);
    public Color Plate { get; init; } = new(0.9f, 0.9f, 0.82f);
    public Color Tyre { get; init; } = new(0.06f, 0.06f, 0.07f);
    public Color Hub { get; init; } = new(0.7f, 0.72f, 0.75f);
    public Color Headlight { get; init; } = new(1f, 0.95f, 0.78f);
    public Color Taillight { get; init; } = new(0.45f, 0.04f, 0.04f);
    public Color BrakeLight { get; init; } = new(1f, 0.1f, 0.08f);
    public Color Indicator { get; init; } = new(1f, 0.6f, 0.08f);
    public Color PoliceBody { get; init; } = new(0.1f, 0.14f, 0.3f);
    public Color PoliceDoor { get; init; } = new(0.94f, 0.94f, 0.96f);
    public Color PoliceRed { get; init; } = new(1f, 0.12f, 0.12f);
    public Color PoliceBlue { get; init; } = new(0.15f, 0.35f, 1f);
}

/// <summary>One material per colour of <see cref="CarLook"/>, shared by every car of a scene.</summary>
public sealed class CarMaterials
{
    public CarMaterials(CarLook look)
    {
        Look = look;
        Glass = GameMaterials.Lit(look.Glass, "Car Glass");
        ClearGlass = GameMaterials.Transparent(look.Glass.WithAlpha(0.35f), "Car Glass Clear");
        Trim = GameMaterials.Lit(look.Trim, "Car Trim");
        Plate = GameMaterials.Lit(look.Plate, "Car Plate");
        Tyre = GameMaterials.Lit(look.Tyre, "Tyre");
        Hub = GameMaterials.Lit(look.Hub, "Wheel Hub");
        Headlight = GameMaterials.Glow(look.Headlight, "Headlight");
        Taillight = GameMaterials.Lit(look.Taillight, "Taillight");
        BrakeLight = GameMaterials.Glow(look.BrakeLight, "Brake Light");
        Indicator = GameMaterials.Glow(look.Indicator, "Indicator");
        PoliceRed = GameMaterials.Glow(look.PoliceRed, "Police Light Red");
        PoliceBlue = GameMaterials.Glow(look.PoliceBlue, "Police Light Blue");
    }

    public CarLook Look { get; }
    public Material Glass { get; }

    /// <summary>The glass of the car the hero drives, which shows the driver inside.</summary>
    public Material ClearGlass { get; }
    public Material Trim { get; }
    public Material Plate { get; }
    public Material Tyre { get; }
    public Material Hub { get; }
    public Material Headlight { get; }
    public Material Taillight { get; }
    public Material BrakeLight { get; }
    public Material Indicator { get; }
    public Material PoliceRed { get; }
    public Material PoliceBlue { get; }

    public Material Paint(Color colour) => GameMaterials.Lit(colour, "Car Paint");

    /// <summary>The body's materials in the mesh's slot order for a paint.</summary>
    public Material?[] Body(Material paint) => [paint, Glass, Trim, Plate];
}
