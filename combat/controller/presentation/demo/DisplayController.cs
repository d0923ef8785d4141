using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Shows and hides an information panel by key, button or contact, slows the game to a set time scale while it
/// shows, frees the cursor for it, and quits on a key while it shows.
/// </summary>
public sealed class DisplayController : Behaviour, ITriggerReceiver, ICollisionReceiver
{
    public enum TriggerType
    {
        Key = 0,
        Button = 1,
    }

    public SceneObject? displayObject;
    public float enabledTimeMod = 1f;
    public bool unlockMouseOnDisplay = true;
    public bool lockMouseOnHide = true;
    public TriggerType triggerType = TriggerType.Key;
    public KeyCode triggerKey = KeyCode.None;
    public string? triggerButton;
    public bool showOnCollision;
    public bool collisionOnTags;
    public string? collisionTag;
    public bool QuitGameEnabled;
    public KeyCode QuitKey = KeyCode.Q;

    protected override void OnStart()
    {
        if (!displayObject) return;
        if (!displayObject!.ActiveSelf && lockMouseOnHide) Controls.CursorVisible = false;
        else if (displayObject.ActiveSelf && unlockMouseOnDisplay) Controls.CursorVisible = true;
    }

    protected override void OnUpdate()
    {
        if (Triggered())
        {
            if (displayObject && displayObject!.ActiveSelf) Hide();
            else Show();
        }
        if (QuitGameEnabled && displayObject && displayObject!.ActiveSelf && Qorix_InputManager.GetKeyDown(QuitKey)) QuitGame();
    }

    // A held button toggles once, on its press; toggling every frame while held would leave the panel to chance.
    bool Triggered() => triggerType == TriggerType.Key
        ? Qorix_InputManager.GetKeyDown(triggerKey)
        : Qorix_InputManager.GetButtonDown(triggerButton);

    public void Show()
    {
        if (!displayObject) return;
        displayObject!.SetActive(true);
        GameTime.Scale = enabledTimeMod;
        if (!unlockMouseOnDisplay) return;
        Controls.CursorLock = CursorLock.None;
        Controls.CursorVisible = true;
    }

    public void Hide()
    {
        if (!displayObject) return;
        displayObject!.SetActive(false);
        GameTime.Scale = 1f;
        if (!lockMouseOnHide) return;
        Controls.CursorLock = CursorLock.Locked;
        Controls.CursorVisible = false;
    }

    public void QuitGame() => Application.Quit();

    bool Counts(SceneObject other) => !collisionOnTags || string.Equals(other.Tag, collisionTag ?? "", StringComparison.Ordinal);

    public void OnTriggerEntered(PhysicsShape other)
    {
        if (Counts(other.Object)) Show();
    }

    public void OnTriggerLeft(PhysicsShape other)
    {
        if (Counts(other.Object)) Hide();
    }

    public void OnCollisionStarted(in CollisionContact contact)
    {
        if (Counts(contact.OtherObject)) Show();
    }

    public void OnCollisionEnded(in CollisionContact contact)
    {
        if (Counts(contact.OtherObject)) Hide();
    }
}
