using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Scenes;

/// <summary>Circles a point slowly at a height, looking at it: a living backdrop behind a screen of buttons.</summary>
public sealed class TurntableCamera : Behaviour
{
    public Vector3 centre;
    public float radius = 22f;
    public float height = 9f;
    public float degreesPerSecond = 6f;
    public float angle;

    protected override void OnLateUpdate()
    {
        // Real time, so the backdrop keeps turning while a panel holds the time scale at 0.
        angle = (angle + degreesPerSecond * GameTime.UnscaledDelta) % 360f;
        float a = angle * (MathF.PI / 180f);
        var eye = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.Position = eye;
        Transform.Rotation = MathX.LookRotation(centre + new Vector3(0f, 2f, 0f) - eye, Vector3.UnitY);
    }
}
