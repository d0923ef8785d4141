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

    public void ShowHealthReductionImage(bool BypassRestriction) { }

    void UpdateHealthGUI() { }

    void UpdateEntityStatsGUI() { }

    public SceneObject? GetEffectTextObject() => null;

    public void CreateEffectTextObjects(bool createOne) { }

    public IEnumerator DisplayTextGraphic(string Text, float Duration, Color Color, Qorix_IEntity? CastingOriginator) { yield break; }

    public IEnumerator AddToEffectLog(string Text) { yield break; }
}
