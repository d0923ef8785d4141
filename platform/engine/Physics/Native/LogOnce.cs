namespace Dorsk.Engine;

/// <summary>Remembers which kinds of bad input a component already reported, so each is logged once and not every frame.</summary>
internal struct LogOnce
{
    public const uint BadValue = 1;
    public const uint NonFinite = 2;
    public const uint NoCollider = 4;
    public const uint MeshOnMovingBody = 8;
    public const uint NoBody = 16;

    uint _said;

    /// <summary>True the first time a topic comes up; build the message only then.</summary>
    public bool First(uint topic)
    {
        if ((_said & topic) != 0) return false;
        _said |= topic;
        return true;
    }
}
