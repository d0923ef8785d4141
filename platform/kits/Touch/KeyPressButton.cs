using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>An on-screen button that holds a key while it is pressed; switched off, it neither presses nor fires its events.</summary>
public sealed class KeyPressButton : OnScreenPress
{
    [Serialized] KeyCode _key;

    public KeyCode Key
    {
        get => _key;
        set => _key = value;
    }

    protected override void FeedHeld(InputHub hub) => hub.FeedKey(_key);
}
