using Dorsk.Engine;
using Dorsk.TestSupport;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using QorixToolkit;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class ScrollAbilitiesTests : HeadlessTest
{
    readonly ScriptedInput _input;

    public ScrollAbilitiesTests()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.ScrollAbilities);
        _input = new ScriptedInput(Host.Runtime);
        Host.Run(10);
    }

    Qorix_Controller Mage => World.FindObject(ScrollAbilities.MageName)!.Get<Qorix_Controller>()!;

    Text Charges => World.FindObject("Charges")!.Get<Text>()!;

    [Fact]
    public void The_first_scroll_is_equipped_with_its_orb_and_charges()
    {
        Assert.Equal(1, Mage.currentScrollAbilityID);
        Assert.Equal("12 | 36", Charges.Content);
        Assert.True(Mage.FindAbility(1)!.scrollAbilityAesthetic!.ActiveSelf);
    }

    [Fact]
    public void Left_alone_the_mage_casts_and_moves_on_to_the_next_scroll()
    {
        var orb = Mage.FindAbility(1)!.scrollAbilityAesthetic!;

        Host.RunFor(3.2f);

        Assert.Equal(2, Mage.currentScrollAbilityID);
        Assert.Equal(9, Mage.FindAbility(1)!.currentAmmoClipCount);
        Assert.False(orb.ActiveSelf);
        Assert.True(Mage.FindAbility(2)!.scrollAbilityAesthetic!.ActiveSelf);
    }

    [Fact]
    public void The_keys_pick_a_scroll_cast_it_and_reload_it()
    {
        _input.Tap(KeyCode.Digit3);
        Host.RunFor(0.6f);
        Assert.Equal(3, Mage.currentScrollAbilityID);
        for (int i = 0; i < 3; i++)
        {
            _input.Tap(KeyCode.F);
            Host.RunFor(0.5f);
        }
        Assert.Equal("0 | 6", Charges.Content);

        Host.RunFor(2.5f);

        Assert.Equal("3 | 3", Charges.Content);
    }
}
