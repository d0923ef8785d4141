using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    public bool showGUIImageOnHealthReduction;
    public Qorix_RawImageReference imageOnHealthReduction = new();
    public float imageOnHealthReductionDuration = 1f;

    public void ShowHealthGUI(bool Enabled) { }

    public void ShowStatsGUI(bool Enabled) { }

    /// <summary>Flashes the health-reduction image: full alpha at once, fading to nothing over its duration in game time.</summary>
    public void ShowHealthReductionImage(bool BypassRestriction)
    {
        if (!showGUIImageOnHealthReduction && !BypassRestriction) return;
        var image = imageOnHealthReduction?.RawImage;
        if (image is null) return;
        image.Enabled = true;
        image.CrossFadeAlpha(1f, 0f, true);
        image.CrossFadeAlpha(0f, imageOnHealthReductionDuration, false);
    }

    void UpdateHealthGUI() { }

    void UpdateEntityStatsGUI() { }

    public SceneObject? GetEffectTextObject() => null;

    public void CreateEffectTextObjects(bool createOne) { }

    public IEnumerator DisplayTextGraphic(string Text, float Duration, Color Color, Qorix_IEntity? CastingOriginator) { yield break; }

    public IEnumerator AddToEffectLog(string Text) { yield break; }
}
