namespace Dorsk.Engine;

/// <summary>
/// Moves its object over the navigation mesh to a destination: paths are worked out after update (so a new
/// destination leaves the path pending until then), and the agent accelerates, turns and brakes along the corners
/// in scaled time, writing its transform. Disabling it drops its destination and takes it off the mesh.
/// </summary>
public sealed partial class NavAgent : EngineBehaviour, IActiveListItem
{
    [Serialized] float speed = 3.5f;
    [Serialized] float angularSpeed = 120f;
    [Serialized] float acceleration = 8f;
    [Serialized] float stoppingDistance;
    [Serialized] bool autoBraking = true;
    [Serialized] int areaMask = NavAreas.All;
    [Serialized] float baseOffset;
    [Serialized] bool updatePosition = true;
    [Serialized] bool updateRotation = true;

    int IActiveListItem.ActiveSlot { get; set; } = -1;

    /// <summary>Top speed in metres per second (0 or more).</summary>
    public float Speed
    {
        get => speed;
        set => speed = NonNegative(value, speed, nameof(Speed));
    }

    /// <summary>Degrees per second the agent turns towards where it goes.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set => angularSpeed = NonNegative(value, angularSpeed, nameof(AngularSpeed));
    }

    /// <summary>Metres per second the speed changes by each second; 0 changes it at once.</summary>
    public float Acceleration
    {
        get => acceleration;
        set => acceleration = NonNegative(value, acceleration, nameof(Acceleration));
    }

    /// <summary>The agent stops once the rest of its path is this short.</summary>
    public float StoppingDistance
    {
        get => stoppingDistance;
        set => stoppingDistance = NonNegative(value, stoppingDistance, nameof(StoppingDistance));
    }

    /// <summary>Slow down before the end of the path so as to stop there rather than overshoot.</summary>
    public bool AutoBraking
    {
        get => autoBraking;
        set => autoBraking = value;
    }

    /// <summary>Areas the agent may walk (<see cref="NavAreas"/>).</summary>
    public int AreaMask
    {
        get => areaMask;
        set => areaMask = value;
    }

    /// <summary>Height of the object's position above the ground it walks.</summary>
    public float BaseOffset
    {
        get => baseOffset;
        set => baseOffset = float.IsFinite(value) ? value : baseOffset;
    }

    /// <summary>Whether the agent writes its position to the transform.</summary>
    public bool UpdatePosition
    {
        get => updatePosition;
        set => updatePosition = value;
    }

    /// <summary>Whether the agent turns the transform to face where it goes.</summary>
    public bool UpdateRotation
    {
        get => updateRotation;
        set => updateRotation = value;
    }

    float NonNegative(float value, float current, string what)
    {
        if (float.IsNaN(value))
        {
            if (_said.First(BadValue)) Log.Warning($"Agent '{Name}' ignored {what} NaN; it stays {current}");
            return current;
        }
        return MathF.Max(0f, value);
    }
}
