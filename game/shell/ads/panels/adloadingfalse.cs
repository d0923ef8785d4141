using System.Collections;
using Dorsk.Engine;

#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter

/// <summary>
/// The ad-loading panel: it slows the game to a crawl (time scale 0.05) for 3 s of real time and closes. Its closes
/// alternate: one restores the time scale, the next leaves it as it is for whatever opens next.
/// </summary>
public sealed class adloadingfalse : Behaviour
{
    public const float SlowTimeScale = 0.05f;
    public const float ShownSeconds = 3f;

    /// <summary>Set per scene; the panel does not use it.</summary>
    public SceneObject? Player;

    /// <summary>Whether this close restores the time scale; flips at every close.</summary>
    public static bool adsformate
    {
        get => AdStatics.Current.AdsFormate;
        set => AdStatics.Current.AdsFormate = value;
    }

    protected override void OnEnabled()
    {
        StartRoutine(nameof(DisablePanel));
        GameTime.Scale = SlowTimeScale;
    }

    IEnumerator DisablePanel()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        if (adsformate)
        {
            GameTime.Scale = 1f;
            adsformate = false;
        }
        else adsformate = true;
        Object.SetActive(false);
    }
}
