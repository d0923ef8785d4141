using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// A building's look: walls with a darker shop floor, rows of windows on every face (some lit at night), a band at
/// each floor, a parapet round the roof and, on some, plant on the roof.
/// </summary>
internal static class BuildingGeometry
{
    const float WindowOut = 0.04f;
    const float BandOut = 0.07f;
    const float BandHeight = 0.22f;
    public const float ShopFloorExtra = 1.2f;
    const float Parapet = 0.9f;
    /// <summary>About one window in three is lit at night.</summary>
    const int LitPercent = 36;

    /// <summary>Bay width and window size of each window style: punched, ribbons, tall and narrow.</summary>
    static readonly (float Bay, float Width, float Height, float Sill)[] s_styles =
    [
        (3.2f, 1.5f, 1.7f, 0.9f),
        (4.2f, 3.7f, 1.5f, 1.0f),
        (2.5f, 1.0f, 2.2f, 0.6f),
    ];

    /// <summary>A building's own wall colour: its palette's, tinted by its number.</summary>
    public static Color WallColour(CityLook look, in Building b, int index) => Tint(look.Walls[Math.Clamp(b.Palette, 0, look.Walls.Length - 1)], index);

    public static Color TrimColour(Color wall) => Color.Lerp(wall, new Color(0.85f, 0.84f, 0.8f), 0.55f);

    public static (float Bay, float Width, float Height, float Sill) Style(int style) => s_styles[Math.Clamp(style, 0, s_styles.Length - 1)];

    public static float BayOf(int style) => Style(style).Bay;

    /// <summary>About how many vertices the full facade of a building takes, so batches can be closed before they overflow.</summary>
    public static int VerticesOf(in Building b)
    {
        float bay = BayOf(b.WindowStyle);
        int bays = (int)((b.Footprint.Width + b.Footprint.Depth) * 2f / bay) + 4;
        return b.Floors * (bays + 4) * 4 + 400;
    }

    public static void Add(GeometryBatch batch, in Building b, int index, CityPlanSettings s, CityLook look)
    {
        var f = b.Footprint;
        var wall = WallColour(look, b, index);
        var shop = (wall * 0.62f).WithAlpha(1f);
        var trim = TrimColour(wall);
        float ground = s.FloorHeight + ShopFloorExtra;
        float top = b.Height;
        var style = s_styles[Math.Clamp(b.WindowStyle, 0, s_styles.Length - 1)];

        // Each face: its start corner, the direction it runs in and its outward normal.
        Span<(Vector3 Corner, Vector3 Along, Vector3 Out, float Length)> faces =
        [
            (new(f.MinX, 0f, f.MinZ), Vector3.UnitX, -Vector3.UnitZ, f.Width),
            (new(f.MaxX, 0f, f.MinZ), Vector3.UnitZ, Vector3.UnitX, f.Depth),
            (new(f.MaxX, 0f, f.MaxZ), -Vector3.UnitX, Vector3.UnitZ, f.Width),
            (new(f.MinX, 0f, f.MaxZ), -Vector3.UnitZ, -Vector3.UnitX, f.Depth),
        ];
        for (int k = 0; k < faces.Length; k++)
        {
            var (c, u, n, length) = faces[k];
            Wall(batch, c, u, n, length, 0f, ground, shop);
            Wall(batch, c, u, n, length, ground, top, wall);
            ShopWindows(batch, c, u, n, length, style.Bay, Seed(index, k, 0));
            for (int floor = 1; floor < b.Floors; floor++)
            {
                float level = ground + (floor - 1) * s.FloorHeight;
                Band(batch, c, u, n, length, level - BandHeight * 0.5f, trim);
                Windows(batch, c, u, n, length, level, style, Seed(index, k, floor));
            }
        }
        batch.Flat(CityMaterials.TrimSlot, f.MinX, f.MinZ, f.MaxX, f.MaxZ, top, (trim * 0.7f).WithAlpha(1f));
        Parapets(batch, f, top, trim);
        if (b.RooftopUnits) Rooftop(batch, f, top, index);
    }

    static void Wall(GeometryBatch batch, Vector3 c, Vector3 u, Vector3 n, float length, float from, float to, Color colour)
    {
        var a = c + Vector3.UnitY * from;
        var e = c + u * length;
        batch.Quad(CityMaterials.WallSlot, a, e + Vector3.UnitY * from, e + Vector3.UnitY * to, c + Vector3.UnitY * to, n, colour);
    }

