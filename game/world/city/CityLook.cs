/*
 * Supplies the base colours that CityMaterials reads once, in its constructor, and the wall
 * palette that BuildingGeometry indexes for each building. Its properties are init-only, so a
 * variant is made with a `with` expression and must exist before the materials are built.
 */
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>The colours of the district by day and night, in one record.</summary>
public sealed record CityLook
{
    /// <summary>
    /// A `with` copy of this shared instance keeps the same Walls array, so give the copy a new
    /// array instead of writing to its elements.
    /// </summary>
    public static CityLook Default { get; } = new();

    public Color Asphalt { get; init; } = new(0.2f, 0.21f, 0.23f);
    public Color Pavement { get; init; } = new(0.6f, 0.59f, 0.56f);
    public Color Kerb { get; init; } = new(0.74f, 0.73f, 0.7f);
    public Color Sand { get; init; } = new(0.66f, 0.6f, 0.48f);
    public Color Lawn { get; init; } = new(0.33f, 0.52f, 0.27f);
    public Color Marking { get; init; } = new(0.92f, 0.92f, 0.88f);
    public Color CentreLine { get; init; } = new(0.95f, 0.78f, 0.25f);
    /// <summary>
    /// CityMaterials also emits 15% of this colour, here about (0.018, 0.045, 0.063), so
    /// brightening it strengthens the glow too.
    /// </summary>
    public Color Water { get; init; } = new(0.12f, 0.3f, 0.42f);
    public Color Metal { get; init; } = new(0.17f, 0.18f, 0.2f);

    /// <summary>Window glass by day; the lit windows glow <see cref="WindowGlow"/> at night.</summary>
    public Color Glass { get; init; } = new(0.2f, 0.27f, 0.35f);
    public Color DarkGlass { get; init; } = new(0.13f, 0.16f, 0.21f);
    public Color WindowGlow { get; init; } = new(1f, 0.78f, 0.45f);
    public Color LampHead { get; init; } = new(0.85f, 0.84f, 0.78f);
    public Color LampGlow { get; init; } = new(1f, 0.85f, 0.55f);

    /// <summary>Wall colours the buildings choose from.</summary>
    public Color[] Walls { get; init; } =
    [
        new(0.72f, 0.62f, 0.5f), new(0.56f, 0.58f, 0.62f), new(0.78f, 0.74f, 0.66f),
        new(0.55f, 0.36f, 0.3f), new(0.42f, 0.47f, 0.52f), new(0.82f, 0.8f, 0.76f),
    ];

    public Color DaySkyTop { get; init; } = new(0.25f, 0.47f, 0.8f);
    public Color DaySkyHorizon { get; init; } = new(0.74f, 0.83f, 0.92f);
    public Color DayAmbient { get; init; } = new(0.64f, 0.66f, 0.72f);
    /// <summary>
    /// Used twice by the sky material, as fog and as the sky's bottom colour, so changing it shifts
    /// both.
    /// </summary>
    public Color DayFog { get; init; } = new(0.72f, 0.8f, 0.9f);
    public Color NightSkyTop { get; init; } = new(0.02f, 0.03f, 0.08f);
    public Color NightSkyHorizon { get; init; } = new(0.12f, 0.13f, 0.22f);
    public Color NightAmbient { get; init; } = new(0.16f, 0.17f, 0.26f);
    public Color NightFog { get; init; } = new(0.08f, 0.09f, 0.15f);
    public Color Sun { get; init; } = new(1f, 0.95f, 0.86f);
}
