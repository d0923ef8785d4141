using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

/// <summary>
/// The keys of a phone card shown over play: each entry's key (or pad button) clicks its button while the button
/// shows. The card shown last has the keys, and none act while a menu screen is open or the level is paused. The pad
/// buttons (the d-pad) wait while the hero drives, where they tune the radio.
/// </summary>
public sealed class PhoneKeys : Behaviour
{
    public readonly record struct Entry(KeyCode Key, PadButton Pad, Button Button);

    public readonly List<Entry> entries = new();

    /// <summary>Whether this card has the keys now.</summary>
    public bool HasKeys
    {
        get
        {
            var open = EnabledComponents<PhoneKeys>.Of(Runtime.Current).Items;
            return open.Count > 0 && ReferenceEquals(open[^1], this) && EnabledComponents<MenuNavigation>.Of(Runtime.Current).Items.Count == 0;
        }
    }

    protected override void OnEnabled() => EnabledComponents<PhoneKeys>.Of(Runtime.Current).Add(this);

    protected override void OnDisabled() => EnabledComponents<PhoneKeys>.Of(Runtime.Current).Remove(this);

    protected override void OnUpdate()
    {
        if (!HasKeys) return;
        var hub = GameLoader.instance;
        if (hub is { isPause: true }) return;
        bool pad = hub is not { isRiding: true };
        foreach (var entry in entries)
        {
            if (!entry.Button || !entry.Button.Object.ActiveInHierarchy || !entry.Button.Interactable) continue;
            if (Controls.KeyJustPressed(entry.Key) || (pad && Controls.Pad.JustPressed(entry.Pad)))
            {
                entry.Button.Clicked.Invoke();
                return;
            }
        }
    }
}
