using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Runs the hero down the street through the device, as a player would (forward held, sprinting for a while), and
/// jumps three times in a row on the way, for screenshot runs that read no devices; a player's scene never has it.
/// </summary>
public sealed class ScriptedStroll : Behaviour
{
    /// <summary>Seconds of standing before the run starts.</summary>
    public float startAfter = 0.4f;
    /// <summary>Seconds of sprinting before the hero only runs, so stamina is back for the jumps.</summary>
    public float sprintFor = 4.5f;
    /// <summary>When the jump button is pressed, seconds after the scene loaded: the first jump and two more in the air.</summary>
    public float[] jumpsAt = [6.9f, 7.15f, 7.35f];

    ScriptedInput? _input;
    bool _running;
    bool _sprinting;
    int _jumps;

    protected override void OnStart() => _input = new ScriptedInput(Runtime.Current);

    protected override void OnUpdate()
    {
        if (_input is null || GameTime.SinceSceneLoad < startAfter) return;
        if (!_running)
        {
            _running = _sprinting = true;
            _input.Press(KeyCode.W);
            _input.Press(KeyCode.LeftShift);
        }
        if (_sprinting && GameTime.SinceSceneLoad >= startAfter + sprintFor)
        {
            _sprinting = false;
            _input.Release(KeyCode.LeftShift);
        }
        if (_jumps < jumpsAt.Length && GameTime.SinceSceneLoad >= jumpsAt[_jumps])
        {
            _jumps++;
            _input.Tap(KeyCode.Space);
        }
    }

    protected override void OnDisabled()
    {
        if (!_running || _input is null) return;
        _input.Release(KeyCode.W);
        if (_sprinting) _input.Release(KeyCode.LeftShift);
        _running = _sprinting = false;
    }
}
