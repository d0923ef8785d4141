using Dorsk.Engine;

/// <summary>Pulses the "Size" of its interface image's material between 0 and 1.</summary>
public sealed class MyDissolveBlur : Behaviour
{
    public const string SizeProperty = "Size";

    public Material? mat;

    protected override void OnStart()
    {
        mat = Get<Image>()?.Material;
        mat?.SetFloat(SizeProperty, 0f);
    }

    protected override void OnUpdate()
    {
        if (mat is null || mat.GetFloat(SizeProperty) > 10f) return;
        mat.SetFloat(SizeProperty, 0.5f * MathF.Sin(GameTime.Now) + 0.5f);
    }
}
