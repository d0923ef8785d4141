/*
 * Checks what HeroBuilder puts together: the components on a hero's body, the camera that follows
 * it and the mapping from characters to models. The body is built inactive, so its parts are
 * inspected first, and only then is it switched on and run for a few frames.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Game.Tests.Heroes;

public class HeroBuilderTests : HeadlessTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hero_body_carries_the_character_chain_a_combat_entity_and_its_suit_first(int model)
    {
        var suit = GameMaterials.Lit(new Color(0.2f, 0.6f, 0.3f), "Test Suit");
        var hero = HeroBuilder.Build("Hero", model, new Vector3(1f, 0f, 2f), Quaternion.Identity, suit);
        // Callers must switch the body on themselves, which leaves them time to add or replace
        // parts before its first frame.
        Assert.False(hero.Object.ActiveSelf);
        Assert.Equal(HeroBuilder.Tag, hero.Object.Tag);
        // The rope add-on's layers stack on the kit's chain; the input, the camera and the actions are the add-on's too.
        Assert.IsType<rxThirdPersonController>(hero.Character);
        // Looking up the base type must find the derived component, so code that knows only the
        // kit's classes works with the same instance.
        Assert.Same(hero.Character, hero.Object.Get<LocomotionController>());
        Assert.IsType<rxThirdPersonInput>(hero.Object.Get<LocomotionInput>());
        Assert.IsType<rxSwimming>(hero.Object.Get<SwimAction>());
        Assert.IsType<rxFreeClimb>(hero.Object.Get<FreeClimbAction>());
        Assert.IsType<rxGenericAction>(hero.Object.Get<GenericActionHandler>());
        Assert.Same(hero.LandingRoll, hero.Object.Get<rxLandingRoll>());
        Assert.Same(hero.MultiJump, hero.Object.Get<rxMultiJump>());
        Assert.Same(hero.State, hero.Object.Get<Qorix_StateManager>());
        Assert.Same(hero.Combat, hero.Object.Get<Qorix_Controller>());
        // Health manager and combat must share one state; with two, damage and health would drift
        // apart.
        Assert.Same(hero.State, hero.Object.Get<HealthSystemManager>()!.state);
        Assert.Equal(HeroBuilder.Health, hero.State.currentMaxHealth);
        Assert.Contains(HeroBuilder.Tag, hero.State.QorixTag);
        // The hub swaps the suit by the renderer's first material: it must be the suit and nothing else.
        Assert.Same(suit, hero.Renderer.SharedMaterial);
        Assert.True(hero.Renderer.MaterialCount >= 3);
        // Only model 1 has a ponytail under its head bone, which shows that the model argument
        // really changes the body.
        Assert.Equal(model == 1, hero.Rig.Bone(HumanBone.Head)!.FindChild("Ponytail") is not null);
        hero.Object.SetActive(true);
        Host.Run(3);
        // Errors from the parts' start-up can show only once the body is active and has run.
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_hero_camera_takes_the_games_states_in_the_games_order()
    {
        var hero = HeroBuilder.Build("Hero", 0, Vector3.Zero, Quaternion.Identity, GameMaterials.Lit(Color.Red, "Suit"));
        var camera = HeroBuilder.BuildCamera(hero);
        var names = camera.CameraStateList!.tpCameraStates.Select(s => s.name).ToArray();
        // Compares names by position as well as content, so inserting or moving a state fails even
        // if every name is still there.
        Assert.Equal(["GrapplingRope", "Aiming", "GrapplingHookMove", "Default", "Strafing", "Crouch", "Mansion", "FightArena", "AimingStart"], names);
        Assert.Same(camera, hero.Input.tpCamera);
        Assert.IsType<rxThirdPersonCamera>(camera);
        Assert.Equal(Camera.MainCameraName, camera.Object.Name);
    }

    /// <summary>
    /// Even characters use model 0 and odd ones model 1; an index outside 0 to 3 gives -1, for
    /// which the roster is not consulted.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, -1)]
    [InlineData(-1, -1)]
    public void Characters_share_the_two_models_by_their_index(int character, int slot)
    {
        Assert.Equal(slot, HeroSlots.SlotOf(character));
        if (slot >= 0) Assert.Equal(slot, HeroRoster.Characters[character].Model);
    }
}
