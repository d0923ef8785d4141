/*
 * Launches a projectile from an ability record and reads what arrives on its
 * Qorix_ProjectileTravel component. Record() sets only what a launch needs here, so the theory
 * compares the remaining travel fields with the record's own defaults, one field per row. The last
 * test changes speed and boomerang mode and lets frames run to see the handed-over values take
 * effect.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

/// <summary>What a launch hands the travel component from an ability record that keeps its own defaults.</summary>
public class TravelHandOverTests : CombatTest
{
    /// <summary>
    /// Fields assigned here are not defaults. A field listed in Defaults must therefore stay out of
    /// this initializer, or its row would no longer test the default.
    /// </summary>
    static Qorix_Ability Record() => new()
    {
        abilityID = 1,
        name = "Disc",
        abilityType = Qorix_Ability.AbilityType.Projectile,
        travelType = TravelType.Forward,
        duration = 10f,
        activateAnimationFromHit = false,
        mainGraphic = { GameObject = SceneObject.CreateTemplate("Disc body") },
    };

    static SceneObject Caster()
    {
        var obj = new SceneObject("Hero");
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 1f, 0f);
        obj.Add<Qorix_StateManager>();
        obj.Add<Qorix_Controller>().allowAbilitiesToRandomlySwapPositions = false;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>
    /// The null-forgiving marks mean that a launch without an object or travel component fails with
    /// an exception here, before any field is compared.
    /// </summary>
    static Qorix_ProjectileTravel Launch(Qorix_Ability ability, SceneObject caster) =>
        ability.CreateProjectile(EntityOf(caster), caster.Transform.Position, Vector3.Zero, 0f, 0f, caster, Vector3.Zero, false, 0)!.Get<Qorix_ProjectileTravel>()!;

    public static TheoryData<string, Func<Qorix_ProjectileTravel, object>, object> Defaults => new()
    {
        { "travelSpeed", t => t.travelSpeed, 20f },
        { "travelPhysics", t => t.travelPhysics, "Velocity" },
        { "applyTravelDuration", t => t.applyTravelDuration, false },
        { "travelDurationOriginatorTagsRequired", t => t.travelDurationOriginatorTagsRequired.Count, 0 },
        { "travelDurationTime", t => t.travelDurationTime, 0f },
        { "travelDurationStopSuddenly", t => t.travelDurationStopSuddenly, false },
        { "travelDelay", t => t.travelDelay, 0f },
        { "boomerangMode", t => t.boomerangMode, false },
        { "boomerangDelay", t => t.boomerangDelay, 0f },
        { "continuouslyTurnToDestination", t => t.continuouslyTurnToDestination, true },
        { "seekTargetDelay", t => t.seekTargetDelay, 0f },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void A_record_left_at_its_defaults_hands_its_own_values_to_the_travel_component(string field, Func<Qorix_ProjectileTravel, object> read, object expected)
    {
        var travel = Launch(Record(), Caster());

        // Both sides are boxed, so Equals also demands the same type: 0f does not equal 0. That is
        // why the float rows are written with an f and the Count row without one.
        Assert.True(expected.Equals(read(travel)), field + " was " + read(travel));
    }

    [Fact]
    public void A_boomerang_left_at_the_records_delay_turns_back_at_once_and_ends_at_its_start()
    {
        var disc = Record();
        disc.travelSpeed = 10f;
        disc.boomerangMode = true;
        var travel = Launch(disc, Caster());

        // The disc's own duration is 10 s, so being inactive after 0.3 s can only come from the
        // return trip. At speed 10 it could have covered 3 units by then.
        RunSeconds(0.3f);

        Assert.False(travel.Object.ActiveSelf, "the disc flew on instead of returning");
    }
}
