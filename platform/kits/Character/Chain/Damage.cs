using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>A hit a character takes: how much, whether it should knock the character into a ragdoll, and who dealt it.</summary>
public sealed class Damage
{
    public int value;
    public bool activeRagdoll;
    public SceneObject? sender;
    public string damageType = "";

    public Damage() { }

    public Damage(int value, bool activeRagdoll = false)
    {
        this.value = value;
        this.activeRagdoll = activeRagdoll;
    }

    public Damage(Damage other)
    {
        value = other.value;
        activeRagdoll = other.activeRagdoll;
        sender = other.sender;
        damageType = other.damageType;
    }

    public override string ToString() => $"{value}{(activeRagdoll ? " (ragdoll)" : "")}";
}
