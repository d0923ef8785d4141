using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Emits short-lived billboard particles: at a rate over a cycle of <see cref="Duration"/> seconds (repeating when
/// <see cref="Looping"/>), in bursts, or on request with <see cref="Emit"/>. Particles fly from the shape, fall
/// with gravity, slow with drag, change size and colour over their life and may home in on a target. They live in
/// scaled game time, after late update. Play, stop and clear reach the systems in the children too, unless asked not to.
/// </summary>
public sealed partial class ParticleSystem : EngineBehaviour, IActiveListItem
{
    /// <summary>Strength of the gravity particles fall with when no physics world sets another.</summary>
    public const float Gravity = 9.81f;

    // ---- cycle ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;
    public bool Looping = true;
    public bool PlayOnEnable = true;

    /// <summary>Seconds between play and the first emission.</summary>
    public float StartDelay;

    // ---- new particles ----

    public ValueRange StartLifetime = 5f;
    public ValueRange StartSpeed = 5f;
    public ValueRange StartSize = 1f;

    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Color StartColor = Color.White;
    public Color StartColorOther = Color.White;

    /// <summary>Particles per second while the cycle runs.</summary>
    public float EmissionRate = 10f;
    public List<ParticleBurst> Bursts = new();

    /// <summary>Most particles alive at once; more are not emitted.</summary>
    public int MaxParticles = 1000;

    public ParticleShape Shape = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle = 25f;
    public float ShapeRadius;
    public ParticleSpace Space = ParticleSpace.World;

    // ---- over their life ----

    /// <summary>Multiplies the physics world's gravity; 0 floats, 1 falls.</summary>
    public float GravityScale;

    /// <summary>Share of speed lost per second.</summary>
    public float Drag;

    /// <summary>Multiplies the start size over the life (time 0 to 1); null keeps it.</summary>
    public AnimationCurve? SizeOverLife;

    /// <summary>The colour multiplier reached at the end of the life (from white at birth): clear white fades out.</summary>
    public Color EndColor = Color.White;

    // ---- homing ----

    /// <summary>Particles steer to <see cref="HomingTransform"/> when set, else to <see cref="HomingTarget"/>.</summary>
    public bool Homing;
    public Vector3 HomingTarget;
    public Transform? HomingTransform;

    /// <summary>Seconds of a particle's life before it starts to steer.</summary>
    public float HomingDelay;

    /// <summary>Degrees per second a homing particle turns by at most.</summary>
    public float HomingTurnRate = 180f;

    /// <summary>Speed homing particles speed up or slow down to (units per second), with <see cref="HomingAcceleration"/>; 0 keeps their speed.</summary>
    public float HomingSpeed;
    public float HomingAcceleration = 20f;

    /// <summary>A homing particle this close to the target arrives: it dies and <see cref="Arrived"/> is raised.</summary>
    public float HomingArrivalRadius = 0.5f;

    // ---- drawing ----

    public Material? Material;
    public Texture2D? Texture;

    /// <summary>Seed of the system's own random draws (0: from its identity); the game's dice are never used.</summary>
    public int RandomSeed;

    /// <summary>A homing particle arrived at the target, at this world position.</summary>
    public event Action<ParticleSystem, Vector3>? Arrived;

    int IActiveListItem.ActiveSlot { get; set; } = -1;
}
