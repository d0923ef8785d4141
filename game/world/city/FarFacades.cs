using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// A building as seen from afar: its walls as plain boxes whose windows are a tiled picture (one tile a bay wide and
/// a floor high), a darker shop floor, and its roof with the parapet's top. A handful of vertices per building, so
/// the whole skyline stays cheap; the sectors near the camera draw the full facades instead.
/// </summary>
internal static class FarFacades
{
    /// <summary>Slots of a far mesh: one per window style, then the plain parts.</summary>
    public const int PlainSlot = 3, Slots = 4;

    /// <summary>Bays and floors in one repeat of a window picture.</summary>
    public const int TileBays = 8, TileFloors = 8;

    public const int Vertices = 44;

    public static void Add(GeometryBatch batch, in Building b, int index, CityPlanSettings s, CityLook look)
    {
        var f = b.Footprint;
        var wall = BuildingGeometry.WallColour(look, b, index);
        var shop = (wall * 0.62f).WithAlpha(1f);
        var roof = (BuildingGeometry.TrimColour(wall) * 0.7f).WithAlpha(1f);
        float ground = s.FloorHeight + BuildingGeometry.ShopFloorExtra;
        float top = b.Height;
        int style = Math.Clamp(b.WindowStyle, 0, PlainSlot - 1);
        float bay = BuildingGeometry.BayOf(b.WindowStyle);
        Span<(Vector3 Corner, Vector3 Along, Vector3 Out, float Length)> faces =
        [
            (new(f.MinX, 0f, f.MinZ), Vector3.UnitX, -Vector3.UnitZ, f.Width),
            (new(f.MaxX, 0f, f.MinZ), Vector3.UnitZ, Vector3.UnitX, f.Depth),
            (new(f.MaxX, 0f, f.MaxZ), -Vector3.UnitX, Vector3.UnitZ, f.Width),
            (new(f.MinX, 0f, f.MaxZ), -Vector3.UnitZ, -Vector3.UnitX, f.Depth),
        ];
        foreach (var (c, u, n, length) in faces)
        {
            var e = c + u * length;
            batch.Quad(PlainSlot, c, e, e + Vector3.UnitY * ground, c + Vector3.UnitY * ground, n, shop);
            // The tiles start at the first bay the near facade centres, so the switch between the two does not jump.
            float bays = length / bay;
            float margin = (bays - MathF.Floor(bays)) * 0.5f;
            var uvFrom = new Vector2(-margin / TileBays, 0f);
            var uvTo = new Vector2((bays - margin) / TileBays, (top - ground) / (s.FloorHeight * TileFloors));
            batch.Quad(style, c + Vector3.UnitY * ground, e + Vector3.UnitY * ground, e + Vector3.UnitY * top, c + Vector3.UnitY * top, n, wall, uvFrom, uvTo);
        }
        batch.Box(PlainSlot, new Vector3(f.MinX, top, f.MinZ), new Vector3(f.MaxX, top + 0.9f, f.MaxZ), roof);
    }

    /// <summary>The window picture of a style: walls white (the wall colour comes from the vertices), glass, sills and floor lines.</summary>
    public static Texture2D Picture(int style, CityLook look)
    {
        const int tile = 16;
        var texture = new Texture2D(tile * TileBays, tile * TileFloors, "Far Windows " + style) { Filter = TextureFilter.Trilinear };
        var (bay, width, height, sill) = BuildingGeometry.Style(style);
        float floor = CityPlanSettings.Default.FloorHeight;
        int x0 = (int)MathF.Round((bay - width) * 0.5f / bay * tile), x1 = tile - x0;
        int y0 = (int)MathF.Round(sill / floor * tile), y1 = Math.Min(tile - 1, (int)MathF.Round((sill + height) / floor * tile));
        var random = new Random(1000 + style);
        var glass = look.Glass * 1.5f;
        for (int ty = 0; ty < TileFloors; ty++)
            for (int tx = 0; tx < TileBays; tx++)
            {
                // Some panes catch the sky, some have their blinds down.
                float shade = 0.75f + 0.5f * (float)random.NextDouble();
                for (int y = 0; y < tile; y++)
                    for (int x = 0; x < tile; x++)
                    {
                        Color c;
                        if (y == 0) c = new Color(0.9f, 0.9f, 0.9f);
                        else if (x >= x0 && x < x1 && y >= y0 && y < y1) c = (glass * shade).WithAlpha(1f);
                        else if (x >= x0 - 1 && x <= x1 && y >= y0 - 1 && y <= y1) c = new Color(0.78f, 0.78f, 0.78f);
                        else c = Color.White;
                        texture.SetPixel(tx * tile + x, ty * tile + y, c);
                    }
            }
        texture.Apply();
        return texture;
    }
}
