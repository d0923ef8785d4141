/*
 * Steps the playable demo through its scripted opening for 760 frames, about 12.7 seconds, and
 * writes a trace of the player, the offered car and the driven vehicle to the test output, with no
 * assertions.
 */
using Dorsk.Game.Scenes;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Hero.Cars;

public sealed class CarDebug2(Xunit.Abstractions.ITestOutputHelper o) : Dorsk.TestSupport.HeadlessTest
{
    [Fact]
    public void Script()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions { ScriptedOpening = true });
        Host.Runtime.Scenes.Load(SceneNames.DemoPlayable);
        for (int f = 0; f < 760; f++)
        {
            Host.Step(1f / 60f);
            var hub = GameLoader.instance!;
            // Prints every twentieth frame, and each one from 441 to 469.
            if (f % 20 == 0 || (f > 440 && f < 470)) o.WriteLine($"{f} player {hub.PlayerObject?.Name} at {hub.PlayerObject?.Transform.Position} used {hub.UsedAICar?.Name} enter {hub.EnterButton!.ActiveInHierarchy} veh {VehicleSceneManager.Current.PlayerVehicle?.Name} v {VehicleSceneManager.Current.PlayerVehicle?.SpeedKmh}");
        }
    }
}
