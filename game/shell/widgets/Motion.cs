using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>Turns about its forward axis at <see cref="speed"/> degrees per second.</summary>
public sealed class JustRotateNew : Behaviour
{
    public bool canRotate = true;
    public float speed = 10f;

    protected override void OnUpdate()
    {
        if (!canRotate) return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * GameTime.Delta * (MathF.PI / 180f));
    }
}

/// <summary>Stays where its target is.</summary>
public sealed class KeepSize : Behaviour
{
    public Transform? targetPosition;

    protected override void OnUpdate()
    {
        if (targetPosition is not null) Transform.Position = targetPosition.Position;
    }
}

/// <summary>Switches its animator off at start and on again after 1 to 5 s, so copies do not move in step.</summary>
public sealed class RandomEnableAnimator : Behaviour
{
    protected override void OnStart()
    {
        if (Object.Get<Animator>() is not { } animator) return;
        animator.Enabled = false;
        CallLater(nameof(EnableAnimator), Dice.Range(1f, 5f));
    }

    public void EnableAnimator()
    {
        if (Object.Get<Animator>() is { } animator) animator.Enabled = true;
    }
}

/// <summary>
/// Lines between chart points: each point but the last gets a line that reaches to the next point and turns to it;
/// every frame each point's position goes to the log.
/// </summary>
public sealed class LineChart : Behaviour
{
    public const float LineHeight = 50f;

    public List<UiRect> allPoint = new();
    public SceneObject? linePrefab;

    protected override void OnStart()
    {
        if (linePrefab is null) return;
        for (int i = 0; i < allPoint.Count - 1; i++)
        {
            if (allPoint[i] is not { } point) continue;
            var line = SceneObject.Instantiate(linePrefab, point.Transform);
            line.SetActive(true);
            line.Transform.LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < allPoint.Count; i++)
        {
            var point = allPoint[i];
            if (point is null) continue;
            Log.Info(point.Transform.Position.ToString());
            if (i + 1 >= allPoint.Count || allPoint[i + 1] is not { } next || point.Transform.ChildCount == 0) continue;
            var line = point.Transform.GetChild(0).Object.GetOrAdd<UiRect>();
            var delta = next.Transform.Position - point.Transform.Position;
            line.Pivot = new Vector2(0f, 0.5f);
            line.Size = new Vector2(new Vector2(delta.X, delta.Y).Length(), LineHeight);
            line.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(delta.Y, delta.X));
        }
    }
}

/// <summary>Sweeps the global shader value "_ShaderDisplacement" from 0 to just above 1.2 each time it is switched on or off.</summary>
public sealed class ShadersControl : Behaviour
{
    public const string Displacement = "_ShaderDisplacement";

    public float timer;
    public bool back;
    public bool IsStopShader;

    protected override void OnEnabled() => ResetSweep();

    protected override void OnDisabled() => ResetSweep();

    protected override void OnUpdate()
    {
        if (IsStopShader) return;
        if (timer <= -0.2f) back = false;
        if (timer > 1.2f)
        {
            IsStopShader = true;
            return;
        }
        if (!back) timer += GameTime.Delta;
        Shader.SetGlobalFloat(Displacement, timer);
    }

    void ResetSweep()
    {
        timer = 0f;
        IsStopShader = false;
        Shader.SetGlobalFloat(Displacement, 0f);
    }
}

/// <summary>Pulses its button up to full size and back, after a second, while it is shown; shrunk at once when hidden.</summary>
public sealed class animateactionButtion : Behaviour
{
    public const float HiddenScale = 0.4935856f;

    public Transform? actionButton;

    Transform Target => actionButton ?? Transform;

    protected override void OnEnabled() => Target.TweenScale(Vector3.One, 0.1f).Delay(1f).Loop(-1, LoopStyle.Yoyo);

    protected override void OnDisabled()
    {
        Target.KillTweens();
        Target.LocalScale = new Vector3(HiddenScale);
    }
}

/// <summary>Grows to <see cref="scaleUp"/> and back again and again while shown; back to its size when hidden.</summary>
public sealed class ScaleAnimation : Behaviour
{
    public float scaleUp = 1.3f;
    public float animTime = 0.3f;

    protected override void OnEnabled() => Transform.TweenScale(scaleUp, animTime).Loop(-1, LoopStyle.Yoyo);

    protected override void OnDisabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }
}

/// <summary>Bobs to <see cref="yValue"/> and back again and again while shown.</summary>
public sealed class MUpDownAnimation : Behaviour
{
    public float yValue = 1f;
    public float tTime = 0.3f;

    protected override void OnEnabled() => Transform.TweenLocalPositionAxis(Axis.Y, yValue, tTime).Loop(-1, LoopStyle.Yoyo);

    protected override void OnDisabled() => Transform.KillTweens();
}
