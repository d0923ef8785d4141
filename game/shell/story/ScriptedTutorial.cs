using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell;

/// <summary>
/// A first game playing itself, for pictures: it answers the arrival's pause with the web button after a moment, then looks round
/// with the mouse once the controls are live, so the tutorial goes on to its second prompt (about 11 s in).
/// </summary>
public sealed class ScriptedTutorial : Behaviour
{
    public const string View = "tutorial";

    /// <summary>How long the pause shows its hint before the script answers it, in real seconds.</summary>
    public const float HintSeconds = 1.5f;

    ScriptedInput? _input;
    float _looked;
    float _waited;
    bool _tapped;

    protected override void OnUpdate()
    {
        _input ??= new ScriptedInput(Runtime.Current);
        if (CutSceneManager._instance is { WaitingButton: 0 } && !_tapped)
        {
            _waited += GameTime.UnscaledDelta;
            if (_waited < HintSeconds) return;
            _tapped = true;
            _input.Tap(KeyCode.F);
            return;
        }
        if (GameLoader.instance?.tut_New is not { StartControls: true, StepIndex: 0 }) return;
        _looked += GameTime.Delta;
        _input.MoveMouse(new Vector2(640f + 200f * MathF.Sin(_looked * 3f), 360f));
    }
}
