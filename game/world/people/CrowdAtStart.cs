using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.People;

/// <summary>
/// Puts the crowd on the pavements round the hero once the level has placed the hero, before the first picture: the
/// streets are busy from the start, and nobody appears at the hero's feet.
/// </summary>
public sealed class CrowdAtStart : Behaviour
{
    public TrafficSpawner? spawner;

    protected override void OnLateUpdate()
    {
        if (spawner is null || GameLoader.instance?.PlayerObject is not { } hero) return;
        var p = hero.Transform.Position;
        spawner.Transform.Position = new System.Numerics.Vector3(p.X, spawner.Transform.Position.Y, p.Z);
        spawner.FillUp();
        Enabled = false;
    }
}
