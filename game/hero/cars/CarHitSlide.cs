using Dorsk.Engine;

/// <summary>On the hero: the slide animation puts the slide-kick trigger out, and it goes back in two seconds later.</summary>
public sealed class CarHitSlide : Behaviour
{
    /// <summary>The hero's slide-kick trigger, tagged "SlideHit".</summary>
    public SceneObject? collidertriger;

    public void SlideOn()
    {
        if (!collidertriger) return;
        collidertriger!.SetActive(true);
        Log.Info("CarFootColliderHitActive");
        if (collidertriger.ActiveSelf) CallLater(nameof(SlideOff), Dorsk.Game.Cars.HandOverTuning.Default.SlideSeconds);
    }

    public void SlideOff()
    {
        if (collidertriger) collidertriger!.SetActive(false);
        Log.Info("CarFootColliderHitDiActive");
    }
}
