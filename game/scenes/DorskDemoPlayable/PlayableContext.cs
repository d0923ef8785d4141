using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Heroes;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>What the gameplay scene's features build on: the district and its plan, the hero bodies, the camera, the hub and the level canvas.</summary>
public sealed class PlayableContext
{
    public required CityPlan Plan { get; init; }
    public required District District { get; init; }

    /// <summary>The hero bodies, one per model slot (model 0, model 1); all start inactive.</summary>
    public required IReadOnlyList<HeroBody> Heroes { get; init; }

    /// <summary>The hero camera on the main camera object.</summary>
    public required CharacterCamera Camera { get; init; }

    /// <summary>The level hub, inactive until every feature has run.</summary>
    public required GameLoader Hub { get; init; }

    /// <summary>The level screen's canvas.</summary>
    public required Canvas Hud { get; init; }

    /// <summary>What the scene's cars share, once the cars are built.</summary>
    public Dorsk.Game.Cars.CarWorkshop? Workshop { get; set; }

    /// <summary>The body that plays character <paramref name="index"/> (0 to 3): characters share the two models.</summary>
    public HeroBody HeroFor(int index) => Heroes[Math.Max(0, HeroSlots.SlotOf(index))];
}
