using Dorsk.Engine;

/// <summary>When its trigger meets a street light ("LightPole") or a loose prop ("SimpleProps"), that object's body stops being kinematic and falls as physics has it.</summary>
public sealed class OnPoleDetection : Behaviour, ITriggerReceiver
{
    public const string LightPoleTag = "LightPole";
    public const string PropsTag = "SimpleProps";

    public void OnTriggerEntered(PhysicsShape other)
    {
        if (other is null) return;
        var o = other.Object;
        if (!string.Equals(o.Tag, LightPoleTag, StringComparison.Ordinal) && !string.Equals(o.Tag, PropsTag, StringComparison.Ordinal)) return;
        var body = other.AttachedBody ?? o.Get<RigidBody>();
        if (body is null || !body.IsKinematic) return;
        body.IsKinematic = false;
        body.WakeUp();
    }
}
