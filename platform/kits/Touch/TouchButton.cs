/*
 * Holds a named button in the input hub while the base class counts the element as held.
 */
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>An on-screen button that holds a named button ("Jump", "Sprint"...) while it is pressed.</summary>
public sealed class TouchButton : OnScreenPress
{
    [Serialized] string _buttonName = "";
    int _index = -1;
    InputHub? _hub;

    public string ButtonName
    {
        get => _buttonName;
        set
        {
            _buttonName = value ?? "";
            _index = -1;
        }
    }

    protected override void FeedHeld(InputHub hub)
    {
        if (_buttonName.Length == 0) return;
        // An index belongs to one hub's bindings, so a rename or another hub declares the name
        // again.
        if (_index < 0 || !ReferenceEquals(_hub, hub))
        {
            _hub = hub;
            _index = hub.Bindings.DeclareButton(_buttonName);
        }
        hub.FeedButton(_index);
    }

    protected override void OnCreate()
    {
        // Tracked until destroyed, even while disabled, so SetButtonActive can switch a hidden
        // button back on.
        base.OnCreate();
        TouchControls.Of(Runtime.Current).Track(this);
    }

    protected override void OnDestroyed() => TouchControls.Of(Runtime.Current).Forget(this);
}
