using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Bobs its object up and down about the height it had when enabled, by <see cref="hoverDistance"/>, on the game clock.</summary>
public sealed class Qorix_Hover : Behaviour
{
    public float hoverDistance = 0.3f;
    [NonSerialized] public float startingY;
    [NonSerialized] public Transform? meTransform;

    protected override void OnEnabled()
    {
        meTransform = Transform;
        startingY = meTransform.Position.Y;
    }

    protected override void OnUpdate()
    {
        var t = meTransform ?? Transform;
        var p = t.Position;
        t.Position = new Vector3(p.X, startingY + hoverDistance * MathF.Sin(GameTime.Now), p.Z);
    }
}
