namespace Dorsk.Engine;

/// <summary>
/// How a gait moves, in metres, seconds and degrees: timing and stride of the feet, how the hips ride over
/// them, and how the torso and arms answer the legs.
/// </summary>
public readonly record struct GaitStyle
{
    /// <summary>Seconds for two steps (one of each foot).</summary>
    public float Cycle { get; init; }

    /// <summary>Fraction of the cycle each foot is planted; below 0.5 the gait has a flight phase.</summary>
    public float Stance { get; init; }

    /// <summary>How far ahead of its hip the ankle lands.</summary>
    public float StrideFront { get; init; }

    /// <summary>How far behind its hip the ankle lifts off.</summary>
    public float StrideBack { get; init; }

    public float Lift { get; init; }

    /// <summary>How far the heel (ankle) rises as the foot rolls onto its toes before lifting.</summary>
    public float HeelRise { get; init; }

    /// <summary>How much lower than standing the hips ride.</summary>
    public float Drop { get; init; }

    public float Bob { get; init; }

    public float Sway { get; init; }

    public float HipsTurn { get; init; }

    public float HipsTip { get; init; }

    public float Lean { get; init; }

    public float ChestTurn { get; init; }

    public float ArmSwing { get; init; }

    /// <summary>Where the arm swing is centred (positive: forward).</summary>
    public float ArmCarry { get; init; }

    public float ArmRaise { get; init; }

    public float Elbow { get; init; }

    /// <summary>Extra elbow bend as the arm swings forward.</summary>
    public float ElbowSwing { get; init; }

    /// <summary>The speed at which the planted foot does not slide, metres per second.</summary>
    public float GroundSpeed => (StrideFront + StrideBack) / (Stance * Cycle);

    public bool HasFlight => Stance < 0.5f;
}
