using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The district's materials. The six the level's day/night switch changes (<see cref="ConcreteFence"/>,
/// <see cref="DesertSand"/>, <see cref="Grass"/>, <see cref="MainTexture"/>, <see cref="Props"/>, <see cref="Roads"/>)
/// are this district's own, never shared with other scenes, since the switch writes keywords and textures into them.
/// Walls, trim and furniture take their colours from their meshes.
/// </summary>
public sealed class CityMaterials
{
    /// <summary>Slots of a building mesh.</summary>
    public const int WallSlot = 0, LitWindowSlot = 1, DarkWindowSlot = 2, TrimSlot = 3, BuildingSlots = 4;

    public CityMaterials(CityLook look)
    {
        ConcreteFence = Lit(look.Pavement, "Pavement");
        DesertSand = Lit(look.Sand, "Sand");
        Grass = Lit(look.Lawn, "Grass");
        MainTexture = Lit(look.Glass, "Lit Windows");
        MainTexture.SetColor(DayNightLook.NightGlow, look.WindowGlow);
        Props = Lit(look.LampHead, "Lamp Heads");
        Props.SetColor(DayNightLook.NightGlow, look.LampGlow);
        Roads = Lit(look.Asphalt, "Roads");
        Walls = Lit(Color.White, "Walls");
        DarkWindows = Lit(look.DarkGlass, "Dark Windows");
        Trim = Lit(Color.White, "Trim");
        Markings = Lit(Color.White, "Road Markings");
        Furniture = Lit(Color.White, "Street Furniture");
        Metal = Lit(look.Metal, "Metal");
        Water = new Material(Shader.Find(ShaderLibrary.Lit), "Water") { Color = look.Water, EmissionColor = (look.Water * 0.15f).WithAlpha(1f) };
        DaySky = Sky("Day Sky", look.DaySkyTop, look.DaySkyHorizon, look.DayAmbient, look.DayFog);
        NightSky = Sky("Night Sky", look.NightSkyTop, look.NightSkyHorizon, look.NightAmbient, look.NightFog);
        DayDetail = Speckle("Day Detail", new Color(0.55f, 0.55f, 0.55f), 11);
        NightDetail = Speckle("Night Detail", new Color(0.25f, 0.26f, 0.32f), 12);
        RoadDayDetail = Speckle("Road Day Detail", new Color(0.3f, 0.3f, 0.32f), 13);
        RoadNightDetail = Speckle("Road Night Detail", new Color(0.12f, 0.12f, 0.16f), 14);
        FarMaterials = new Material[FarFacades.Slots];
        for (int style = 0; style < FarFacades.PlainSlot; style++)
            FarMaterials[style] = new Material(Shader.Find(ShaderLibrary.Lit), "Far Facades " + style) { Color = Color.White, MainTexture = FarFacades.Picture(style, look) };
        FarMaterials[FarFacades.PlainSlot] = Trim;
    }

    public Material ConcreteFence { get; }
    public Material DesertSand { get; }
    public Material Grass { get; }
    /// <summary>The buildings' lit windows: glass by day, a warm glow at night.</summary>
    public Material MainTexture { get; }
    /// <summary>The street lights' heads: pale by day, glowing at night.</summary>
    public Material Props { get; }
    public Material Roads { get; }
    public Material Walls { get; }
    public Material DarkWindows { get; }
    public Material Trim { get; }
    public Material Markings { get; }
    public Material Furniture { get; }
    public Material Metal { get; }
    public Material Water { get; }
    public Material DaySky { get; }
    public Material NightSky { get; }
    public Texture2D DayDetail { get; }
    public Texture2D NightDetail { get; }
    public Texture2D RoadDayDetail { get; }
    public Texture2D RoadNightDetail { get; }

    /// <summary>The materials of a building mesh, by slot.</summary>
    public Material[] BuildingMaterials => [Walls, MainTexture, DarkWindows, Trim];

    /// <summary>The materials of a far facade mesh: the tiled windows of each style, then the plain parts.</summary>
    public Material[] FarMaterials { get; }

    static Material Lit(Color c, string name) => new(Shader.Find(ShaderLibrary.Lit), name) { Color = c };

    static Material Sky(string name, Color top, Color horizon, Color ambient, Color fog)
    {
        var sky = new Material(Shader.Find(ShaderLibrary.Sky), name);
        sky.SetColor(ShaderProperty.TopColor, top);
        sky.SetColor(ShaderProperty.HorizonColor, horizon);
        sky.SetColor(ShaderProperty.BottomColor, fog);
        sky.SetColor(DayNightLook.AmbientColor, ambient);
        sky.SetColor(DayNightLook.FogColor, fog);
        return sky;
    }

    /// <summary>A small speckled detail texture of a colour (grit on stone and asphalt).</summary>
    static Texture2D Speckle(string name, Color colour, int seed)
    {
        const int size = 32;
        var texture = new Texture2D(size, size, name);
        var random = new Random(seed);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, (colour * (0.85f + 0.3f * (float)random.NextDouble())).WithAlpha(1f));
        texture.Apply();
        return texture;
    }
}
