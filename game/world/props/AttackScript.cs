using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>The monsters' charge: they surge 10 forward and drift a little aside in a second, and as they land the camera shakes hard for 4 s.</summary>
public sealed class AttackScript : Behaviour
{
    public Transform? monsters;
    public Transform? cam;

    protected override void OnEnabled()
    {
        if (!monsters) return;
        var m = monsters!;
        var charge = m.TweenPositionAxis(Axis.Z, m.Position.Z + 10f, 1f);
        m.TweenPositionAxis(Axis.X, m.Position.X - 0.5f, 1f);
        charge.WhenDone(() => cam?.TweenShakePosition(4f, 1f, 10, 90f, snapping: false, fadeOut: true));
    }
}
