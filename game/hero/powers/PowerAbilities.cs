using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Game.Heroes;

/// <summary>
/// What each power does in the world, as the hero's combat abilities: a cyan lance that seeks the nearest enemy,
/// a golden ring that bursts out round the hero, a blazing meteor, a pink balloon charm and a blue bubble thrown at
/// the enemy the power lifts, and a cone of fire. Each is cast by the power that spent a use, never by a key of its
/// own, so a refused or locked power casts nothing.
/// </summary>
public static class PowerAbilities
{
    public const string EnemyTag = PlayerPowerUps.EnemyTag;

    public static readonly Color LanceColour = new(0.3f, 0.9f, 1f);
    public static readonly Color RingColour = new(1f, 0.82f, 0.25f);
    public static readonly Color MeteorColour = new(1f, 0.45f, 0.1f);
    public static readonly Color BaloonColour = new(1f, 0.4f, 0.75f);
    public static readonly Color BubbleColour = new(0.45f, 0.75f, 1f);
    public static readonly Color FlameColour = new(1f, 0.55f, 0.12f);

    /// <summary>The ability of each power, by <see cref="PowerKind"/>.</summary>
    public static int IdOf(PowerKind kind) => 901 + (int)kind;

    public static Qorix_Ability[] All() =>
    [
        Lance(), Ring(), Meteor(), Charm(PowerKind.Bubble, "Bubble", BubbleColour, seeThrough: true),
        Charm(PowerKind.Baloon, "Balloon", BaloonColour, seeThrough: false), Flame(),
    ];

    static Qorix_Ability Lance()
    {
        var a = Base(PowerKind.One, "Spirit Lance", Qorix_Ability.AbilityType.Projectile, 60f, LanceColour);
        Seek(a, 26f);
        a.mainGraphic.GameObject = PowerVisuals.Orb("Spirit Lance", LanceColour, new Vector3(0.22f, 0.22f, 1.3f), 90f);
        a.abilityEndGraphic.GameObject = PowerVisuals.Burst("Spirit Lance Burst", LanceColour, 1.2f, 50);
        a.useAbilityEndAesthetics = true;
        a.abEndAestheticDuration = 0.8f;
        return a;
    }

    static Qorix_Ability Ring()
    {
        var a = Base(PowerKind.Two, "Thunder Ring", Qorix_Ability.AbilityType.Projectile, 45f, RingColour);
        a.travelType = TravelType.NoTravel;
        a.duration = 0.8f;
        a.impactDestroy = ImpactDestroy.DontDestroy;
        a.startingPositionOffset = new Vector3(0f, 0.4f, 0f);
        a.mainGraphic.GameObject = PowerVisuals.Shockwave("Thunder Ring", RingColour, 6f);
        var hits = new SceneObject("Thunder Ring Reach", a.mainGraphic.GameObject!.Transform);
        hits.Transform.LocalScale = new Vector3(12f, 1.6f, 12f);
        hits.Add<SphereCollider>().IsTrigger = true;
        return a;
    }

    static Qorix_Ability Meteor()
    {
        var a = Base(PowerKind.Three, "Meteor", Qorix_Ability.AbilityType.Projectile, 90f, MeteorColour);
        Seek(a, 18f);
        a.mainGraphic.GameObject = PowerVisuals.Orb("Meteor", MeteorColour, new Vector3(0.75f), 140f);
        a.abilityEndGraphic.GameObject = PowerVisuals.Burst("Meteor Blast", MeteorColour, 2.6f, 110);
        a.useAbilityEndAesthetics = true;
        a.abEndAestheticDuration = 1f;
        return a;
    }

    /// <summary>The balloon's and the bubble's throw: it flies to the enemy the power chose and does no harm itself.</summary>
    static Qorix_Ability Charm(PowerKind kind, string name, Color colour, bool seeThrough)
    {
        var a = Base(kind, name, Qorix_Ability.AbilityType.Projectile, 0f, colour);
        a.travelType = TravelType.SelectedTarget;
        a.travelSpeed = 20f;
        a.duration = 2f;
        a.impactDestroy = ImpactDestroy.DestroyOnAllNotQorixProjectile;
        a.mainGraphic.GameObject = PowerVisuals.Orb(name, colour, new Vector3(0.6f), 70f, seeThrough);
        a.abilityEndGraphic.GameObject = PowerVisuals.Burst(name + " Pop", colour, 1.4f, 60);
        a.useAbilityEndAesthetics = true;
        a.abEndAestheticDuration = 0.7f;
        return a;
    }

    static Qorix_Ability Flame()
    {
        var a = Base(PowerKind.FireFlame, "Fire Flame", Qorix_Ability.AbilityType.Melee, 50f, FlameColour);
        a.travelType = TravelType.NoTravel;
        a.startingPositionForwardOffset = 2.2f;
        a.duration = 0.9f;
        a.impactDestroy = ImpactDestroy.DontDestroy;
        a.mainGraphic.GameObject = PowerVisuals.FlameCone("Fire Flame", FlameColour, 4f);
        return a;
    }

    static void Seek(Qorix_Ability a, float speed)
    {
        a.travelType = TravelType.NearestTag;
        a.travelNearestTagList.Add(EnemyTag);
        a.travelNearestTagRange = 30f;
        a.travelNearestTagRandomiseSearch = false;
        a.travelSpeed = speed;
        a.duration = 2.5f;
        a.startingPositionForwardOffset = 0.8f;
        a.impactDestroy = ImpactDestroy.DestroyOnAllNotQorixProjectile;
    }

    static Qorix_Ability Base(PowerKind kind, string name, Qorix_Ability.AbilityType type, float damage, Color colour)
    {
        var a = new Qorix_Ability
        {
            abilityID = IdOf(kind),
            name = name,
            description = name,
            abilityType = type,
            // Quicker than the button's lock, so an unlocked power always casts.
            abilityRecast = 1f,
            activateAnimationFromHit = true,
            abilityActivationRaiseEvent = true,
            keyInputType = InputType.Key,
            key = KeyCode.None,
            startingPositionOffset = new Vector3(0f, 1.2f, 0f),
            selectedTargetOffset = new Vector3(0f, 1.1f, 0f),
            useInitiatingAesthetics = true,
            initiatingAestheticDuration = 0.9f,
        };
        a.initiatingGraphic.GameObject = PowerVisuals.Aura(name + " Gathering", colour);
        if (damage > 0f) a.effects.Add(Damage(damage, colour));
        return a;
    }

    /// <summary>Health down by the amount, shown as a floating number in the colour.</summary>
    static Effect Damage(float amount, Color colour) => new()
    {
        effectName = "AdjustHealth",
        potency = -amount,
        effectDuration = 0.1f,
        hitStopsMovement = true,
        addToEffectLog = false,
        effectText = "#Potency#",
        effectTextDuration = 1.2f,
        effectTextColour = colour,
        removeEffectAddToEffectText = false,
        activateOn = ActivateOn.Entity,
    };
}
