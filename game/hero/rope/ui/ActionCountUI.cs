using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// A count of ropes or hooks left on the screen: a background shown or hidden only when that changes, and the text
/// "current/max". It takes the background's visibility at creation as its state.
/// </summary>
public abstract class ActionCountUI : Behaviour
{
    public SceneObject? background;
    public Text? amountText;

    bool _shown;

    protected override void OnCreate() => _shown = background is not null && background.ActiveSelf;

    public bool IsShown => _shown;

    public void SetActive(bool active)
    {
        if (_shown == active) return;
        _shown = active;
        background?.SetActive(active);
    }

    public void UpdateAmount(int current, int max)
    {
        if (amountText is not null && EngineObject.Exists(amountText)) amountText.Content = current + "/" + max;
    }
}

/// <summary>The ropes left.</summary>
public class rxGrapplingRopeUI : ActionCountUI;

/// <summary>The hooks left.</summary>
public class rxGrapplingHookUI : ActionCountUI;
