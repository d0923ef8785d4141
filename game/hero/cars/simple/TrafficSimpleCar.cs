using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Kits;

/// <summary>
/// The body of a traffic car: the traffic AI on the same object decides steering, throttle and brake once per update,
/// and this turns them into motion, through wheels with a gearbox, or (with <see cref="superSimplePhysics"/>)
/// through forces on the rigid body. It blinks the turn lights, shows the brake lights, pitches the engine sound and
/// brakes for the hero, police cars and other traffic in front of it. The hand-over switches it off while the hero
/// drives the car and on again when the car goes back to the traffic.
/// </summary>
public sealed partial class TrafficSimpleCar : Behaviour, ITrafficVehicle, ITriggerReceiver
{
    /// <summary>Steered wheels, driven wheels, and wheels that only brake.</summary>
    public RayWheel?[] FrontWheels = [];
    public RayWheel?[] BackWheels = [];
    public RayWheel?[] aditionalBrakeWheels = [];

    /// <summary>Driven by the horizontal and vertical axes instead of the AI (wheel mode only).</summary>
    public bool playerControlled;
    public bool engineAudioEnabled = true;
    public float[] GearRatio = [3.5f, 2.5f, 2.0f, 1.5f, 1.0f];
    public int CurrentGear;
    public float EngineTorque = 1500f;
    public float MaxEngineRPM = 3000f;
    public float MinEngineRPM = 1000f;
    public float maxAcceleration = 5f;
    public float brakeTorque = 1500f;
    public Renderer?[] brakeLigths = [];
    public float brakeIntensityRate = 0.2f;
    public bool enableDisableBrakeLights;
    public Shader? brakeLightsShader;
    public string propertyName = "_Intensity";
    public bool superSimplePhysics;
    public float turnSpeed = 3f;
    public float carGrip = 70f;
    public float maxSpeed = 50f;
    public float maxSpeedToTurn = 0.2f;

    /// <summary>The AI says the car lies on its side or roof.</summary>
    public bool upSideDown;

    /// <summary>A crashed car ignores the throttle and steering and holds its brakes.</summary>
    public bool crashed;
    public bool carCanCrash;
    public ParticleSystem?[] crashedSmokes = [];
    public float minSpdForCrash = 10f;
    public SceneObject? turnRightLight;
    public SceneObject? turnLeftLight;

    /// <summary>Where the centre of mass goes, in the car's frame.</summary>
    public Transform? CoM;

    /// <summary>The visible wheels the super-simple mode turns.</summary>
    public Transform?[] frontWheels = [];
    public Transform?[] rearWheels = [];

    // Working values, readable for the level and tests.
    public float EngineRPM;

    /// <summary>The brake lights' level: 1 while braking, fading by 0.05 per update after.</summary>
    public float brake;

    /// <summary>The driven wheels' mean rotation rate.</summary>
    public float RPM;

    /// <summary>The last steering the AI gave, -1..1.</summary>
    public float steering;

    /// <summary>Flat speed (super-simple mode) or the body's speed (wheel mode), metres per second.</summary>
    public float mySpeed;
    public float speed;
    public float lastSpeed;
    public float myAccel;

    /// <summary>Something in front: the super-simple car stops pushing.</summary>
    public bool addBrake;

    /// <summary>A turn light blinks.</summary>
    public bool blinking;

    /// <summary>The body's velocity in the car's own frame.</summary>
    public Vector3 localspeed;
    public float maxSteering = 55f;
    public bool isToHorn = true;

    RigidBody? body;
    readonly List<RigidBody> bodies = new();
    Transform? myTransform;
    TrafficCarAI? trafficAI;
    AudioSource? audioSource;
    Vector3 velo, flatVelo, flatDir, dir, engineForce, impulse;
    float slideSpeed, actualGrip, rotation;

    public RigidBody? Body => EngineObject.Exists(body) ? body : null;

    protected override void OnCreate()
    {
        myTransform = Transform;
        body = GetInParents<RigidBody>();
        Object.GetAllInChildren(bodies, includeInactive: true);
        trafficAI = Get<TrafficCarAI>();
        audioSource = Get<AudioSource>();
        if (audioSource is null) engineAudioEnabled = false;
    }

    protected override void OnStart()
    {
        if (trafficAI is { } ai) ai.Attach(this);
        turnLeftLight?.SetActive(false);
        turnRightLight?.SetActive(false);
        if (superSimplePhysics)
        {
            SetWheelsEnabled(FrontWheels, false);
            SetWheelsEnabled(BackWheels, false);
            SinkCentresOfMass();
        }
        else if (CoM is not null) PlaceCentreOfMass();
    }

    protected override void OnEnabled()
    {
        if (CoM is not null && myTransform is not null) PlaceCentreOfMass();
        crashed = false;
        addBrake = false;
    }

    /// <summary>The traffic AI's command for this update.</summary>
    public void OnAIUpdate(float steering, float brake, float throttle, bool isUpSideDown)
    {
        this.steering = steering;
        upSideDown = isUpSideDown;
        float steerAngle = Math.Clamp(Finite(steering), -1f, 1f) * maxSteering;
        float braking = brakeTorque * Finite(brake);
        float drive = MathF.Max(EngineTorque * Finite(throttle), 0f);
        if (crashed)
        {
            steerAngle = 0f;
            drive = 0f;
            braking = brakeTorque;
        }
        if (superSimplePhysics)
        {
            RotateVisualWheels(steerAngle);
            SuperSimplePhysicsUpdate(crashed ? 0f : Finite(throttle), steering);
        }
        else DriveWheels(steerAngle, braking, drive);
        this.brake = Math.Clamp(this.brake + (braking != 0f ? 1f : -0.05f), 0f, 1f);
    }

    /// <summary>The body's velocity in the car's frame, for the AI; also the speed the car measures its acceleration by.</summary>
    public Vector3 UpdateCarSpeed()
    {
        if (Body is { } b && myTransform is not null) localspeed = myTransform.InverseTransformDirection(b.Velocity);
        speed = localspeed.Length();
        return localspeed;
    }

    protected override void OnUpdate()
    {
        if (crashed) return;
        if (superSimplePhysics)
        {
            if (upSideDown) return;
            SinkWithSpeed();
            if (engineAudioEnabled && audioSource is not null && maxSpeed != 0f) audioSource.Pitch = SimpleCarGears.Pitch(mySpeed / maxSpeed);
            BrakeLight(brake);
            return;
        }
        if (playerControlled) DriveFromAxes();
        FollowGears();
        if (FrontWheels.Length > 0) BrakeLight(brake);
    }

    protected override void OnFixedStep()
    {
        if (Body is not { } b) return;
        float dt = GameTime.Delta;
        if (crashed || !superSimplePhysics || upSideDown || addBrake) mySpeed = b.Velocity.Length();
        else Push(b, dt, SimpleCarPhysics.StepScale(dt));
        if (dt > 0f) myAccel = (speed - lastSpeed) / dt;
        lastSpeed = speed;
    }

    /// <summary>Turns on every smoke of a crash.</summary>
    public void ActivatecrashedSmoke()
    {
        foreach (var smoke in crashedSmokes) smoke?.Play();
    }

    public void carHornDelay() => isToHorn = true;

    static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    static void SetWheelsEnabled(RayWheel?[] wheels, bool on)
    {
        foreach (var w in wheels)
        {
            if (EngineObject.Exists(w)) w.Enabled = on;
        }
    }
}
