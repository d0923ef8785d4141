using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>
/// A rope that unrolls from the hand to a point along a sine wobble over a fixed animation, then calls back. Its
/// point count follows the rope's length (<see cref="RESOLUTION_PER_UNIT"/> a metre) and <see cref="ropeResolution"/>.
/// </summary>
public class rxRope : Behaviour
{
    public enum RESOLUTION { Low = 0, Normal = 1, High = 2, Ultra = 3 }

    public const int RESOLUTION_PER_UNIT = 8;
    public const float RESOLUTION_LOW = 0.5f;
    public const float RESOLUTION_HIGH = 1.5f;
    public const float RESOLUTION_ULTRA = 2.0f;

    public RESOLUTION ropeResolution = RESOLUTION.Normal;
    public int currentRopeResolution;
    public float waveCountPerUnit = 0.85f;
    public float waveCount;
    public float wobbleCount = 3.5f;
    public float animationSpeed = 2f;
    public AnimationCurve waveCurve = new(new CurveKey(0f, 0f), new CurveKey(0.3f, 1f), new CurveKey(0.8f, 1f), new CurveKey(1f, 0f));
    public float waveSizeMultiplier = 1f;
    public LineRenderer? lineRenderer;
    public Transform? throwTransform;
    public Vector3 currentRopePosition;
    public Routine? ropeAnimation;
    public Vector3 targetPosition;

    protected override void OnCreate() => lineRenderer ??= Object.Get<LineRenderer>();

    public void SetThrowTransform(Transform? hand) => throwTransform = hand;

    /// <summary>The points a rope of <paramref name="length"/> metres draws at a resolution.</summary>
    public static int ResolutionFor(float length, RESOLUTION resolution)
    {
        int count = (int)(MathF.Max(0f, length) * RESOLUTION_PER_UNIT);
        return resolution switch
        {
            RESOLUTION.Low => (int)(count * RESOLUTION_LOW),
            RESOLUTION.High => (int)(count * RESOLUTION_HIGH),
            RESOLUTION.Ultra => (int)(count * RESOLUTION_ULTRA),
            _ => count,
        };
    }

    /// <summary>Unrolls a new rope to <paramref name="target"/> (a running one is stopped and cleared first); <paramref name="callback"/> runs once it is out.</summary>
    public void ThrowRope(Vector3 target, Action? callback)
    {
        RemoveRope();
        if (throwTransform is null || !EngineObject.Exists(throwTransform) || lineRenderer is null) return;
        targetPosition = target;
        ropeAnimation = StartRoutine(Animate(callback));
    }

    /// <summary>Stops the animation and clears the line.</summary>
    public void RemoveRope()
    {
        if (ropeAnimation is not null) StopRoutine(ropeAnimation);
        ropeAnimation = null;
        if (lineRenderer is { } line && EngineObject.Exists(line)) line.PositionCount = 0;
    }

    /// <summary>A straight line from the hand to the target, or (not drawing) none, with the target zeroed.</summary>
    public void UpdateRope(bool draw)
    {
        if (lineRenderer is not { } line || !EngineObject.Exists(line)) return;
        if (draw && throwTransform is not null && EngineObject.Exists(throwTransform))
        {
            line.PositionCount = 2;
            line.SetPosition(0, throwTransform.Position);
            line.SetPosition(1, targetPosition);
            return;
        }
        line.PositionCount = 0;
        targetPosition = Vector3.Zero;
    }

    IEnumerator Animate(Action? callback)
    {
        var hand = throwTransform!.Position;
        float length = Vector3.Distance(hand, targetPosition);
        currentRopeResolution = ResolutionFor(length, ropeResolution);
        lineRenderer!.PositionCount = currentRopeResolution;
        waveCount = length * waveCountPerUnit;
        currentRopePosition = hand;
        float percent = 0f;
        while (percent <= 1f)
        {
            percent += GameTime.Delta * animationSpeed;
            Draw(percent);
            yield return Wait.NextFrame;
        }
        Draw(1f);
        ropeAnimation = null;
        callback?.Invoke();
    }

    void Draw(float percent)
    {
        if (throwTransform is null || !EngineObject.Exists(throwTransform) || lineRenderer is not { } line || !EngineObject.Exists(line)) return;
        var hand = throwTransform.Position;
        var d = targetPosition - hand;
        var look = d.LengthSquared() > 1e-10f ? MathX.LookRotation(d) : Quaternion.Identity;
        var up = Vector3.Transform(Vector3.UnitY, look);
        var right = Vector3.Transform(Vector3.UnitX, look);
        currentRopePosition = Vector3.Lerp(currentRopePosition, targetPosition, MathX.Clamp01(percent));
        float wobble = MathF.Sin((1f - percent) * wobbleCount * MathF.PI);
        int n = Math.Min(currentRopeResolution, line.PositionCount);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)currentRopeResolution;
            float m = (1f - t) * waveSizeMultiplier * wobble;
            float angle = t * waveCount * MathF.PI;
            float curve = waveCurve.Evaluate(t);
            line.SetPosition(i, Vector3.Lerp(hand, currentRopePosition, t) + up * (m * MathF.Sin(angle) * curve) + right * (m * MathF.Cos(angle) * curve));
        }
    }
}
