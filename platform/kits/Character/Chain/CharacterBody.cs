using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The character layer: its animator and capsule, and the ragdoll request. A damage that asks for a ragdoll raises
/// <see cref="onActiveRagdoll"/> with the damage; whatever drives a ragdoll listens there.
/// </summary>
public class CharacterBody : CharacterHealth
{
    public Animator? animator;
    public CharacterCapsule? capsule;
    public bool ragdolled;

    public BoundEvent<Damage> onActiveRagdoll = new();

    public event Action<Damage>? RagdollRequested;

    protected override void OnCreate()
    {
        animator ??= Object.Get<Animator>();
        capsule ??= Object.Get<CharacterCapsule>();
    }

    public override void TakeDamage(Damage damage)
    {
        if (damage is null) return;
        base.TakeDamage(damage);
        if (damage.activeRagdoll) RequestRagdoll(damage);
    }

    /// <summary>Raises the ragdoll request with the damage that caused it.</summary>
    public void RequestRagdoll(Damage damage)
    {
        onActiveRagdoll.Invoke(damage);
        RagdollRequested?.Invoke(damage);
    }
}
