/// <summary>What the helicopter is doing.</summary>
public enum HeliStates
{
    Chase = 0,
    Dogde = 1,
    Strafe = 2,
    Idle = 3,
}

/// <summary>How the helicopter follows the hero: over the navigation mesh or straight at it.</summary>
public enum ChaseMode
{
    PathFinding = 0,
    Manual = 1,
}

/// <summary>How long the helicopter waits before each strafe.</summary>
public enum strafeMode
{
    Slow = 0,
    Medium = 1,
    Fast = 2,
}
