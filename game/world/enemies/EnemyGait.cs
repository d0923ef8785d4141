using System.Numerics;
using Dorsk.Engine;

/// <summary>Feeds the enemy's pace over the ground into its animator's "Speed", so it idles, walks and runs as it moves.</summary>
public sealed class EnemyGait : Behaviour
{
    public const string Speed = "Speed";

    Animator? _animator;
    Vector3 _last;

    protected override void OnEnabled()
    {
        _animator = Object.Get<Animator>();
        _last = Transform.Position;
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.Delta;
        var now = Transform.Position;
        var moved = now - _last;
        _last = now;
        if (dt <= 0f || _animator is null) return;
        float pace = new Vector2(moved.X, moved.Z).Length() / dt;
        _animator.SetFloat(Speed, pace, 0.15f, dt);
    }
}
