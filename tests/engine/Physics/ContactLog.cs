/*
 * Records trigger and collision callbacks so that tests can assert on their order and content.
 * Each callback passes through Note, which writes the journal line and then calls onCall; the
 * start and end of a collision also store the contact itself. The lists are static, shared by the
 * logs on one thread, so a test calls Clear first.
 */
namespace Dorsk.Engine.Tests.Physics;

/// <summary>Writes every contact call into a shared journal as "label:kind:other".</summary>
public sealed class ContactLog : Behaviour, ITriggerReceiver, ICollisionReceiver
{
    /// <summary>
    /// Has no initialiser, since one on a thread-static field runs on a single thread only; J and
    /// Contacts create the lists on first use.
    /// </summary>
    [ThreadStatic] static List<string>? t_journal;
    [ThreadStatic] static List<CollisionContact>? t_contacts;

    public static List<string> J => t_journal ??= new List<string>();

    /// <summary>The collision contacts received, in order.</summary>
    public static List<CollisionContact> Contacts => t_contacts ??= new List<CollisionContact>();

    public static void Clear()
    {
        J.Clear();
        Contacts.Clear();
    }

    public string label = "";
    public bool includeStays;
    public Action<ContactLog, string, PhysicsShape>? onCall;

    string Label => label.Length > 0 ? label : Name;

    void Note(string kind, PhysicsShape other)
    {
        // Drops "stay" and "hit-stay" unless asked for, but onCall below still hears of them. The
        // other side appears under its object name, not its label.
        if (includeStays || !kind.EndsWith("stay", StringComparison.Ordinal)) J.Add($"{Label}:{kind}:{other.Object.Name}");
        onCall?.Invoke(this, kind, other);
    }

    public void OnTriggerEntered(PhysicsShape other) => Note("enter", other);
    public void OnTriggerStaying(PhysicsShape other) => Note("stay", other);
    public void OnTriggerLeft(PhysicsShape other) => Note("exit", other);

    public void OnCollisionStarted(in CollisionContact c)
    {
        Contacts.Add(c);
        Note("hit", c.Other);
    }

    public void OnCollisionOngoing(in CollisionContact c) => Note("hit-stay", c.Other);

    public void OnCollisionEnded(in CollisionContact c)
    {
        Contacts.Add(c);
        Note("part", c.Other);
    }

    public static ContactLog On(SceneObject o, string label = "")
    {
        var log = o.Add<ContactLog>();
        log.label = label;
        return log;
    }
}
