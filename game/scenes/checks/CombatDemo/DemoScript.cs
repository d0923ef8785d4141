using Dorsk.Engine;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// Plays the hero through the device, as a player would: locks on to the target, walks in with W
/// until close (over the staff lying on its way), presses the ability keys in turn (the nova only with an enemy at
/// hand), now and then a parry, and the reload key when the staff's clip is empty. Tests and screenshot runs use
/// it; a player's scene never does.
/// </summary>
public sealed class DemoScript : Behaviour
{
    public DemoMatch? match;
    /// <summary>Seconds between two ability presses.</summary>
    public float pace = 0.45f;
    public float closeEnough = 2.2f;

    static readonly KeyCode[] Keys = [KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3, KeyCode.Digit4];

    ScriptedInput? _input;
    KeyCode _held = KeyCode.None;
    float _nextPress;
    int _turn;
    bool _walking;

    public static DemoScript Start(DemoMatch match)
    {
        var script = new SceneObject("Demo Script").Add<DemoScript>();
        script.match = match;
        return script;
    }

    protected override void OnStart() => _input = new ScriptedInput(Runtime.Current);

    protected override void OnUpdate()
    {
        if (match is null || _input is null) return;
        if (_held != KeyCode.None)
        {
            _input.Release(_held);
            _held = KeyCode.None;
        }
        var hero = match.Hero.Transform.Position;
        var target = match.Targeting.Target;
        if (target is null || match.HeroState.currentHealth <= 0f)
        {
            Walk(false);
            return;
        }
        var to = target.Transform.Position - hero;
        to.Y = 0f;
        float distance = to.Length();
        Walk(distance > closeEnough);
        if (!match.Targeting.LockedOn)
        {
            // Locked on, the camera and the walker face the target, so W walks toward it.
            _held = KeyCode.G;
            _input.Press(_held);
            return;
        }
        if (GameTime.Now < _nextPress) return;
        _nextPress = GameTime.Now + pace;
        if (match.Hero.CurrentEquippedWeaponReloadRequired())
        {
            _held = KeyCode.R;
            _input.Press(_held);
            return;
        }
        if (++_turn % 7 == 0)
        {
            // Now and then a parry instead of an attack.
            _held = KeyCode.C;
            _input.Press(_held);
            return;
        }
        int ability = _turn % Keys.Length;
        if (ability == Keys.Length - 1 && distance > 4f) ability = 0;
        if (ability == 0 && distance > closeEnough + 1f) ability = 2;
        _held = Keys[ability];
        _input.Press(_held);
    }

    /// <summary>Holds W while walking, pressed again every frame: a window's own input sampling may have let it go.</summary>
    void Walk(bool on)
    {
        if (on) _input!.Press(KeyCode.W);
        else if (_walking) _input!.Release(KeyCode.W);
        _walking = on;
    }
}
