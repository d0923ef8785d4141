using Dorsk.Engine;

namespace Dorsk.Game.Cars;

/// <summary>
/// What the cars of one scene share: their materials, one body mesh per kind of car, the door's state machine and
/// the figures that play getting in and out. Made once per scene build and handed to every car builder.
/// </summary>
public sealed class CarWorkshop
{
    readonly Dictionary<CarModel, Mesh> _bodies = new();

    public CarWorkshop(CarLook? look = null)
    {
        Materials = new CarMaterials(look ?? CarLook.Default);
        DoorMachine = CarDoor.Machine();
    }

    public CarMaterials Materials { get; }
    public StateMachine DoorMachine { get; }

    /// <summary>The figures that play the hero getting in and out; without them the hand-overs show none.</summary>
    public HandOverFigures? Figures { get; set; }

    /// <summary>The figure at the wheel of the car the hero drives, one per scene; without it the cars show no driver.</summary>
    public CarCharacterSelect? Driver { get; set; }

    public Mesh BodyOf(CarModel model)
    {
        if (!_bodies.TryGetValue(model, out var mesh)) _bodies[model] = mesh = CarBodyMesh.Build(model);
        return mesh;
    }
}
