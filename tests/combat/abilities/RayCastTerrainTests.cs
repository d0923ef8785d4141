using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

/// <summary>A wide ray tilted down onto flat ground: where it shows its end graphic on the ground.</summary>
public class RayCastTerrainTests : CombatTest
{
    // The ray starts 1 above the ground and drops 0.1 per unit forward: its straight line lands near z = 10, while a
    // sphere of radius 0.5 swept along it first touches the ground near z = 5.
    static readonly Vector3 Down = Vector3.Normalize(new Vector3(0f, -0.1f, 1f));

    static void FlatGround(bool asTerrain)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(-20f, 0f, -5f);
        ground.Add<HeightFieldCollider>().SetHeights(new float[16], 4, 4, new Vector2(40f, 40f));
        if (asTerrain) ground.Add<Terrain>();
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 5f)]
    public void The_sphere_cast_hit_on_the_active_terrain_takes_the_straight_rays_point(bool asTerrain, float expectedZ)
    {
        FlatGround(asTerrain);
        var casterObj = Fighter("Caster", controller: true);
        casterObj.Transform.Position = new Vector3(0f, 1f, 0f);
        casterObj.Transform.Rotation = MathX.LookRotation(Down, Vector3.UnitY);
        var ability = new Qorix_Ability
        {
            abilityID = 7,
            name = "Sweep",
            abilityType = Qorix_Ability.AbilityType.RayCast,
            travelType = TravelType.Forward,
            affectLayer = LayerMask.All,
            rayCastSingleHit = false,
            rayCastRadius = 0.5f,
            raycastHitAmount = 0,
            raycastBlockable = false,
            useAbilityEndAesthetics = true,
            abEndAestheticDuration = 5f,
            abilityEndGraphic = { GameObject = SceneObject.CreateTemplate("Spark") },
        };
        Step();

        ability.InitiateRayCast(EntityOf(casterObj));

        var shown = ability.abEndPool.FindAll(g => g.ActiveSelf);
        var end = Assert.Single(shown);
        Assert.Equal(expectedZ, end.Transform.Position.Z, 0.5f);
        Assert.Equal(0f, end.Transform.Position.Y, 0.1f);
    }
}
