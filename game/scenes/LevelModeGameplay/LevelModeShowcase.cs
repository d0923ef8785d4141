using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Plays the level scene's opening through the devices, as a player would, for screenshot runs that read no devices:
/// the objective is read for a moment and confirmed with Enter, then the hero runs forward; a player's scene never has it.
/// </summary>
public sealed class LevelModeShowcase : Behaviour
{
    /// <summary>Seconds the objective stays up before it is confirmed.</summary>
    public float readFor = 1.5f;

    ScriptedInput? _input;
    float _shownFor;
    bool _confirmed;
    bool _running;

    protected override void OnStart() => _input = new ScriptedInput(Runtime.Current);

    protected override void OnUpdate()
    {
        if (_input is null || GameplayScript_Handler.gsh is not { } gsh) return;
        if (!_confirmed && gsh.objDialoug is { ActiveSelf: true })
        {
            _shownFor += GameTime.UnscaledDelta;
            if (_shownFor < readFor) return;
            _confirmed = true;
            _input.Tap(KeyCode.Return);
            return;
        }
        if (_confirmed && !_running && gsh.objDialoug is { ActiveSelf: false })
        {
            _running = true;
            _input.Press(KeyCode.W);
        }
    }

    protected override void OnDisabled()
    {
        if (_running) _input?.Release(KeyCode.W);
        _running = false;
    }
}
