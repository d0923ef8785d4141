namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // Read by the hit entity's state manager when this ability's effects arrive.
    public bool defyEntityGravityOnImpact;
    public float defyEntityGravityOnImpactDuration = 1.5f;
    public float defyEntityGravityOnImpactDelay = 0.1f;
    public bool activateAnimationFromHit = true;
    public float activateAnimationFromHitDelay;
    public bool activateAnimationFromHitUseAirAnimation;
}
