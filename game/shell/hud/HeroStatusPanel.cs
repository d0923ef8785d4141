using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// Keeps the hero's read-outs current: the health and stamina sliders of the level hub, and the portrait and name
/// of the selected hero's model slot (the other slot's are hidden).
/// </summary>
public sealed class HeroStatusPanel : Behaviour
{
    Qorix_StateManager? _state;
    LocomotionMotor? _motor;
    SceneObject? _body;

    protected override void OnStart()
    {
        if (GameLoader.instance is not { } hub) return;
        int slot = HeroSlots.SlotOf(hub.selectedCharacter);
        for (int i = 0; i < hub.gp_characters_img.Length; i++) hub.gp_characters_img[i]?.Object.SetActive(i == slot);
        for (int i = 0; i < hub.gp_characters_txt.Length; i++) hub.gp_characters_txt[i]?.Object.SetActive(i == slot);
    }

    protected override void OnUpdate()
    {
        if (GameLoader.instance is not { } hub) return;
        var body = HubHero.Of(hub).Body;
        if (!ReferenceEquals(body, _body))
        {
            _body = body;
            _state = body?.Get<Qorix_StateManager>();
            _motor = body?.Get<LocomotionMotor>();
        }
        if (_state && hub.HealthSlider) Show(hub.HealthSlider!, _state!.currentHealth, _state.currentMaxHealth);
        if (_motor && hub.StaminaSlider) Show(hub.StaminaSlider!, _motor!.currentStamina, _motor.maxStamina);
    }

    static void Show(Slider slider, float value, float max)
    {
        float m = float.IsFinite(max) && max > 0f ? max : 1f;
        if (slider.Max != m) slider.Max = m;
        float v = float.IsFinite(value) ? MathX.Clamp(value, 0f, m) : 0f;
        if (slider.Value != v) slider.Value = v;
    }
}
