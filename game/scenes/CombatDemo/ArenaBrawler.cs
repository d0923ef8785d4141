using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Scenes;

/// <summary>
/// An enemy's plain fighting sense: walk toward the hero until within its reach, face it, and swing or throw its
/// ability whenever the controller lets it. A spitter keeps its distance instead of closing in.
/// </summary>
public sealed class ArenaBrawler : Behaviour
{
    public Qorix_Controller? self;
    public Qorix_StateManager? hero;
    public int abilityId;
    public float reach = 1.6f;
    public float keepAway;
    public float speed = 2.6f;
    /// <summary>Seconds after the scene starts before it moves, so the enemies do not all arrive together.</summary>
    public float wakeAfter;

    CharacterCapsule? _capsule;
    Qorix_StateManager? _state;
    float _fall;

    protected override void OnStart()
    {
        _capsule = Object.Get<CharacterCapsule>();
        _state = Object.Get<Qorix_StateManager>();
        if (self is not null) self.targetObject = hero is null ? null : hero.Object;
    }

    protected override void OnUpdate()
    {
        if (!self || !hero || _state is null || _state.currentHealth <= 0f || GameTime.SinceSceneLoad < wakeAfter) return;
        _fall = _capsule is { IsGrounded: true } ? 0f : _fall - 9.8f * GameTime.Delta;
        var gravity = new Vector3(0f, _fall * GameTime.Delta, 0f);
        if (hero!.currentHealth <= 0f)
        {
            Move(gravity);
            return;
        }
        var to = hero.Transform.Position - Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance > 0.01f)
        {
            var facing = to / distance;
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(facing.X, facing.Z), 0f, 0f), MathF.Min(1f, 8f * GameTime.Delta));
            float step = distance > reach ? speed : distance < keepAway ? -speed * 0.6f : 0f;
            gravity += facing * (step * GameTime.Delta);
        }
        Move(gravity);
        if (distance <= reach + 0.4f && !self!.IsActivatingAbility() && self.FindAbility(abilityId) is { abilityOnCooldown: false } ability)
            self.ActivateAbility(ability, true, false, false, false);
    }

    void Move(Vector3 displacement)
    {
        if (_capsule is not null) _capsule.Move(displacement);
        else Transform.Position += displacement;
    }
}
