using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Runs the hero down the street through the device, as a player would (forward and sprint held), for screenshot
/// runs that read no devices; a player's scene never has it.
/// </summary>
public sealed class ScriptedStroll : Behaviour
{
    /// <summary>Seconds of standing before the run starts.</summary>
    public float startAfter = 0.4f;

    ScriptedInput? _input;
    bool _running;

    protected override void OnStart() => _input = new ScriptedInput(Runtime.Current);

    protected override void OnUpdate()
    {
        if (_input is null || _running || GameTime.SinceSceneLoad < startAfter) return;
        _running = true;
        _input.Press(KeyCode.W);
        _input.Press(KeyCode.LeftShift);
    }

    protected override void OnDisabled()
    {
        if (!_running || _input is null) return;
        _input.Release(KeyCode.W);
        _input.Release(KeyCode.LeftShift);
        _running = false;
    }
}
