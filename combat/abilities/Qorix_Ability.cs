namespace QorixToolkit;

/// <summary>
/// The serialisable record of one ability with its activation state; held in a controller's ability list or a
/// global element. Its operations take the casting entity as the originator; the record keeps no reference to it.
/// </summary>
[Serializable]
public sealed partial class Qorix_Ability
{
    public int abilityID = -1;
    public string name = "";
    public bool abilityEnabled = true;
    public Qorix_GlobalElement? globalAbilities;

    /// <summary>Kind of ability.</summary>
    public enum AbilityType
    {
        Projectile = 0,
        RayCast = 1,
        Melee = 2,
    }

    /// <summary>Kind of contact being handled.</summary>
    public enum CollisionType
    {
        OnStay = 0,
        OnExit = 1,
        OnEnter = 2,
        Particle = 3,
        None = 4,
    }

    /// <summary>The event after which abilities waiting for it are enabled.</summary>
    public enum AbilityEvent
    {
        Activation = 0,
        Collision = 1,
    }
}
