using Dorsk.Engine;

namespace Dorsk.Game.Shell.Sound;

/// <summary>Station logos drawn in code: a disc of the station's colour with a darker rim and white broadcast arcs.</summary>
public static class StationLogos
{
    const int Size = 96;

    public static Sprite Logo(RadioStationInfo station)
    {
        var texture = new Texture2D(Size, Size, station.Name + " Logo", Color.Clear);
        float centre = (Size - 1) * 0.5f, radius = Size * 0.48f;
        var rim = (station.Colour * 0.45f).WithAlpha(1f);
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float dx = x - centre, dy = y - centre;
            float d = MathF.Sqrt(dx * dx + dy * dy) / radius;
            if (d > 1f) continue;
            var colour = d > 0.86f ? rim : station.Colour.WithAlpha(1f);
            if (IsWave(dx, dy, radius)) colour = Color.White;
            texture.SetPixel(x, y, colour);
        }
        texture.Apply();
        return new Sprite(texture, name: station.Name + " Logo");
    }

    // A mast's dot low in the middle and three arcs opening upwards from it.
    static bool IsWave(float dx, float dy, float radius)
    {
        float cy = dy + radius * 0.3f;
        float r = MathF.Sqrt(dx * dx + cy * cy) / radius;
        if (r < 0.1f) return true;
        if (cy <= 0f || MathF.Abs(dx) > cy * 1.1f) return false;
        foreach (float arc in (ReadOnlySpan<float>)[0.28f, 0.46f, 0.64f])
        {
            if (MathF.Abs(r - arc) < 0.045f) return true;
        }
        return false;
    }
}
