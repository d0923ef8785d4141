using System.Collections;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// A hand pointing at a watch-video button, shown once per key: the first time it is enabled outside the tutorial it
/// stores its key as shown and, <see cref="time"/> seconds later, raises <see cref="OnCloseEvent"/> and goes away.
/// </summary>
public sealed class HandIndicatorForWatchVideo : Behaviour
{
    /// <summary>The key that remembers the hand was shown; set per object.</summary>
    public string PrefName = "";
    public float time;
    public BoundEvent OnCloseEvent = new();

    protected override void OnEnabled()
    {
        if (string.IsNullOrEmpty(PrefName))
        {
            Log.Warning($"HandIndicatorForWatchVideo on '{Object.Name}' has no key to remember it by; the hand is not shown");
            Object.SetActive(false);
            return;
        }
        var shown = GameSettings.HintShown(PrefName);
        if (shown.Read() != 0 || GameLoader.instance is { isTutorial: true })
        {
            Object.SetActive(false);
            return;
        }
        shown.Write(1);
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(time);
        OnCloseEvent.Invoke();
        Object.SetActive(false);
    }
}
