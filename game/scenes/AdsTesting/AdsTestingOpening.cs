using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>Opens the countdown once, a moment after the interstitial is first ready, so the scene shows the whole ad break.</summary>
public sealed class AdsTestingOpening : Behaviour
{
    public const float Delay = 1f;

    public SceneObject? countdown;
    public bool done;

    float _readyFor;

    protected override void OnUpdate()
    {
        if (done || AdMediationController.Instance is not { } ads || !ads.IsLoadInterstitial()) return;
        _readyFor += GameTime.UnscaledDelta;
        if (_readyFor < Delay) return;
        done = true;
        countdown?.SetActive(true);
    }
}
