using Dorsk.Engine;
using Dorsk.Kits;
using QorixToolkit;

/// <summary>
/// One health for the hero. The combat state is the source: enemies' hits, health packs, extra lives, the revive
/// and the health bar all meet there. The character kit's health follows it (its maximum, its value, its death
/// and a return from death), and what the kit takes by itself (a fall, drowning) is passed on to the combat state
/// as the same change. The link remembers the value it last gave the kit, so its own writes are never taken for
/// the kit's changes and nothing goes round twice.
/// </summary>
public sealed class HeroHealthLink : Behaviour
{
    /// <summary>The source: the hero's combat state.</summary>
    public Qorix_StateManager? state;
    /// <summary>The follower: the hero's character component.</summary>
    public CharacterHealth? character;

    float _given;
    bool _linked;
    bool _syncing;

    protected override void OnCreate()
    {
        if (!state) state = Object.Get<Qorix_StateManager>();
        if (!character) character = Object.Get<CharacterHealth>();
        if (character is not { } kit) return;
        kit.ReceivedDamage += _ => Sync();
        kit.Died += Sync;
    }

    /// <summary>A hero switched on again (a revive, a new level) starts from the source as it is.</summary>
    protected override void OnEnabled() => _linked = false;

    protected override void OnUpdate() => Sync();

    /// <summary>Passes the kit's own change on to the source, then sets the kit to the source.</summary>
    public void Sync()
    {
        if (_syncing || !state || !character || !Object.ActiveInHierarchy) return;
        _syncing = true;
        try
        {
            var kit = character!;
            float max = state!.currentMaxHealth;
            if (float.IsFinite(max) && max > 0f && kit.maxHealth != max) kit.maxHealth = max;
            if (_linked)
            {
                float change = kit.currentHealth - _given;
                if (change != 0f && float.IsFinite(change)) state.currentHealth += change;
            }
            Follow(kit, state.currentHealth);
            _linked = true;
        }
        finally
        {
            _syncing = false;
        }
    }

    void Follow(CharacterHealth kit, float health)
    {
        float value = float.IsFinite(health) ? MathX.Clamp(health, 0f, kit.maxHealth) : 0f;
        kit.currentHealth = value;
        _given = value;
        if (value <= 0f)
        {
            // At 0 the kit's own change of nothing runs its death (the death animation, the locked locomotion).
            if (!kit.isDead) kit.ChangeHealth(0f);
            return;
        }
        if (!kit.isDead) return;
        kit.isDead = false;
        if (kit is CharacterBody { animator: { } animator } && EngineObject.Exists(animator)
            && animator.HasState(0, Animator.IdOf(LocomotionAnimations.Locomotion)))
            animator.FadeTo(LocomotionAnimations.Locomotion, 0.2f);
    }
}
