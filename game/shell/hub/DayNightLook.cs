using Dorsk.Engine;

/// <summary>
/// The city's day and night looks. Day: the day sky, the sun on, the day detail texture on the fence, sand and
/// grass materials, no emission on the building and prop materials. Night: the night sky, the sun off, the night
/// texture, emission on. A sky material may carry the ambient light and fog colour that go with it
/// (<see cref="AmbientColor"/>, <see cref="FogColor"/>), and an emitting material its glow
/// (<see cref="NightGlow"/>), so the look reads the same in every renderer.
/// </summary>
public static class DayNightLook
{
    public const string DetailAlbedoMap = "_DetailAlbedoMap";
    public const string Detail = "_Detail";
    public const string Emission = "_EMISSION";

    /// <summary>Named colours of a sky material: the ambient light and fog colour of its time of day.</summary>
    public const string AmbientColor = "_AmbientColor";
    public const string FogColor = "_FogColor";

    /// <summary>Named colour of a material: the emission it shows while "_EMISSION" is on.</summary>
    public const string NightGlow = "_NightGlow";

    public static void Apply(GameLoader l, bool day)
    {
        var sky = day ? l.daySkybox : l.nightSkybox;
        var atmosphere = RenderWorld.Current.Atmosphere;
        atmosphere.Sky = sky;
        if (sky is not null)
        {
            if (sky.HasProperty(AmbientColor)) atmosphere.AmbientColor = sky.GetColor(AmbientColor);
            if (sky.HasProperty(FogColor)) atmosphere.FogColor = sky.GetColor(FogColor);
        }
        l.DirectionalLight?.SetActive(day);
        var detail = day ? l.baseDayText : l.baseNightText;
        SetDetail(l.concretefence, DetailAlbedoMap, detail);
        SetDetail(l.desertsand, Detail, detail);
        SetDetail(l.grass, Detail, detail);
        SetEmission(l.mainTexture, !day);
        SetEmission(l.props, !day);
    }

    static void SetDetail(Material? material, string keyword, Texture? texture)
    {
        if (material is null) return;
        material.EnableKeyword(keyword);
        material.SetTexture(keyword, texture);
    }

    static void SetEmission(Material? material, bool on)
    {
        if (material is null) return;
        if (on) material.EnableKeyword(Emission);
        else material.DisableKeyword(Emission);
        if (material.HasProperty(NightGlow)) material.EmissionColor = on ? material.GetColor(NightGlow) : Color.Black;
    }
}
