namespace QorixToolkit;

/// <summary>The set-up choices for a new character; at run time only its game-type values are used.</summary>
public sealed partial class Qorix_GlobalPortal
{
    /// <summary>The game style that imported abilities may be converted to.</summary>
    public enum GameType
    {
        Action = 0,
        FPS = 1,
        TPS = 2,
        RPGMMO = 3,
        MOBA = 4,
        TopDownAction = 5,
    }
}
