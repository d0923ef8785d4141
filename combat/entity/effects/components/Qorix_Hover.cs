using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Bobs its object up and down about the height it had when enabled, by <see cref="hoverDistance"/>.</summary>
public sealed class Qorix_Hover : Behaviour
{
    public float hoverDistance = 0.3f;
    [NonSerialized] public float startingY;
    [NonSerialized] float _startTime;

    // The bob starts from its middle, so the object does not jump on its first frame.
    protected override void OnEnabled()
    {
        startingY = Transform.Position.Y;
        _startTime = GameTime.Now;
    }

    protected override void OnUpdate()
    {
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, startingY + hoverDistance * MathF.Sin(GameTime.Now - _startTime), p.Z);
    }
}
