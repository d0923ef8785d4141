/*
 * Follows the one seated driver figure through getting in and out of cars. Getting in hangs the
 * figure under the car at once but shows it later, and getting out hides it and takes it out of
 * the car again. The tests therefore check the parent and the visibility separately, with a wait
 * of real time between them. Driver finds the figure and Shown tells which hero's look it wears.
 */
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Hero.Cars;

/// <summary>The figure at the wheel: seated in the car the hero drives, shown while the hero is inside, in the played hero's look.</summary>
public class CarDriverTests : CarSceneTest
{
    /// <summary>
    /// Searches inactive objects too, because the figure is hidden whenever the hero is on foot.
    /// </summary>
    CarCharacterSelect Driver => Named("Car Driver").GetInChildren<CarCharacterSelect>(includeInactive: true)!;

    static SceneObject? Shown(CarCharacterSelect driver)
    {
        // Goes by each child's own flag, so it finds the chosen look even while the driver above
        // it is hidden. It returns the first active child, or null when there is none.
        for (int i = 0; i < driver.Transform.ChildCount; i++)
            if (driver.Transform.GetChild(i).Object.ActiveSelf) return driver.Transform.GetChild(i).Object;
        return null;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_driver_sits_in_the_car_the_hero_drives_wearing_the_played_hero_and_goes_when_the_hero_gets_out(int hero)
    {
        // Written before Begin, so that the level starts with this hero already chosen.
        GameSettings.SelectedPlayerChar.Write(hero);
        Begin();
        var driver = Driver;
        Assert.False(driver.Object.ActiveInHierarchy);
        var car = ParkedCar;
        var shell = car.carShell!;
        // Kept from before the ride: the glass must be swapped while the hero drives, and the very
        // same material must be back afterwards.
        var glass = shell.SharedMaterials[CarBodyMesh.Glass];
        WalkUpTo(car);
        Press("Enter Button");
        Assert.True(driver.Transform.IsChildOf(car.Transform));
        // Not while the getting-in figure still ducks through the door: the hero is never seen twice.
        Assert.False(driver.Object.ActiveInHierarchy);
        RunReal(1f);
        Assert.True(driver.Object.ActiveInHierarchy);
        Assert.Equal(HeroRoster.Characters[hero].Name + " Driver", Shown(driver)?.Name);
        Assert.NotSame(glass, shell.SharedMaterials[CarBodyMesh.Glass]);
        Assert.Equal(car.DriverSeat!.Position, driver.Transform.Position);

        car.ExitCarFunction();
        Host.Step();
        Assert.False(driver.Object.ActiveInHierarchy);
        Assert.False(driver.Transform.IsChildOf(car.Transform));
        Assert.Same(glass, shell.SharedMaterials[CarBodyMesh.Glass]);
    }

    [Fact]
    public void The_one_driver_moves_from_car_to_car_and_outlives_a_police_car_that_goes_for_good()
    {
        Begin();
        var driver = Driver;
        var police = PoliceCar;
        WalkUpTo(police);
        police.EnterCarFunction();
        RunReal(1f);
        Assert.True(driver.Transform.IsChildOf(police.Transform));
        Assert.True(driver.Object.ActiveInHierarchy);
        // This destroys the police car, and the driver is its child at that moment. Unless it is
        // taken out first it goes down with the car, and no later car has a driver.
        police.ExitFromWater();
        Host.Step();
        Assert.False(EngineObject.Exists(police.Object));
        Assert.True(EngineObject.Exists(driver));

        var car = ParkedCar;
        WalkUpTo(car);
        car.EnterCarFunction();
        // Out again before the driver showed: it never shows in the car left behind.
        car.ExitCarFunction();
        // Longer than the second after which a driver normally shows, so a showing left pending by
        // the short visit would be seen here.
        RunReal(1.5f);
        Assert.False(driver.Object.ActiveInHierarchy);
        car.EnterCarFunction();
        RunReal(1f);
        Assert.True(driver.Transform.IsChildOf(car.Transform));
        Assert.True(driver.Object.ActiveInHierarchy);
    }
}