    static void Band(GeometryBatch batch, Vector3 c, Vector3 u, Vector3 n, float length, float y, Color colour)
    {
        var o = c + n * BandOut + Vector3.UnitY * y;
        var h = Vector3.UnitY * BandHeight;
        batch.Quad(CityMaterials.TrimSlot, o, o + u * length, o + u * length + h, o + h, n, colour);
    }

    /// <summary>One row of windows, centred on the face, bay by bay.</summary>
    static void Windows(GeometryBatch batch, Vector3 c, Vector3 u, Vector3 n, float length, float level, (float Bay, float Width, float Height, float Sill) style, int seed)
    {
        int bays = (int)(length / style.Bay);
        if (bays < 1) return;
        float margin = (length - bays * style.Bay) * 0.5f;
        float width = MathF.Min(style.Width, style.Bay - 0.3f);
        for (int i = 0; i < bays; i++)
        {
            float mid = margin + (i + 0.5f) * style.Bay;
            Pane(batch, c, u, n, mid, width, level + style.Sill, style.Height, Hash(seed, i) % 100 < LitPercent);
        }
    }

    /// <summary>The shop floor's wide windows, lit at night more often than the floors above.</summary>
    static void ShopWindows(GeometryBatch batch, Vector3 c, Vector3 u, Vector3 n, float length, float bay, int seed)
    {
        float shopBay = MathF.Max(bay * 2f, 5f);
        int bays = (int)(length / shopBay);
        if (bays < 1) return;
        float margin = (length - bays * shopBay) * 0.5f;
        for (int i = 0; i < bays; i++)
            Pane(batch, c, u, n, margin + (i + 0.5f) * shopBay, shopBay - 1.1f, 0.45f, 2.7f, Hash(seed, i) % 100 < 70);
    }

    static void Pane(GeometryBatch batch, Vector3 c, Vector3 u, Vector3 n, float mid, float width, float bottom, float height, bool lit)
    {
        var o = c + n * WindowOut + u * (mid - width * 0.5f) + Vector3.UnitY * bottom;
        var w = u * width;
        var h = Vector3.UnitY * height;
        batch.Quad(lit ? CityMaterials.LitWindowSlot : CityMaterials.DarkWindowSlot, o, o + w, o + w + h, o + h, n, Color.White);
    }

    static void Parapets(GeometryBatch batch, PlanRect f, float top, Color colour)
    {
        const float t = 0.3f;
        batch.Box(CityMaterials.TrimSlot, new(f.MinX, top, f.MinZ), new(f.MaxX, top + Parapet, f.MinZ + t), colour);
        batch.Box(CityMaterials.TrimSlot, new(f.MinX, top, f.MaxZ - t), new(f.MaxX, top + Parapet, f.MaxZ), colour);
        batch.Box(CityMaterials.TrimSlot, new(f.MinX, top, f.MinZ + t), new(f.MinX + t, top + Parapet, f.MaxZ - t), colour);
        batch.Box(CityMaterials.TrimSlot, new(f.MaxX - t, top, f.MinZ + t), new(f.MaxX, top + Parapet, f.MaxZ - t), colour);
    }

    /// <summary>Air-conditioning boxes and a stair house, placed by the building's number.</summary>
    static void Rooftop(GeometryBatch batch, PlanRect f, float top, int index)
    {
        var grey = new Color(0.55f, 0.56f, 0.58f);
        var centre = f.Centre;
        float w = MathF.Min(f.Width, f.Depth);
        if (w < 6f) return;
        float dx = f.Width * 0.22f * ((index & 1) == 0 ? 1f : -1f);
        batch.Box(CityMaterials.TrimSlot, new(centre.X + dx - 1.5f, top, centre.Y - 1.8f), new(centre.X + dx + 1.5f, top + 2.6f, centre.Y + 1.8f), grey);
        for (int k = 0; k < 2 + index % 2; k++)
        {
            float x = centre.X - dx + (k - 0.5f) * 2.2f;
            batch.Box(CityMaterials.TrimSlot, new(x - 0.8f, top, centre.Y - 0.7f), new(x + 0.8f, top + 1.1f, centre.Y + 0.7f), (grey * 1.15f).WithAlpha(1f));
        }
    }

    /// <summary>A building's own shade of its palette colour, so a street of one palette does not look printed.</summary>
    static Color Tint(Color c, int index)
    {
        float k = 0.9f + (Hash(index, 7) % 21) / 100f;
        return new Color(MathX.Clamp01(c.R * k), MathX.Clamp01(c.G * k), MathX.Clamp01(c.B * k));
    }

    static int Seed(int building, int face, int floor) => building * 7919 + face * 131 + floor;

    static int Hash(int a, int b)
    {
        uint h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return (int)(h & 0x7FFFFFFF);
    }
}
