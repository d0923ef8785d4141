using System.Collections;
using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// The officers of a police car: when the car has stopped by the hero its door opens, they get out one after the
/// other beside it and join the wanted level's policemen, and the door shuts behind them.
/// </summary>
public sealed class PoliceCarCrew : Behaviour
{
    public SceneObject? officer;
    /// <summary>Where they step out, beside the driver's door.</summary>
    public Transform? exitPoint;
    public MPoliceCar? car;
    public int count = 2;
    /// <summary>Seconds from the stop until the first officer stands beside the open door.</summary>
    public float firstOut = 1.2f;
    public float between = 0.7f;

    /// <summary>Bound to the car's stop.</summary>
    public void GetOut()
    {
        car?.OpenDoor();
        StartRoutine(Out());
    }

    IEnumerator Out()
    {
        yield return Wait.Seconds(firstOut);
        for (int i = 0; i < count && EngineObject.Exists(officer); i++)
        {
            var from = exitPoint ?? Transform;
            var at = from.Position + from.Forward * (0.4f + 1.1f * i);
            var hero = GameLoader.instance?.PlayerObject;
            var facing = EngineObject.Exists(hero) ? Flat(hero!.Transform.Position - at) : from.Forward;
            var cop = SceneObject.Instantiate(officer!, at, MathX.LookRotation(facing));
            cop.SetActive(true);
            PoliceWantedLevelController.instance?.AddDriverAgent(cop);
            yield return Wait.Seconds(between);
        }
        car?.CloseDoor();
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-4f ? v : Vector3.UnitZ;
    }
}
