namespace com.tarvel.games;

/// <summary>
/// A damped spring of one value: pulled toward <see cref="target"/> with <see cref="strength"/>, slowed by
/// <see cref="damper"/>. The rope lines take its value as the height of their wave.
/// </summary>
public class rxSpring
{
    public float strength;
    public float damper;
    public float target;
    public float velocity;
    public float value;

    public float Strength => strength;
    public float Damper => damper;
    public float Target => target;
    public float Velocity => velocity;
    public float Value => value;

    public void SetStrength(float strength) => this.strength = strength;

    public void SetDamper(float damper) => this.damper = damper;

    public void SetTarget(float target) => this.target = target;

    public void SetVelocity(float velocity) => this.velocity = velocity;

    public void SetValue(float value) => this.value = value;

    /// <summary>At rest at 0.</summary>
    public void Reset()
    {
        velocity = 0f;
        value = 0f;
    }

    /// <summary>One step of <paramref name="deltaTime"/> seconds (explicit Euler, velocity first).</summary>
    public void Update(float deltaTime)
    {
        velocity += (strength * (target - value) - damper * velocity) * deltaTime;
        value += velocity * deltaTime;
    }
}

/// <summary>The hook line's spring: the same as the rope's.</summary>
public class rxHookSpring : rxSpring;
