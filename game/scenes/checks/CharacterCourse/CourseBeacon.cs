using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The lamp the course's lever switches: dark or lit, with its light.</summary>
public sealed class CourseBeacon : Behaviour
{
    public MeshRenderer? lamp;
    public Light? glow;
    public Material? offMaterial;
    public Material? onMaterial;
    public bool isOn;

    protected override void OnStart() => Show();

    /// <summary>Switches the lamp over.</summary>
    public void Toggle()
    {
        isOn = !isOn;
        Show();
    }

    void Show()
    {
        if (lamp is not null && (isOn ? onMaterial : offMaterial) is { } m) lamp.SharedMaterial = m;
        if (glow is not null) glow.Enabled = isOn;
    }
}
