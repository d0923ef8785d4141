using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Until the player presses a key, the mage shows the scrolls off by itself: it casts the equipped scroll a few times
/// (which spends its charges and, once the clip is empty, reloads it) and then steps on to the next one.
/// </summary>
public sealed class ScrollShowcase : Behaviour
{
    public Qorix_Controller? controller;
    public float castInterval = 0.7f;
    public int castsPerScroll = 3;

    float _next = 0.8f;
    int _casts;
    bool _handedOver;

    protected override void OnUpdate()
    {
        if (_handedOver || controller is null) return;
        if (Controls.AnyJustPressed)
        {
            _handedOver = true;
            return;
        }
        _next -= GameTime.Delta;
        if (_next > 0f) return;
        _next = castInterval;
        if (_casts < castsPerScroll)
        {
            _casts++;
            controller.TriggerCurrentScrollAbility();
            return;
        }
        _casts = 0;
        controller.EquipNextScrollAbility(true);
    }
}
