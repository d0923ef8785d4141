using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Plays the toilet mode's first seconds through the device for screenshot runs, as a player would: once the monsters
/// are in, the meteor at the nearest one, the bubble on the one in the middle of the view, then the thunder ring as
/// they close in. A player's scene never has it.
/// </summary>
public sealed class ToiletShowcase : Behaviour
{
    /// <summary>When each key is pressed, in seconds of the level.</summary>
    public static readonly (float At, KeyCode Key)[] Presses = [(3f, KeyCode.Digit5), (4.6f, KeyCode.Digit3), (5f, KeyCode.Digit2)];

    ScriptedInput? _input;
    int _next;
    KeyCode _held = KeyCode.None;

    public static ToiletShowcase Start() => new SceneObject("Toilet Showcase").Add<ToiletShowcase>();

    protected override void OnStart() => _input = new ScriptedInput(Runtime.Current);

    protected override void OnUpdate()
    {
        if (_input is null) return;
        if (_held != KeyCode.None)
        {
            _input.Release(_held);
            _held = KeyCode.None;
        }
        if (_next >= Presses.Length || GameTime.SinceSceneLoad < Presses[_next].At) return;
        _held = Presses[_next++].Key;
        _input.Press(_held);
    }
}
