using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>
/// The demo's ability records, one of each kind the package launches: a melee slash, a fireball that flies, a bolt
/// cast along a ray, and a nova that bursts around the caster. Each effect colour reads at a glance: steel-white
/// slash, orange fire, cyan lightning, violet nova.
/// </summary>
internal static class DemoAbilities
{
    public const int SlashId = 1, FireballId = 2, BoltId = 3, NovaId = 4, ClawId = 11, SpitId = 12;

    public static readonly Color SlashColour = new(0.92f, 0.95f, 1f);
    public static readonly Color FireColour = new(1f, 0.55f, 0.15f);
    public static readonly Color BoltColour = new(0.3f, 0.9f, 1f);
    public static readonly Color NovaColour = new(0.75f, 0.4f, 1f);
    public static readonly Color SpitColour = new(0.55f, 1f, 0.3f);

    /// <summary>The hero's four, on the demo's named buttons.</summary>
    public static Qorix_Ability[] Hero() =>
    [
        Melee(SlashId, "Slash", DemoButtons.Slash, 34f, 0.6f, SlashColour, 1.6f),
        Projectile(FireballId, "Fireball", DemoButtons.Fireball, 45f, 2.5f, 25f, FireColour),
        RayCast(BoltId, "Bolt", DemoButtons.Bolt, 30f, 1.5f, 15f),
        Area(NovaId, "Nova", DemoButtons.Nova, 40f, 8f, 50f),
    ];

    /// <summary>A grunt's claw, swung when it stands close.</summary>
    public static Qorix_Ability Claw() => Melee(ClawId, "Claw", null, 12f, 1.4f, new Color(1f, 0.35f, 0.3f), 1.3f);

    /// <summary>A spitter's glob, thrown from afar.</summary>
    public static Qorix_Ability Spit()
    {
        var spit = Projectile(SpitId, "Spit", null, 10f, 2.8f, 0f, SpitColour);
        spit.travelSpeed = 9f;
        return spit;
    }

    static Qorix_Ability Melee(int id, string name, string? button, float damage, float recast, Color colour, float reach)
    {
        var ability = Base(id, name, button, Qorix_Ability.AbilityType.Melee, recast, 0f, damage, colour);
        ability.travelType = TravelType.NoTravel;
        ability.startingPositionForwardOffset = reach * 0.5f;
        ability.duration = 0.35f;
        // A swing passes through whatever it meets and ends on its own time.
        ability.impactDestroy = ImpactDestroy.DontDestroy;
        ability.mainGraphic.GameObject = Body(name, PrimitiveShape.Sphere, new Vector3(reach, 0.2f, reach * 0.5f), colour.WithAlpha(0.45f), transparent: true);
        return ability;
    }

    static Qorix_Ability Projectile(int id, string name, string? button, float damage, float recast, float mana, Color colour)
    {
        var ability = Base(id, name, button, Qorix_Ability.AbilityType.Projectile, recast, mana, damage, colour);
        ability.travelType = TravelType.SelectedTarget;
        ability.startingPositionForwardOffset = 1f;
        ability.duration = 3f;
        ability.travelSpeed = 14f;
        // Two shots that meet fly on; only a body or the scenery stops them.
        ability.impactDestroy = ImpactDestroy.DestroyOnAllNotQorixProjectile;
        ability.mainGraphic.GameObject = Body(name, PrimitiveShape.Sphere, new Vector3(0.45f), colour);
        Burst(ability, name, colour, 1.6f);
        return ability;
    }

    static Qorix_Ability RayCast(int id, string name, string? button, float damage, float recast, float mana)
    {
        var ability = Base(id, name, button, Qorix_Ability.AbilityType.RayCast, recast, mana, damage, BoltColour);
        ability.travelType = TravelType.SelectedTarget;
        ability.affectLayer = LayerMask.All;
        // Each bolt spends a charge of the staff in hand: without the staff, or with its clip empty, it will not cast.
        ability.UseAmmo = true;
        ability.useEquippedWeaponAmmo = true;
        ability.rayCastLength = 30f;
        Burst(ability, name, BoltColour, 1.1f);
        return ability;
    }

    /// <summary>A burst that stays where it starts, at the caster's feet, and hurts everything it touches.</summary>
    static Qorix_Ability Area(int id, string name, string? button, float damage, float recast, float mana)
    {
        var ability = Base(id, name, button, Qorix_Ability.AbilityType.Projectile, recast, mana, damage, NovaColour);
        ability.travelType = TravelType.NoTravel;
        ability.duration = 0.5f;
        ability.impactDestroy = ImpactDestroy.DontDestroy;
        ability.startingPositionOffset = new Vector3(0f, 0.4f, 0f);
        ability.mainGraphic.GameObject = Body(name, PrimitiveShape.Sphere, new Vector3(7f, 1.2f, 7f), NovaColour.WithAlpha(0.55f), transparent: true);
        ability.shakeCameraOnImpact = true;
        ability.shakeCameraOnImpactDuration = 0.35f;
        ability.shakeCameraOnImpactAmount = 0.25f;
        return ability;
    }

    static Qorix_Ability Base(int id, string name, string? button, Qorix_Ability.AbilityType type, float recast, float mana, float damage, Color colour)
    {
        var ability = new Qorix_Ability
        {
            abilityID = id,
            name = name,
            description = $"{type}: {damage} damage",
            abilityType = type,
            abilityRecast = recast,
            manaCost = mana,
            activateAnimationFromHit = true,
            abilityActivationRaiseEvent = true,
            // Launched from the chest, not the feet, so nothing touches the floor as it starts.
            startingPositionOffset = new Vector3(0f, 1.1f, 0f),
            selectedTargetOffset = new Vector3(0f, 1.1f, 0f),
        };
        // Shots fly through the pick-up lying in the arena.
        ability.destroyIgnoreTag.Add(DemoWeapons.PickUpTag);
        if (button is not null)
        {
            ability.keyInputType = InputType.Button;
            ability.keyButton = button;
        }
        ability.iconImage.Texture2D = DemoIcons.Picture(name, colour);
        ability.effects.Add(Damage(damage, colour));
        return ability;
    }

    /// <summary>Health down by the amount, shown as a floating number in the ability's colour.</summary>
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

    /// <summary>A short flash where the ability lands.</summary>
    static void Burst(Qorix_Ability ability, string name, Color colour, float size)
    {
        ability.useAbilityEndAesthetics = true;
        ability.abilityEndGraphic.GameObject = Body(name + " burst", PrimitiveShape.Sphere, new Vector3(size), colour.WithAlpha(0.6f), transparent: true);
        ability.abEndAestheticDuration = 0.3f;
    }

    /// <summary>A glowing template body; the package copies it into the ability's pool.</summary>
    static SceneObject Body(string name, PrimitiveShape shape, Vector3 scale, Color colour, bool transparent = false)
    {
        var body = SceneObject.CreateTemplate(name + " body");
        var material = transparent
            ? GameMaterials.Transparent(colour, name + " glow")
            : DemoArena.Glow(colour, name + " glow");
        Primitives.Dress(body, shape, material);
        body.Transform.LocalScale = scale;
        var light = body.Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = colour;
        light.Intensity = 1.2f;
        light.Range = 4f;
        return body;
    }
}
