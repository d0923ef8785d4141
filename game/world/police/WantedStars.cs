using Dorsk.Engine;

/// <summary>
/// The wanted level's stars over the meter: a star lights for every band the meter has entered, in that band's colour,
/// and the stars of the current band pulse while the police are after the hero.
/// </summary>
public sealed class WantedStars : Behaviour
{
    public PoliceWantedLevelController? wanted;
    public Image?[] stars = [];
    public Color unlit = new(0.15f, 0.15f, 0.18f, 0.55f);

    protected override void OnUpdate()
    {
        if (!wanted) return;
        var bands = wanted!.progressConfigurations;
        float p = wanted.currentProgress;
        float pulse = 0.75f + 0.25f * MathF.Sin(GameTime.RealNow * 8f);
        for (int i = 0; i < stars.Length; i++)
        {
            if (!stars[i]) continue;
            var band = i < bands.Length ? bands[i] : null;
            int lit = Lit(bands, p);
            stars[i]!.Color = band is null || i >= lit ? unlit : i == lit - 1 ? (band.colorRange * pulse).WithAlpha(1f) : band.colorRange;
        }
    }

    /// <summary>How many stars show for meter <paramref name="p"/>: each band whose lower edge the meter has passed.</summary>
    public static int Lit(WantedProgressionConfiguration[] bands, float p)
    {
        if (p <= 0f) return 0;
        int n = 0;
        for (int i = 0; i < bands.Length; i++)
        {
            if (bands[i] is { } b && p > b.minProgressLimit) n = i + 1;
        }
        return n;
    }
}
