using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Effects;

/// <summary>
/// A target with a state manager, a controller, a stat "Power", the tag "Enemy", a renderer, a game behaviour and an
/// on-screen effect log; an attacker; and a hit helper that goes through the entity's public intake.
/// </summary>
public abstract class EffectTest : CombatTest
{
    public const string AbilityName = "Spell";

    protected EffectTest()
    {
        TargetObject = Fighter("Target", controller: true);
        TargetObject.Add<Wanderer>();
        TargetObject.Add<MeshRenderer>();
        Target = TargetObject.Get<Qorix_StateManager>()!;
        Target.QorixTag.Add("Enemy");
        Target.EntityStatList.Add(new Qorix_StateManager.EntityStat { statName = "Power", statValue = 10f });
        Log = new SceneObject("Effect log").Add<Text>();
        Target.effectLogGUIText.Text = Log;
        AttackerObject = Fighter("Attacker");
        Step();
    }

    protected SceneObject TargetObject { get; }

    protected Qorix_StateManager Target { get; }

    protected SceneObject AttackerObject { get; }

    protected Qorix_StateManager Attacker => AttackerObject.Get<Qorix_StateManager>()!;

    protected Text Log { get; }

    protected Qorix_IEntity TargetEntity => EntityOf(TargetObject);

    protected Qorix_IEntity AttackerEntity => EntityOf(AttackerObject);

    /// <summary>The on-screen effect log, one entry per line.</summary>
    protected string[] LogEntries => Log.Content.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>An effect without hit stop or texts, so tests see only what its action does.</summary>
    protected static Effect Make(string name, float potency = 10f, string m = "", string a = "", float duration = 1f, int id = 1)
    {
        return new Effect
        {
            effectName = name,
            potency = potency,
            miscellaneousProperty = m,
            miscellaneousAltProperty = a,
            effectDuration = duration,
            effectID = id,
            effectAbilityID = 7,
            hitStopsMovement = false,
            addToEffectText = false,
            addToEffectLog = false,
            removeEffectAddToEffectText = false,
            removeEffectAddToEffectLog = false,
        };
    }

    /// <summary>One hit of the effects on the target (its own object hit), through the entity's intake.</summary>
    protected void Hit(Qorix_IEntity? originator, Qorix_Ability.AbilityType type, params Effect[] effects) =>
        HitOn(TargetObject, originator, type, effects);

    protected void Hit(params Effect[] effects) => Hit(AttackerEntity, Qorix_Ability.AbilityType.Projectile, effects);

    protected static void HitOn(SceneObject target, Qorix_IEntity? originator, Qorix_Ability.AbilityType type, params Effect[] effects) =>
        EntityOf(target).AddEffectsToEntity(AbilityName, effects.ToList(), originator!, type, false, null, target, Vector3.Zero, ActivateAnimationFromHit: false);

    protected int ActiveCount()
    {
        int n = 0;
        foreach (var list in Target.ActiveEffects.Values) n += list.Count;
        return n;
    }
}
