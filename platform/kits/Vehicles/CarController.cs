using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Drives a car made of a rigid body and ray wheels with <see cref="VehicleWheel"/> parts: an engine that starts
/// and stops, a gearbox, brakes and a handbrake, steering that narrows with speed, a top speed, downforce and
/// anti-roll. The inputs are the four fields <see cref="throttleInput"/>, <see cref="brakeInput"/>,
/// <see cref="steerInput"/> and <see cref="handbrakeInput"/>: the player's input writes them while the car is the
/// scene's player vehicle, an AI writes them under <see cref="externalControl"/>, tests may write them directly.
/// </summary>
public sealed partial class CarController : Behaviour, ITrafficVehicle
{
    /// <summary>Engine torque at the crank in newton metres, at the best engine speed.</summary>
    public float maxEngineTorque = 320f;
    public float engineStartSeconds = 0.8f;
    public Gearbox gearbox = new();

    /// <summary>Brake torque per wheel at full pedal, newton metres.</summary>
    public float maxBrakeTorque = 2500f;
    public float handbrakeTorque = 5000f;

    /// <summary>Forward speed in metres per second above which the engine no longer drives.</summary>
    public float topSpeed = 42f;
    public float reverseTopSpeed = 8f;

    /// <summary>Steering lock in degrees at a standstill and from <see cref="steerFadeSpeed"/> up (player input only).</summary>
    public float maxSteerAngle = 35f;
    public float highSpeedSteerAngle = 9f;
    public float steerFadeSpeed = 30f;

    /// <summary>How fast the player's steering follows the input, in full locks per second.</summary>
    public float steerSpeed = 3.5f;

    /// <summary>Newtons pressing the car down per (metre per second) squared of speed.</summary>
    public float downforce = 2f;

    /// <summary>Newtons per unit difference in suspension travel across an axle.</summary>
    public float antiRoll = 12000f;

    /// <summary>Air resistance in newtons per (metre per second) squared.</summary>
    public float airDrag = 0.4f;

    /// <summary>
    /// What the tyres and the drivetrain take from rolling, as a share of the load on each wheel: a car nobody drives
    /// slows by about 0.3 m/s² and comes to rest.
    /// </summary>
    public float rollingResistance = 0.03f;

    /// <summary>Below this speed, in metres per second, with no pedal pressed, the car holds itself on its brakes.</summary>
    public float standstillSpeed = 0.5f;

    /// <summary>Share of <see cref="maxBrakeTorque"/> that holds a standing car nobody drives.</summary>
    public float standstillBrake = 1f;

    /// <summary>How far below the colliders' centre the centre of mass sits, so the car leans less in a turn.</summary>
    public float centerOfMassDrop = 0.35f;

    /// <summary>With the player's input, braking at a standstill engages reverse and the throttle leaves it.</summary>
    public bool autoReverse = true;

    /// <summary>A car nobody may drive holds its brakes.</summary>
    public bool brakeWhenIdle = true;

    /// <summary>Whether any input reaches the car; without it there is no drive and, with <see cref="brakeWhenIdle"/>, full brake.</summary>
    public bool canControl = true;

    /// <summary>An AI writes the inputs; the player's input is not read.</summary>
    public bool externalControl;

    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float handbrakeInput;

    RigidBody? _body;
    VehicleSceneManager? _scene;
    readonly List<VehicleWheel> _wheels = new();
    readonly List<(VehicleWheel Left, VehicleWheel Right)> _axles = new();
    int _driven;
    bool _running, _starting;
    float _startLeft;
    float _steer;
    bool _comSet;
    bool _warnedBody;

    /// <summary>The car's rigid body (on this object or a parent), or null.</summary>
    public RigidBody? Body => EngineObject.Exists(_body) ? _body : _body = GetInParents<RigidBody>();

    /// <summary>The engine turns and may drive. Setting it starts the engine at once or stops it.</summary>
    public bool EngineRunning
    {
        get => _running;
        set
        {
            if (value) StartEngine(instant: true);
            else StopEngine();
        }
    }

    /// <summary>The engine is cranking and runs after <see cref="engineStartSeconds"/>.</summary>
    public bool EngineStarting => _starting;

    /// <summary>Speed along the car's forward axis in metres per second (negative backwards).</summary>
    public float ForwardSpeed => Body is { } b ? Vector3.Dot(b.Velocity, Transform.Forward) : 0f;

