/*
 * Pins the route out of the splash: a stored 0 leads to the tutorial scene with the toilet mark,
 * while 1, 7 and even -3 lead to the menu.
 */
using Dorsk.Game.Scenes;

namespace Dorsk.Game.Tests.Shell.Menus;

public class SplashRouteTests
{
    [Theory]
    [InlineData(0, SceneNames.DemoPlayable, true)]
    [InlineData(1, SceneNames.MainMenu, false)]
    [InlineData(-3, SceneNames.MainMenu, false)]
    [InlineData(7, SceneNames.MainMenu, false)]
    public void A_new_player_goes_into_the_tutorial_and_a_returning_one_to_the_menu(int isTutorial, string scene, bool marksToilet) =>
        Assert.Equal((scene, marksToilet), SplashRoute.For(isTutorial));
}
