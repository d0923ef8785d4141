namespace Dorsk.Engine;

public enum CursorLock
{
    /// <summary>The cursor moves freely.</summary>
    None,
    /// <summary>The cursor is held at the window's centre; only its movement is reported.</summary>
    Locked,
    /// <summary>The cursor stays inside the window.</summary>
    Confined,
}
