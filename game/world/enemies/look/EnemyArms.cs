/*
 * Turns an EnemyLook into an enemy's armament: the ability data the combat toolkit runs and the
 * weapon parts shown in the hand. Ability asks EnemyLooks.Shoots whether the attack flies or
 * swings, then takes its graphic template from Shot or Swing, tinted by GlowOf. Hold builds its
 * parts through Part and never touches the ability, so changing an attack can mean editing both.
 * No state is kept between calls.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using QorixToolkit;

/// <summary>
/// An enemy's weapon: the ability it attacks with (a swing of its reach, or a shot that flies at the hero) and the
/// weapon it holds in its right hand, dressed so it dissolves with the body.
/// </summary>
public static class EnemyArms
{
    /// <summary>The abilities' ids, one per attack.</summary>
    public const int FirstAbilityId = 40;

    /// <summary>
    /// Builds a new ability and a new graphic template on each call. The id comes from the attack
    /// alone, 40 plus its enum number, so looks that share an attack share an id even where damage,
    /// reach or recast differ.
    /// </summary>
    public static Qorix_Ability Ability(EnemyLook look)
    {
        var shoots = EnemyLooks.Shoots(look.Attack);
        var glow = GlowOf(look);
        var ability = new Qorix_Ability
        {
            abilityID = FirstAbilityId + (int)look.Attack,
            name = look.Attack.ToString(),
            abilityType = shoots ? Qorix_Ability.AbilityType.Projectile : Qorix_Ability.AbilityType.Melee,
            abilityRecast = look.Recast,
            activateAnimationFromHit = true,
            startingPositionOffset = new Vector3(0f, 1.1f, 0f),
            selectedTargetOffset = new Vector3(0f, 1.1f, 0f),
        };
        if (shoots)
        {
            ability.travelType = TravelType.SelectedTarget;
            ability.startingPositionForwardOffset = 0.9f;
            ability.duration = 3f;
            // Only the pistol is singled out: its shot has twice the speed of the others (22
            // against 11) and less than half their scale (0.18 against 0.4).
            ability.travelSpeed = look.Attack == EnemyAttack.Pistol ? 22f : 11f;
            ability.impactDestroy = ImpactDestroy.DestroyOnAllNotQorixProjectile;
            ability.mainGraphic.GameObject = Shot(look.Name + " " + ability.name, look.Attack == EnemyAttack.Pistol ? 0.18f : 0.4f, glow);
        }
        else
        {
            ability.travelType = TravelType.NoTravel;
            // Centred half a reach ahead, so the swing moves out as it grows: a reach of 2 puts it
            // 1 ahead, where Swing scales it 2 wide and 1 deep.
            ability.startingPositionForwardOffset = look.Reach * 0.5f;
            ability.duration = 0.3f;
            ability.impactDestroy = ImpactDestroy.DontDestroy;
            ability.mainGraphic.GameObject = Swing(look.Name + " " + ability.name, look.Reach, glow);
        }
        // Damage is negated because the effect adjusts health by its potency: a Damage of 10
        // becomes -10.
        ability.effects.Add(new Effect
        {
            effectName = "AdjustHealth",
            potency = -look.Damage,
            effectDuration = 0.1f,
            hitStopsMovement = true,
            addToEffectLog = false,
            activateOn = ActivateOn.Entity,
        });
        return ability;
    }

    /// <summary>The weapon in the enemy's right hand (none for fists and claws, which show as coloured hands); its renderers are returned.</summary>
    public static IEnumerable<Renderer> Hold(HumanoidRig rig, EnemyLook look)
    {
        // As an iterator this builds nothing until the caller enumerates it, and enumerating the
        // result twice would build the weapon twice. A rig without a right hand gives an empty
        // sequence.
        var hand = rig.Bone(HumanBone.RightHand);
        if (hand is null) yield break;
        var dark = GameMaterials.Dissolving(new Color(0.18f, 0.16f, 0.15f), "Enemy Weapon Dark");
        var trim = GameMaterials.Dissolving(look.Trim, look.Name + " Trim");
        switch (look.Attack)
        {
            case EnemyAttack.Bat:
                yield return Part(hand, "Bat", PrimitiveShape.Cylinder, new Vector3(0f, -0.35f, 0.05f), new Vector3(0.07f, 0.4f, 0.07f), GameMaterials.Dissolving(new Color(0.55f, 0.36f, 0.2f), "Enemy Bat Wood"));
                break;
            case EnemyAttack.Hammer:
                yield return Part(hand, "Hammer Handle", PrimitiveShape.Cylinder, new Vector3(0f, -0.4f, 0f), new Vector3(0.07f, 0.45f, 0.07f), dark);
                yield return Part(hand, "Hammer Head", PrimitiveShape.Cube, new Vector3(0f, -0.85f, 0f), new Vector3(0.42f, 0.24f, 0.24f), trim);
                break;
            case EnemyAttack.Pistol:
                yield return Part(hand, "Pistol", PrimitiveShape.Cube, new Vector3(0f, -0.08f, 0.12f), new Vector3(0.07f, 0.12f, 0.28f), dark);
                break;
            case EnemyAttack.Bombs:
                yield return Part(hand, "Bomb", PrimitiveShape.Sphere, new Vector3(0f, -0.1f, 0.05f), new Vector3(0.22f), dark);
                break;
            case EnemyAttack.Orbs:
                yield return Part(hand, "Orb", PrimitiveShape.Sphere, new Vector3(0f, -0.1f, 0.08f), new Vector3(0.2f), GameMaterials.Glow(look.Trim, look.Name + " Orb"));
                break;
            case EnemyAttack.Claws:
                // Runs i = -1, 0, 1 to make Claw 1 to Claw 3, at x = -0.035, 0 and 0.035.
                for (int i = -1; i <= 1; i++)
                    yield return Part(hand, "Claw " + (i + 2), PrimitiveShape.Cube, new Vector3(i * 0.035f, -0.16f, 0.04f), new Vector3(0.015f, 0.14f, 0.015f), trim);
                break;
        }
    }

    static Renderer Part(Transform hand, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material)
    {
        var part = Primitives.Create(shape, hand, at, size, material, name);
        // Relies on Primitives.Create putting a MeshRenderer on the part; without one, Hold would
        // yield null to its caller.
        return part.Get<MeshRenderer>()!;
    }

    /// <summary>
    /// Orbs take the look's trim, as the orb in the hand does, so shot and weapon match; attacks
    /// without an arm here share the last colour.
    /// </summary>
    static Color GlowOf(EnemyLook look) => look.Attack switch
    {
        EnemyAttack.Pistol => new Color(1f, 0.85f, 0.4f),
        EnemyAttack.Bombs => new Color(1f, 0.45f, 0.1f),
        EnemyAttack.Orbs => look.Trim,
        _ => new Color(1f, 0.35f, 0.3f),
    };

    static SceneObject Shot(string name, float size, Color glow)
    {
        var body = SceneObject.CreateTemplate(name + " shot");
        Primitives.Dress(body, PrimitiveShape.Sphere, GameMaterials.Glow(glow, name + " glow"));
        body.Transform.LocalScale = new Vector3(size);
        var light = body.Add<Light>();
        light.Kind = LightKind.Point;
        light.Color = glow;
        light.Intensity = 1f;
        light.Range = 3f;
        return body;
    }

    static SceneObject Swing(string name, float reach, Color glow)
    {
        var body = SceneObject.CreateTemplate(name + " swing");
        Primitives.Dress(body, PrimitiveShape.Sphere, GameMaterials.Transparent(glow.WithAlpha(0.35f), name + " swing glow"));
        body.Transform.LocalScale = new Vector3(reach, 0.2f, reach * 0.5f);
        return body;
    }
}
