using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>The set-up choices for a new character; at run time only its defaults and game-type values are used.</summary>
public sealed class Qorix_GlobalPortal : Asset
{
    /// <summary>The side a new character plays on.</summary>
    public enum CharacterType
    {
        Player = 0,
        Enemy = 1,
        Friendly = 2,
    }

    /// <summary>How a new character's AI fights.</summary>
    public enum AIType
    {
        CloseCombat = 0,
        Ranged = 1,
    }

    /// <summary>Where a new character keeps its health, mana and block durability.</summary>
    public enum CharacterIntegrationType
    {
        Qorix = 0,
        ActorKit2 = 1,
    }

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

    /// <summary>Whether pointing picks a target by hovering over it or by clicking it.</summary>
    public enum PointClickType
    {
        Hover = 0,
        Click = 1,
    }

    public SceneObject? ComponentPreset;
    public List<SceneObject> UI = new();
    public List<SceneObject> tagHolders = new();
    public CharacterType characterType = CharacterType.Player;
    public CharacterIntegrationType characterIntegrationType = CharacterIntegrationType.Qorix;
    public GameType gameType = GameType.Action;
    public bool addComponentPresets = true;
    public bool persistentCrosshairAestheticMode;
    public bool setupGameTypeTargetting = true;
    public bool convertAbilitiesToGameType;
    public bool alwaysShowUI = true;
    public PointClickType clickType = PointClickType.Click;
    public bool setupForWeaponsAndAbilities = true;
    public bool addUI = true;
    public bool enableAI = true;
    public AIType typeAI = AIType.CloseCombat;
    public bool addCamera = true;
    public bool invertYAxis;
    public List<SceneObject> gameCameras = new();
    public bool addMovement = true;
    public StateMachine? AniController;
    public bool enableLockOnMovement;
    public bool enableJumping;
    public bool enableCameraRotation = true;
    public SceneObject? weaponHolderAdjustmentObject;
    public SceneObject? gunHolderAdjustmentObject;
    public bool displayQorixTemplates = true;
    public bool displayQorixElements = true;
    public bool displayWelcomeOnStartUp = true;

    public Qorix_GlobalPortal() { }

    public Qorix_GlobalPortal(string name) : base(name) { }
}
