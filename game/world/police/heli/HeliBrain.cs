/// <summary>The helicopter's decisions as plain rules over what it sensed; the motor acts on them.</summary>
public static class HeliBrain
{
    /// <summary>
    /// From hovering: off after the hero when out of shoot range or blind, but a strafe (by chance, with a working
    /// agent and the hero on the ground) comes first.
    /// </summary>
    public static HeliStates FromIdle(bool inShootRange, bool sightBlocked, float draw, float strafeChance, bool agentActive, bool targetInAir)
    {
        if (draw <= strafeChance && agentActive && !targetInAir) return HeliStates.Strafe;
        return !inShootRange || sightBlocked ? HeliStates.Chase : HeliStates.Idle;
    }

    /// <summary>Chasing goes on while the hero is out of attack range or hidden; then the helicopter hovers.</summary>
    public static HeliStates FromChase(bool inAttackRange, bool sightBlocked) =>
        !inAttackRange || sightBlocked ? HeliStates.Chase : HeliStates.Idle;

    /// <summary>A finished strafe goes back to the chase when the hero is out of attack range, hidden, in the air or out of bounds.</summary>
    public static bool StrafeGivesUp(bool isStrafing, bool inAttackRange, bool sightBlocked, bool targetInAir, bool outOfBound) =>
        !isStrafing && (!inAttackRange || sightBlocked || targetInAir || outOfBound);

    /// <summary>The wait before a strafe of each mode; any other keeps the stored bounds.</summary>
    public static (float Min, float Max) StrafeWait(strafeMode mode, float storedMin, float storedMax) => mode switch
    {
        strafeMode.Slow => (1.5f, 2f),
        strafeMode.Medium => (0.5f, 1.5f),
        strafeMode.Fast => (0.1f, 0.2f),
        _ => (storedMin, storedMax),
    };

    /// <summary>
    /// The roll into a turn: none unless the agent is active, moving and strafing, the turn is sharper than 30 degrees
    /// and the way ahead longer than 8 m (or the hero in the air or out of bounds); then right or left by the turn's side.
    /// </summary>
    public static float Roll(bool agentActive, bool moving, bool strafing, float turnAngle, bool turnsRight, float remaining, bool targetAwayFromMesh,
        float rightSway, float leftSway)
    {
        if (!agentActive || !moving || !strafing || turnAngle <= 30f) return 0f;
        if (remaining <= 8f && !targetAwayFromMesh) return 0f;
        return turnsRight ? rightSway : leftSway;
    }
}
