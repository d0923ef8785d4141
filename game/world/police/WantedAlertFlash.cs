using Dorsk.Engine;

/// <summary>Flashes the wanted alert between police red and blue, in real time so slow motion does not hold it.</summary>
public sealed class WantedAlertFlash : Behaviour
{
    public Image? strip;
    public Color red = new(1f, 0.12f, 0.12f);
    public Color blue = new(0.15f, 0.35f, 1f);
    public float period = 0.5f;

    protected override void OnUpdate()
    {
        if (strip) strip!.Color = GameTime.RealNow % period < period * 0.5f ? red : blue;
    }
}