    public float SpeedKmh => (Body?.Velocity.Length() ?? 0f) * 3.6f;

    /// <summary>-1 reverse, 1 and up forward.</summary>
    public int Gear => gearbox.Gear;

    public float EngineRpm => _running ? gearbox.EngineRpm : 0f;

    /// <summary>The steering angle the front wheels have now, in degrees.</summary>
    public float SteerAngle => _steer;

    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>Starts the engine: at once, or after <see cref="engineStartSeconds"/>.</summary>
    public void StartEngine(bool instant = false)
    {
        if (_running) return;
        if (instant || engineStartSeconds <= 0f)
        {
            _starting = false;
            _running = true;
            gearbox.Reset();
            return;
        }
        if (_starting) return;
        _starting = true;
        _startLeft = engineStartSeconds;
    }

    public void StopEngine()
    {
        _running = false;
        _starting = false;
    }

    /// <summary>Finds the wheels again, after wheels were added or removed.</summary>
    public void RefreshWheels()
    {
        _wheels.Clear();
        _axles.Clear();
        Object.GetAllInChildren(_wheels, includeInactive: true);
        for (int i = 0; i < _wheels.Count; i++)
        {
            var left = _wheels[i];
            if (!left.leftSide) continue;
            VehicleWheel? best = null;
            float bestGap = float.MaxValue;
            float z = Transform.InverseTransformPoint(left.Transform.Position).Z;
            for (int j = 0; j < _wheels.Count; j++)
            {
                var right = _wheels[j];
                if (right.leftSide) continue;
                float gap = MathF.Abs(Transform.InverseTransformPoint(right.Transform.Position).Z - z);
                if (gap < bestGap)
                {
                    bestGap = gap;
                    best = right;
                }
            }
            if (best is not null) _axles.Add((left, best));
        }
    }

    /// <summary>The scene manager of this car's runtime, looked up once.</summary>
    VehicleSceneManager Scene => _scene ??= VehicleSceneManager.Current;

    bool IsPlayers => !externalControl && Scene.IsPlayerVehicle(this);

    protected override void OnStart()
    {
        RefreshWheels();
        DropCenterOfMass();
    }

    protected override void OnUpdate()
    {
        if (_starting)
        {
            _startLeft -= GameTime.Delta;
            if (_startLeft <= 0f)
            {
                _starting = false;
                _running = true;
                gearbox.Reset();
            }
        }
        if (IsPlayers) ReadPlayerInput();
    }

    protected override void OnDisabled()
    {
        // Left alone the wheels would keep the last torques; a car nobody drives stands on its parking brake.
        for (int i = 0; i < _wheels.Count; i++)
        {
            if (_wheels[i].Wheel is not { } w) continue;
            w.MotorTorque = 0f;
            w.SteerAngle = 0f;
            w.BrakeTorque = handbrakeTorque;
        }
        _steer = 0f;
    }

    void DropCenterOfMass()
    {
        if (_comSet || Body is not { } body) return;
        _comSet = true;
        body.CenterOfMass -= new Vector3(0f, centerOfMassDrop, 0f);
    }

    bool HasBody(out RigidBody body)
    {
        body = Body!;
        if (body is not null && !body.IsKinematic) return true;
        if (body is null && !_warnedBody)
        {
            _warnedBody = true;
            Log.Warning($"Car controller on '{Name}' has no rigid body and does not drive");
        }
        return false;
    }

    // A car controller can be the body a traffic AI drives: its calls become the controller's inputs.
    /// <summary>The turn signals the traffic AI asked for.</summary>
    public bool LeftSignal { get; private set; }

    public bool RightSignal { get; private set; }

    public void OnAIUpdate(float steering, float brake, float throttle, bool upsideDown)
    {
        steerInput = steering;
        brakeInput = brake;
        throttleInput = throttle;
        handbrakeInput = 0f;
    }

    /// <summary>The body's velocity in the car's own axes.</summary>
    public Vector3 UpdateCarSpeed() => Body is { } b ? b.LocalVelocity : Vector3.Zero;

    public void OnTurnLeft(bool isTurning) => LeftSignal = isTurning;

    public void OnTurnRight(bool isTurning) => RightSignal = isTurning;
}
