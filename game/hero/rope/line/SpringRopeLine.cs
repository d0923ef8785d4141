using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// A thrown rope drawn as <see cref="quality"/> + 1 points from the hand to its moving end, waving on a damped spring
/// while it flies out and while it is pulled back. The twins differ only in what the rope flies to: a world point
/// (<see cref="rxSpringRope"/>) or a transform (<see cref="rxHookSpringRope"/>).
/// </summary>
public abstract class SpringRopeLine : Behaviour
{
    /// <summary>The pull-back ends once the end is this close to the hand (squared metres).</summary>
    public const float PulledBackSqrDistance = 2f;

    public float ropeWidth = 0.05f;
    /// <summary>Segments of the line.</summary>
    public int quality = 500;
    public float damper = 3f;
    public float strength = 100f;
    /// <summary>The spring's velocity as a throw starts.</summary>
    public float velocity = 60f;
    public float waveCount = 3f;
    public float waveHeight = 1f;
    public float ropeSpeed = 5f;
    public AnimationCurve affectCurve = new(new CurveKey(0f, 0f), new CurveKey(0.6f, 0.6f), new CurveKey(1f, 0f));
    public rxSpring spring;
    public LineRenderer? lineRenderer;
    /// <summary>The hand the rope leaves from.</summary>
    public Transform? throwTransform;
    /// <summary>The rope's moving end.</summary>
    public Vector3 currentGrapplePosition;
    public bool isOnAction;
    public bool releaseImmediately = true;
    /// <summary>Segments in use while the rope is pulled back.</summary>
    public int releaseQuality;

    Vector3[] _points = [];

    protected SpringRopeLine(rxSpring spring) => this.spring = spring;

    /// <summary>The prefix of the errors this rope logs.</summary>
    protected abstract string LogTag { get; }

    /// <summary>Where the rope flies to this frame; false when it has nowhere to go.</summary>
    protected abstract bool TryTarget(out Vector3 target);

    protected override void OnCreate()
    {
        lineRenderer ??= Object.Get<LineRenderer>();
        if (lineRenderer is { } line)
        {
            line.UseWorldSpace = true;
            line.StartWidth = ropeWidth;
            line.EndWidth = ropeWidth;
        }
        spring.SetTarget(0f);
    }

    public void SetThrowTransform(Transform? hand) => throwTransform = hand;

    /// <summary>Whether a throw may start: it needs the hand; without one the error is logged.</summary>
    protected bool CanThrow()
    {
        if (throwTransform is not null && EngineObject.Exists(throwTransform)) return true;
        Log.Error(LogTag + "throwTransform must be set");
        return false;
    }

    /// <summary>Points of the line now (0 while nothing is drawn).</summary>
    public int PointCount => lineRenderer is { } line && EngineObject.Exists(line) ? line.PositionCount : 0;

    protected override void OnLateUpdate()
    {
        if (throwTransform is null || !EngineObject.Exists(throwTransform) || lineRenderer is not { } line || !EngineObject.Exists(line)) return;
        float dt = GameTime.Delta;
        var hand = throwTransform.Position;
        if (isOnAction) FlyOut(line, hand, dt);
        else if (releaseImmediately) Clear(line, hand);
        else PullBack(line, hand, dt);
    }

    void FlyOut(LineRenderer line, Vector3 hand, float dt)
    {
        // A rope thrown at nothing draws nothing until it has a target.
        if (!TryTarget(out var target))
        {
            if (line.PositionCount > 0) line.PositionCount = 0;
            return;
        }
        int q = Math.Max(1, quality);
        if (line.PositionCount == 0)
        {
            spring.SetVelocity(velocity);
            releaseQuality = q;
            // A fresh throw leaves the hand, wherever the last one ended.
            currentGrapplePosition = hand;
        }
        spring.SetStrength(strength);
        spring.SetDamper(damper);
        spring.Update(dt);
        var d = target - hand;
        d = d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.Zero;
        var up = AxisOf(d, Vector3.UnitY);
        currentGrapplePosition = Vector3.Lerp(currentGrapplePosition, target, MathX.Clamp01(dt * ropeSpeed));
        var points = Buffer(q + 1);
        float amplitude = waveHeight * spring.value;
        for (int i = 0; i <= q; i++)
        {
            float t = i / (float)q;
            points[i] = Vector3.Lerp(hand, currentGrapplePosition, t) + up * (amplitude * MathF.Sin(t * waveCount * MathF.PI) * affectCurve.Evaluate(t));
        }
        line.SetPositions(points.AsSpan(0, q + 1));
    }

    void Clear(LineRenderer line, Vector3 hand)
    {
        currentGrapplePosition = hand;
        spring.SetVelocity(0f);
        spring.SetValue(0f);
        if (line.PositionCount > 0) line.PositionCount = 0;
    }

    void PullBack(LineRenderer line, Vector3 hand, float dt)
    {
        int q = releaseQuality;
        // Nothing was drawn, so there is nothing to pull back.
        if (q < 1 || line.PositionCount == 0)
        {
            releaseImmediately = true;
            return;
        }
        spring.Update(dt);
        currentGrapplePosition = Vector3.Lerp(currentGrapplePosition, hand, MathX.Clamp01(dt * ropeSpeed * 2f));
        var back = currentGrapplePosition - hand;
        // Back at the hand: the line goes on the next frame.
        if (back.LengthSquared() <= PulledBackSqrDistance)
        {
            releaseImmediately = true;
            return;
        }
        var right = AxisOf(Vector3.Normalize(back), Vector3.UnitX);
        var points = Buffer(q + 1);
        float amplitude = waveHeight * spring.value;
        for (int i = 0; i <= q; i++)
        {
            float t = i / (float)q;
            points[i] = Vector3.Lerp(hand, currentGrapplePosition, t) + right * (amplitude * MathF.Sin(t * 2f * MathF.PI) * affectCurve.Evaluate(t));
        }
        line.SetPositions(points.AsSpan(0, q + 1));
    }

    /// <summary>An axis (up or right) of a rotation looking along <paramref name="direction"/>; the world's own for no direction.</summary>
    static Vector3 AxisOf(Vector3 direction, Vector3 axis)
    {
        if (direction.LengthSquared() < 1e-10f) return axis;
        return Vector3.Transform(axis, MathX.LookRotation(direction));
    }

    Vector3[] Buffer(int count)
    {
        if (_points.Length < count) _points = new Vector3[count];
        return _points;
    }

    /// <summary>Lets go: with <paramref name="immediate"/> the line goes at once, otherwise it is pulled back to the hand.</summary>
    public abstract void Release(bool immediate);
}
