using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>A slider for how fast looking around turns the hero camera: it shows the camera's sensitivity and writes it back.</summary>
public sealed class ChangeSenstivity : Behaviour
{
    /// <summary>The hero camera.</summary>
    public CharacterCamera? thirdPersonCamera;
    public Slider? Senstivity;

    protected override void OnStart()
    {
        if (Senstivity is not null && thirdPersonCamera is not null && EngineObject.Exists(thirdPersonCamera))
            Senstivity.SetValueWithoutNotify(thirdPersonCamera.horizontalSensitivity);
    }

    /// <summary>The slider's value becomes the camera's sensitivity (bound to the slider).</summary>
    public void ChangeSenstivity_Function()
    {
        if (Senstivity is null || thirdPersonCamera is null || !EngineObject.Exists(thirdPersonCamera)) return;
        thirdPersonCamera.horizontalSensitivity = Senstivity.Value;
    }
}
