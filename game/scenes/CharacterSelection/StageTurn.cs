using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>
/// Swings its object slowly to and fro about its upright axis on real time, so a figure shown on it keeps moving under
/// any panel while it mostly faces the camera.
/// </summary>
public sealed class StageTurn : Behaviour
{
    /// <summary>Degrees either way of the resting turn.</summary>
    public float swing = 40f;
    public float secondsPerSwing = 9f;

    float _rest;
    float _clock;

    protected override void OnStart() => _rest = MathX.ToEuler(Transform.LocalRotation).Y;

    protected override void OnUpdate()
    {
        _clock = (_clock + GameTime.UnscaledDelta) % secondsPerSwing;
        float angle = _rest + swing * MathF.Sin(_clock / secondsPerSwing * MathF.Tau);
        Transform.LocalRotation = MathX.Euler(0f, angle, 0f);
    }
}
